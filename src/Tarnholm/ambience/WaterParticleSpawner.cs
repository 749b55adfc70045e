namespace Tarnholm;

/// <summary>
/// Makes walkers from a named prefab and sends them along the splines of its object, with random durations,
/// frames, scales and fades: currents on water, leaves in the wind, mist that creeps. It can re-tint them all.
/// </summary>
public sealed partial class WaterParticleSpawner : Component
{
    const float WalkerDepthStep = -0.0001f;

    [SceneField] public int max_patricles = 1;
    [SceneField] public float min_time = 6;
    [SceneField] public float max_time = 10;
    [SceneField, RefersTo(ContentKind.Prefab)] public string type = "WaterParticle";
    [SceneField] public bool random_frame;
    [SceneField] public bool change_duration;
    [SceneField] public bool random_scale;
    [SceneField] public bool random_spline;
    [SceneField] public bool fade_in;
    [SceneField] public bool fade_out;
    [SceneField] public float fade_in_time = -1;
    [SceneField] public bool prewarm = true;
    [SceneField] public float fixed_scale = -1;
    [SceneField] public bool startOnWakeUp = true;
    [SceneField] public float to_alpha = 0.5f;
    [SceneField] public float fire_delay = -1;
    [SceneField] public string clip_name = "Leaf";
    [SceneField] public bool dontRemoveOnComplete;
    [SceneField] public bool invisibleIsSlow;
    [SceneField] public bool skipWhenMobile;
    [SceneField] public Color rgb_color = Color.White;

    public List<SplineWalker> walkers = [];
    public BezierSpline? owner;
    public BezierSpline[] splines = [];
    public int spline_index;

    protected override void OnStart()
    {
        if (startOnWakeUp && !(MenuManager.isTouch && MenuManager.isMobile && skipWhenMobile))
        {
            fire(fade_in);
        }
    }

    /// <summary>Chooses the spline and makes walkers until there are <see cref="max_patricles"/>.</summary>
    public void fire(bool a_fade_in)
    {
        splines = [.. Object.GetAll<BezierSpline>()];
        if (splines.Length == 0)
        {
            LevelLog.Warning($"{this}: no spline to send walkers along.");
            return;
        }
        if (random_spline)
        {
            spline_index = Chance.Between(0, splines.Length - 1);
        }
        owner = splines[Math.Clamp(spline_index, 0, splines.Length - 1)];
        for (int k = 0; walkers.Count < max_patricles; k++)
        {
            if (spawnParticle(a_fade_in) is not { } walker)
            {
                return;
            }
            walker.z_mod = k * WalkerDepthStep;
        }
    }

    /// <summary>Makes one walker from the prefab <see cref="type"/>, or null when there is no such prefab.</summary>
    public SplineWalker? spawnParticle(bool a_fade_in)
    {
        var walker = Runtime.Resources.Instantiate(type)?.GetInChildren<SplineWalker>(includeInactive: true);
        if (walker == null)
        {
            return null;
        }
        if (prewarm)
        {
            walker.preStart();
        }
        walker.duration = Chance.Range(min_time, max_time);
        if (!prewarm)
        {
            walker.start_delay = Chance.Range(0, fire_delay <= -1 ? min_time : fire_delay);
        }
        walker.start_automatic = true;
        walker.spawner = this;
        walker.spline = owner;
        Dress(walker);
        if (a_fade_in)
        {
            fadeIn(walker);
        }
        if (fade_out)
        {
            fadeOut(walker);
        }
        walkers.Add(walker);
        return walker;
    }

    /// <summary>A looping walker starts a new pass: new looks, and the next spline when there are several.</summary>
    public void updateNewLoop(SplineWalker a_walker)
    {
        if (random_frame)
        {
            RandomFrame(a_walker);
        }
        if (change_duration)
        {
            a_walker.duration = Chance.Range(min_time, max_time);
        }
        if (random_scale)
        {
            RandomScale(a_walker);
        }
        if (fade_in)
        {
            fadeIn(a_walker);
        }
        if (fade_out)
        {
            fadeOut(a_walker);
        }
        NextSpline(a_walker);
    }

    /// <summary>Makes walkers, fading in, until there are <see cref="max_patricles"/>.</summary>
    public void updateMaxParticles()
    {
        float depth = (walkers.Count - 1) * WalkerDepthStep;
        while (walkers.Count < max_patricles && spawnParticle(true) is { } walker)
        {
            walker.z_mod = depth;
            depth += WalkerDepthStep;
        }
    }

    void Dress(SplineWalker walker)
    {
        if (random_frame)
        {
            RandomFrame(walker);
        }
        if (random_scale)
        {
            RandomScale(walker);
        }
        else if (fixed_scale > 0)
        {
            walker.Transform.LocalScale = new(fixed_scale, fixed_scale, 1);
        }
    }

    // The last frame is never chosen; a clip of one frame has only frame 0 to give.
    void RandomFrame(SplineWalker walker)
    {
        var animator = walker.Object.GetInChildren<SpriteAnimator>(includeInactive: true);
        if (animator == null)
        {
            return;
        }
        int frames = animator.GetClipByName(clip_name)?.FrameCount ?? 1;
        animator.CurrentFrame = Chance.Between(0, Math.Max(0, frames - 2));
    }

    static void RandomScale(SplineWalker walker)
    {
        float r = Chance.Range(0.6f, 1f);
        walker.Transform.LocalScale = new(r, r, 1);
    }

    void NextSpline(SplineWalker walker)
    {
        if (splines.Length < 2)
        {
            return;
        }
        if (random_spline)
        {
            int next = Chance.Between(0, splines.Length - 2);
            spline_index = next >= spline_index ? next + 1 : next;
        }
        else
        {
            spline_index = (spline_index + 1) % splines.Length;
        }
        owner = splines[spline_index];
        walker.spline = owner;
    }
}
