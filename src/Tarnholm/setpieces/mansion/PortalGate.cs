namespace Tarnholm;

/// <summary>
/// A swirling gate of turning sprites and orbiting sparks. Started on its own it grows, draws its sparks into its
/// centre and, when they have all arrived, upgrades the cursor with a white flash; started by the mansion's
/// portal it fades in over the hall, swallows the sleep-walker and leaves for the apartment.
/// </summary>
public class PortalGate : Component
{
    const float ArrivedWithin = 0.01f;
    const float GatherSpeed = 2;

    [SceneField] public bool direct_start = true;
    [SceneField] public List<Sprite> sprites = [];
    [SceneField] public int maxParticles = 20;

    public Sprite[] all_sprites = [];
    public Particles? ps;
    public List<SceneObject> particles = [];
    public List<float> speed = [];
    public bool toCenter;

    static LevelManager? Manager => LevelManager.instance;

    protected override void OnStart()
    {
        if (direct_start)
        {
            Transform.ScaleTo(new Vector3(1, 1, 1), 5).Delay(5).Ease(Ease.Linear).OnStart(zoomOutStart);
        }
        spawnParticles();
        all_sprites = Object.GetAllInChildren<Sprite>(includeInactive: true).ToArray();
    }

    public void spawnParticles()
    {
        var centre = Transform.Position;
        for (int i = 0; i < maxParticles; i++)
        {
            if (Runtime.Resources.Instantiate("CursorParticlePortal") is not { } spark)
            {
                return;
            }
            float x = Chance.Range(-0.4f, 0.4f) * Camera.ScreenWidth * 0.01f;
            float y = Chance.Range(-0.4f, 0.4f) * Camera.ScreenHeight * 0.01f;
            spark.Transform.Position = new Vector3(centre.X + x, centre.Y + y, centre.Z - 10);
            particles.Add(spark);
            speed.Add(Chance.Range(5f, 50f));
        }
    }

    protected override void OnFrame()
    {
        float dt = Clock.DeltaTime;
        for (int i = 0; i < sprites.Count; i++)
        {
            sprites[i].Transform.Angle += (-5 - 3 * (i + 1)) * dt;
        }
        var centre = new Vector2(Transform.Position.X, Transform.Position.Y);
        bool moved = false;
        for (int i = 0; i < particles.Count; i++)
        {
            if (!particles[i].IsAlive())
            {
                continue;
            }
            var at = particles[i].Transform.Position;
            var planar = new Vector2(at.X, at.Y);
            if (toCenter && Vector2.Distance(planar, centre) > ArrivedWithin)
            {
                planar = StepTowards(planar, centre, GatherSpeed * dt);
                moved = true;
            }
            planar = Turn(planar, centre, -speed[i] * dt);
            particles[i].Transform.Position = new Vector3(planar, at.Z);
            speed[i] += Chance.Range(15f, 30f) * dt;
        }
        if (toCenter && !moved)
        {
            Gathered();
        }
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

    static Vector2 Turn(Vector2 a_point, Vector2 a_centre, float a_degrees)
    {
        float radians = a_degrees * MathF.PI / 180;
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        var offset = a_point - a_centre;
        return a_centre + new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
    }

    void Gathered()
    {
        particles.Where(spark => spark.IsAlive()).ToList().ForEach(spark => spark.SetActive(false));
        toCenter = false;
        Manager?.m_cursor?.upgrade();
        Manager?.lightningFlash(1, 1, false, 0);
        foreach (var sprite in all_sprites)
        {
            sprite.Color = LevelManager.spriteColor(sprite, true);
        }
    }

    /// <summary>The ending the mansion's portal starts: the gate appears, takes him and grows over the screen.</summary>
    public void fadeIn()
    {
        if (Sleeper.Animation?.sprite is { } figure)
        {
            figure.ColorTo(LevelManager.spriteColor(figure, true), 1).Delay(14).Ease(Ease.Linear);
        }
        if (Sleeper.Walk?.shadow is { } shadow)
        {
            shadow.ColorTo(LevelManager.spriteColor(shadow, true), 1).Delay(14).Ease(Ease.Linear);
        }
        foreach (var sprite in all_sprites)
        {
            sprite.ColorTo(LevelManager.spriteColor(sprite, false), 1).Delay(10).Ease(Ease.Linear);
        }
        Transform.ScaleTo(new Vector3(4, 4, 1), 3).Delay(14).Ease(Ease.Linear).OnComplete(nextLevel);
    }

    public void fadeOut()
    {
        for (int i = 0; i < all_sprites.Length; i++)
        {
            var sprite = all_sprites[i];
            sprite.ColorTo(LevelManager.spriteColor(sprite, true), 1 + 0.3f * i).Ease(Ease.Linear);
        }
    }

    public void fadeInStart()
    {
        if (Sleeper.Walk is { } walk)
        {
            walk.Transform.Position = walk.Transform.Position with { Z = -1100 };
        }
    }

    public void zoomOutStart() => toCenter = true;

    public void nextLevel() => Manager?.nextLevel("a1_apartment", "", true);
}
