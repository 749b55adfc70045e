namespace Tarnholm;

/// <summary>
/// A room lamp that brightens as the cursor is steered toward it with the stick, and sparks for three seconds when
/// the cursor comes very close. Put out by the fuse, it stays dark.
/// </summary>
public class ApartmentLight : Component
{
    const float Reach = 3;
    const float OverloadSeconds = 3;

    [SceneField] public List<Particles> particles = [];

    public Light? light;
    public SceneObject? m_cursor;
    public bool overloaded;
    public float overloadCounter;

    protected override void OnStart()
    {
        light = Object.Get<Light>() ?? Object.GetInChildren<Light>();
        Spark(false);
    }

    void Spark(bool a_on) => particles.Where(sparks => sparks.IsAlive()).ToList().ForEach(sparks => sparks.Emitting = a_on);

    protected override void OnFrame()
    {
        if (LevelManager.instance?.ability_manager.hasAbility("light_block") != true)
        {
            return;
        }
        if (overloaded)
        {
            overloadCounter += Clock.DeltaTime;
            if (overloadCounter >= OverloadSeconds)
            {
                overloaded = false;
                overloadCounter = 0;
                Spark(false);
            }
        }
        if (light == null || light.Intensity == 0)
        {
            return;
        }
        m_cursor ??= Runtime.FindWithTag("cursor");
        if (m_cursor == null)
        {
            return;
        }
        var at = m_cursor.Transform.Position;
        var here = Transform.Position;
        float d = Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(here.X, here.Y));
        if (d >= Reach || TarnholmInput.Stick.Value.Length() <= 0)
        {
            return;
        }
        light.Intensity = 3.5f - d;
        if (!overloaded && light.Intensity > 2.5f)
        {
            overloaded = true;
            Spark(true);
        }
    }
}
