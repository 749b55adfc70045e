namespace Tarnholm;

/// <summary>
/// A sign hidden in a level. Once the character finds it, its hover lights become usable, and a light bound to it
/// no longer draws him anywhere.
/// </summary>
public class SecretSign : Component
{
    [SceneField] public string id = "";
    [SceneField] public List<BellAutomatic> activate_bells = [];
    [SceneField] public float scale = 1;

    bool is_on;

    public bool isOn
    {
        get => is_on;
        set
        {
            is_on = value;
            if (value)
            {
                foreach (var light in activate_bells.Where(light => light.IsAlive()))
                {
                    light.canActivate = true;
                }
            }
        }
    }
}
