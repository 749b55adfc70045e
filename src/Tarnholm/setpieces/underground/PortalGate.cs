namespace Tarnholm;

/// <summary>
/// A swirling gate of turning sprites and orbiting sparks. Started by itself it grows, draws its sparks into its
/// centre and gives the cursor its upgrade; started by the mansion it swallows the hero and leaves for the apartment.
/// </summary>
public sealed partial class PortalGate : Component
{
    [SceneField] public bool direct_start = true;
    [SceneField] public List<Sprite> sprites = [];
    [SceneField] public Particles? ps;
    [SceneField] public int maxParticles = 20;

    public Sprite[] all_sprites = [];
    public List<SceneObject> particles = [];
    public List<float> speed = [];
    public bool toCenter;

    public const string ParticleResource = "CursorParticlePortal";
    public const float ArrivedWithin = 0.01f;
    public const float GatherSpeed = 2;

    protected override void OnStart()
    {
        if (direct_start)
        {
            Transform.ScaleTo(Vector3.One, 5).Ease(Ease.Linear).Delay(5).OnStart(zoomOutStart);
        }
        spawnParticles();
        all_sprites = [.. Object.GetAllInChildren<Sprite>(includeInactive: true)];
    }

    public void spawnParticles()
    {
        var at = Transform.Position;
        for (int i = 0; i < maxParticles; i++)
        {
            if (Runtime.Resources.Instantiate(ParticleResource) is not { } particle)
            {
                LevelLog.Warning($"{this}: no \"{ParticleResource}\" to spawn.");
                return;
            }
            float x = Chance.Range(-0.4f, 0.4f) * Camera.ScreenWidth * 0.01f;
            float y = Chance.Range(-0.4f, 0.4f) * Camera.ScreenHeight * 0.01f;
            particle.Transform.Position = new Vector3(at.X + x, at.Y + y, at.Z - 10);
            particles.Add(particle);
            speed.Add(Chance.Range(5f, 50f));
        }
    }

    public void zoomOutStart() => toCenter = true;

    protected override void OnFrame()
    {
        float dt = Clock.DeltaTime;
        for (int i = 0; i < sprites.Count; i++)
        {
            if (sprites[i].IsAlive())
            {
                sprites[i].Transform.Angle += (-5 - 3 * (i + 1)) * dt;
            }
        }
        bool allArrived = true;
        var centre = new Vector2(Transform.Position.X, Transform.Position.Y);
        for (int i = 0; i < particles.Count; i++)
        {
            if (particles[i].IsAlive())
            {
                allArrived &= Orbit(particles[i].Transform, centre, i, dt);
            }
        }
        if (toCenter && allArrived)
        {
            Gathered();
        }
    }

    /// <summary>One frame of a spark's orbit; true when it already lay at the centre.</summary>
    bool Orbit(Transform a_spark, Vector2 a_centre, int a_index, float a_dt)
    {
        var at = a_spark.Position;
        var offset = new Vector2(at.X, at.Y) - a_centre;
        bool arrived = true;
        if (toCenter && offset.Length() > ArrivedWithin)
        {
            offset = StepTowards(a_centre + offset, a_centre, GatherSpeed * a_dt) - a_centre;
            arrived = false;
        }
        float turn = -speed[a_index] * a_dt * MathF.PI / 180;
        var (sin, cos) = MathF.SinCos(turn);
        offset = new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
        a_spark.Position = new Vector3(a_centre + offset, at.Z);
        a_spark.Angle += -speed[a_index] * a_dt;
        speed[a_index] += Chance.Range(15f, 30f) * a_dt;
        return arrived;
    }

    /// <summary>
    /// A step of that length towards the centre, never beyond it: an unclamped step wider than the arrival
    /// radius would carry a spark back and forth across the centre for ever.
    /// </summary>
    public static Vector2 StepTowards(Vector2 a_from, Vector2 a_centre, float a_step)
    {
        var towards = a_centre - a_from;
        float distance = towards.Length();
        return distance <= a_step ? a_centre : a_from + towards / distance * a_step;
    }

    void Gathered()
    {
        foreach (var particle in particles.Where(particle => particle.IsAlive()))
        {
            particle.SetActive(false);
        }
        toCenter = false;
        LevelManager.instance?.m_cursor?.upgrade();
        LevelManager.instance?.lightningFlash(1, 1, false, 0);
        foreach (var sprite in all_sprites.Where(sprite => sprite.IsAlive()))
        {
            sprite.Color = LevelManager.spriteColor(sprite, true);
        }
    }
}
