namespace Tarnholm;

/// <summary>
/// A sprite of a named fade layer. Activating the layer toggles it between hidden and shown (or forces one way),
/// within the limits set on it: once only, a number of times, or a hook that takes over.
/// </summary>
public class Fade : Component
{
    [SceneField] public string name = "";
    [SceneField] public float time = 1;
    [SceneField] public float max_alpha = 1;
    [SceneField] public bool permanent;
    [SceneField] public bool camera_bounds;
    [SceneField] public bool hasFadeHalf;
    [SceneField] public float delay;
    [SceneField] public SceneObject? camera_bounds_camera_to;
    [SceneField] public int max_numbers = -1;
    [SceneField] public bool force_positive;
    [SceneField] public bool disableOnComplete;

    public bool hasChanged;
    public Tween? fadeTween;
    public Action? callback;
    public bool shouldReturnOnCallback = true;

    protected override void OnStart() => LevelManager.instance?.m_fade_sprites.Add(this);

    /// <summary>forceType 1 fades in, 2 fades out, anything else toggles.</summary>
    public void activate(float a_delay, int a_force_type)
    {
        switch (a_force_type)
        {
            case 1: fadeIn(); break;
            case 2: fadeOut(); break;
            default: Toggle(a_delay); break;
        }
    }

    /// <summary>Forced fades go to white and ignore the alpha limit.</summary>
    public void fadeIn() => Forced(1);

    public void fadeOut() => Forced(0);

    /// <summary>This object becomes the camera's screen bounds, and the camera follows the object named for it.</summary>
    public void updateCameraBounds()
    {
        LevelLog.Debug("Update screen bounds " + Object.Name);
        if (LevelManager.instance?.camera is not { } rig)
        {
            return;
        }
        rig.updateScreenBounds(Object);
        if (camera_bounds_camera_to.IsAlive())
        {
            rig.followObject(camera_bounds_camera_to, true, 1);
        }
    }

    void Forced(float a_alpha)
    {
        if (Passes() && Object.Get<Sprite>() is { } sprite)
        {
            Start(sprite, new Color(1, 1, 1, a_alpha), 0);
        }
    }

    void Toggle(float a_delay)
    {
        if (!Passes() || Object.Get<Sprite>() is not { } sprite)
        {
            return;
        }
        float alpha = sprite.Color.A;
        float target = max_alpha;
        if (!force_positive)
        {
            if (alpha > max_alpha * 0.5f)
            {
                target = 0;
            }
            else if (hasFadeHalf && alpha < max_alpha * 0.5f)
            {
                target = 0.5f;
            }
        }
        var colour = force_positive ? new Color(1, 1, 1, target) : sprite.Color.WithAlpha(target);
        Start(sprite, colour, a_delay == 0 ? delay : a_delay);
    }

    /// <summary>The gate of every activation: bounds markers, used-up layers and hooks stop here.</summary>
    bool Passes()
    {
        if (camera_bounds)
        {
            updateCameraBounds();
            return false;
        }
        if ((permanent && hasChanged) || max_numbers == 0)
        {
            return false;
        }
        if (callback != null)
        {
            callback();
            if (shouldReturnOnCallback)
            {
                return false;
            }
        }
        if (max_numbers != -1)
        {
            max_numbers--;
        }
        hasChanged = true;
        return true;
    }

    void Start(Sprite sprite, Color target, float a_delay)
    {
        fadeTween?.Kill();
        fadeTween = sprite.ColorTo(target, time).Delay(a_delay).Ease(Ease.Linear).OnComplete(Ended);
    }

    void Ended()
    {
        if (disableOnComplete)
        {
            Object.SetActive(false);
        }
    }
}
