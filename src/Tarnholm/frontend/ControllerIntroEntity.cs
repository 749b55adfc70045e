/*
 * Holds the panel's scene references and progress flags, and keeps its glows pulsing until the
 * player reacts. setEnable starts two independent loops, one for the button and one for the
 * direction, in which each fade names its opposite as the next step. A loop ends when active_x or
 * active_stick is set, because the next fade then returns without starting a tween. setControls
 * stands apart: it is static and records whether the pointer is in use.
 */
namespace Tarnholm;

/// <summary>
/// A controls-intro panel: a glyph of the action button and one of the direction control, each with a pulsing
/// glow. Using each shows the player knows it: the glyph flashes, grows and fades; with both used the title
/// sequence begins.
/// </summary>
public sealed partial class ControllerIntroEntity : Component
{
    public enum CONTROLLER_PLATFORM
    {
        KEYBOARD = 0,
        PS_VITA = 1,
        PS4 = 2,
        XBOX = 3,
        SHIELD = 4,
        TOUCH = 5,
        EYETRACKER = 6,
        APPLE_TV = 7,
    }

    [SceneField] public CONTROLLER_PLATFORM platform = CONTROLLER_PLATFORM.SHIELD;
    [SceneField] public Sprite? action_button;
    [SceneField] public Sprite? action_button_glow;
    [SceneField] public Sprite? directions;
    [SceneField] public Sprite? directions_glow;
    [SceneField] public Sprite? directions_extra;
    [SceneField] public Sprite? directions_glow_extra;
    [SceneField] public SpriteAnimator? eye_anim;
    [SceneField] public SceneObject? camCenter;
    [SceneField] public SceneObject? background;
    [SceneField] public bool toggle;
    [SceneField] public CircleShape? interact_collider;
    [SceneField] public List<SplineWalker> walkers = [];
    [SceneField] public bool isMain = true;
    [SceneField] public bool isMouse;

    public menuScript? menu;
    public Tween? button_tween;
    public Tween? stick_tween;
    /// <summary>
    /// Follows stick_tween but has no follow-up of its own, so it must be killed separately.
    /// </summary>
    public Tween? stick_tween_extra;
    public bool active_x;
    public bool active_stick;

    protected override void OnStart() => camCenter ??= Object;

    public void setEnable()
    {
        // Finding a circle here also decides how input is read: a panel that has one listens to
        // the pointer instead of keys and pad.
        interact_collider ??= Object.Get<CircleShape>();
        background?.SetActive(true);
        // With toggle the direction is asked for first; the button glyph comes back once the stick
        // has been used.
        if (toggle)
        {
            action_button?.Object.SetActive(false);
            action_button_glow?.Object.SetActive(false);
        }
        fadeOutButton();
        fadeOutStick();
    }

    /// <summary>
    /// One full pulse takes two seconds: a second down to alpha 0, then a second up to 1 through
    /// fadeInButton, which leads back here.
    /// </summary>
    public void fadeOutButton() => PulseButton(0, fadeInButton);

    public void fadeInButton() => PulseButton(1, fadeOutButton);

    public void fadeOutStick() => PulseStick(0, fadeInStick);

    public void fadeInStick() => PulseStick(1, fadeOutStick);

    /// <summary>Stores the pointer choice: mouse control counts as pointer control.</summary>
    public static void setControls(bool is_mouse)
    {
        if (MenuManager.isDebugMode)
        {
            Log.Error("Set controls mouse " + (is_mouse ? "True" : "False"));
        }
        // The running game reads this flag, while the preference below keeps the choice as 1 or 0
        // for later runs.
        MenuManager.isTouch = is_mouse;
        Preferences.SetInt("isMouse", is_mouse ? 1 : 0);
        Preferences.Save();
    }

    void PulseButton(float alpha, Action next)
    {
        if (action_button_glow == null || active_x)
        {
            return;
        }
        button_tween = action_button_glow.ColorTo(action_button_glow.Color.WithAlpha(alpha), 1).Ease(Ease.Linear).OnComplete(next);
    }

    void PulseStick(float alpha, Action next)
    {
        if (directions_glow == null || active_stick)
        {
            return;
        }
        stick_tween = directions_glow.ColorTo(directions_glow.Color.WithAlpha(alpha), 1).Ease(Ease.Linear).OnComplete(next);
        // The second glow is started afresh with each half of the main pulse, which keeps the two
        // in step without a callback.
        if (directions_glow_extra != null)
        {
            stick_tween_extra = directions_glow_extra.ColorTo(directions_glow_extra.Color.WithAlpha(alpha), 1).Ease(Ease.Linear);
        }
    }
}
