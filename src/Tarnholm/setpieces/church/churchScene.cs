namespace Tarnholm;

/// <summary>A woman's face in the church that blinks, and stays half seen while her whole face shows.</summary>
public class churchScene : Component
{
    [SceneField] public SpriteAnimator? woman_face;
    [SceneField] public Sprite? lightning;
    [SceneField] public Sprite? white;

    public const float WholeFaceAlpha = 0.7f;

    protected override void OnFrame()
    {
        if (woman_face?.IsPlayingClip("woman_face_whole") == true && woman_face.Object.Get<Sprite>() is { } face)
        {
            face.Color = face.Color.WithAlpha(WholeFaceAlpha);
        }
    }

    public void blink() => woman_face?.Play();

    public void fadeWoman()
    {
    }
}
