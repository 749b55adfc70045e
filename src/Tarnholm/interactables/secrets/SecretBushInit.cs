namespace Tarnholm;

/// <summary>Shows the side of the secret bush's scene that matches the way the character came in.</summary>
public class SecretBushInit : Component
{
    [SceneField] public SceneObject? m_left_flipped;
    [SceneField] public SceneObject? m_right_flipped;

    protected override void OnStart()
    {
        switch (Save.GetString("flipped", ""))
        {
            case "right":
                m_right_flipped?.SetActive(true);
                break;
            case "left":
                m_left_flipped?.SetActive(true);
                break;
        }
    }
}
