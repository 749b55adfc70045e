namespace Tarnholm;

/// <summary>
/// A tree or plant that sways in the wind, swings when the cursor or the hero brushes it, and lies down under a
/// passing train.
/// </summary>
public sealed class WindTree : Component
{
    const float HeroForce = 45;
    const float HitLeg = 0.4f;

    [SceneField] public float mouse_force = 35;
    [SceneField] public float time_top = 1.2f;
    [SceneField] public float time_low = 0.8f;
    [SceneField] public float rot_top = 1.2f;
    [SceneField] public float rot_low = 0.8f;
    [SceneField] public bool hasPhysics;
    [SceneField] public bool constant_down;
    [SceneField] public Ease ease = Ease.InOutSine;

    public float m_start_rotation;
    public bool isDown;
    public bool isHit;
    public Tween? wind_tween;

    protected override void OnStart()
    {
        m_start_rotation = Transform.LocalAngle;
        bool right = Chance.Value < 0.5f;
        Transform.LocalAngle = m_start_rotation + (right ? -1 : 1) * Chance.Range(rot_low, rot_top);
        if (hasPhysics)
        {
            LevelManager.instance?.m_wind_physics.Add(this);
        }
        Sway(right, 0);
        if (constant_down)
        {
            setDown("up");
        }
    }

    /// <summary>A swing to a random side and back: "mouse" swings by <see cref="mouse_force"/>, anything else by 45.</summary>
    public void hit(string a_type)
    {
        if (isHit || constant_down)
        {
            return;
        }
        isHit = true;
        float force = a_type == "mouse" ? mouse_force : HeroForce;
        wind_tween?.Kill();
        float side = Chance.Value < 0.5f ? -1 : 1;
        Transform.LocalRotateTo(side * force, HitLeg).Ease(ease);
        Transform.LocalRotateTo(-side * force / 2, HitLeg).Delay(HitLeg).Ease(ease);
        Transform.LocalRotateTo(0, HitLeg).Delay(2 * HitLeg).Ease(ease).OnComplete(hitEnd);
    }

    /// <summary>Lies down away from the direction: "up" to −90 degrees, else to 90.</summary>
    public void setDown(string a_direction)
    {
        if (isDown)
        {
            return;
        }
        isDown = true;
        wind_tween?.Kill();
        Transform.LocalRotateTo(a_direction == "up" ? -90 : 90, 0.2f).Ease(ease);
    }

    /// <summary>Stands up again, and stays still until a later hit.</summary>
    public void setUp()
    {
        if (!isDown || constant_down)
        {
            return;
        }
        isDown = false;
        wind_tween?.Kill();
        Transform.LocalRotateTo(0, 0.5f).Ease(ease);
    }

    void hitEnd()
    {
        isHit = false;
        Sway(Chance.Value >= 0.5f, 0);
    }

    void Sway(bool towardsRight, float delay)
    {
        float lean = Chance.Range(rot_low, rot_top);
        float target = towardsRight ? m_start_rotation + lean : m_start_rotation - lean;
        wind_tween = Transform.LocalRotateTo(target, Chance.Range(time_low, time_top)).Delay(delay).Ease(ease).OnComplete(() => Sway(!towardsRight, 0));
    }
}
