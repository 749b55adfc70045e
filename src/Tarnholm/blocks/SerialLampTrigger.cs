namespace Tarnholm;

// TODO: serial lamps replace this stub; it holds only what the puzzle box calls.
public class SerialLampTrigger : Component
{
    [SceneField] public string id = "";

    public float activatedWith = -1;

    public virtual void activate(float a_delay) => activatedWith = a_delay;
}
