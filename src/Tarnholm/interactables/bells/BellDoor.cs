/*
 * Closes a bell off behind two leaves until openDoor is called. From OnStart the leaves and the
 * switch glow in endless loops, in which each finished fade starts the opposite one. openDoor ends
 * those loops, flips the bell's usability and plays both leaf animations, whose "doorOpen" frame
 * event then fades the leaves away through removeDoors. The door keeps itself in the level
 * manager's list from OnStart to OnDestroy.
 */
namespace Tarnholm;

/// <summary>
/// Two glowing leaves that close off the bell on the same object. The bell cannot ring until a trigger tile named
/// after this object opens them; opening flips the bell's usability, so a bell behind a door is authored unusable.
/// </summary>
public class BellDoor : Component
{
    const string DoorSound = "door";

    [SceneField] public SpriteAnimator? door_left;
    [SceneField] public SpriteAnimator? door_right;
    [SceneField] public Sprite? door_idle_left;
    [SceneField] public Sprite? door_idle_right;
    [SceneField] public Sprite? switch_idle;
    [SceneField] public Sprite? switch_complete;

    public bool isOpen;
    public Tween? door_left_tween;
    public Tween? door_right_tween;
    public Tween? switch_idle_tween;
    public Bell? bell;

    public void openDoor()
    {
        playSound();
        // The new usability is the negation of the present one, so a second call would flip the
        // bell back again.
        bell?.setCanUse(!bell.canUse(), true, true);
        isOpen = true;
        // The glow loops must end before the fades below, or they would go on changing the same
        // sprites' alpha.
        StopGlowing();
        Fade(switch_idle, 0, 1);
        Fade(switch_complete, 1, 1)?.OnComplete(killSound);
        // The first fade takes 1 second and this one waits 1.5, so the completed switch stays
        // fully lit for half a second.
        Fade(switch_complete, 0, 1)?.Delay(1.5f);
        Fade(door_idle_left, 0, 1);
        Fade(door_idle_right, 0, 1);
        door_left?.Play();
        door_right?.Play();
    }

    public void HandleAnimationEvent(SpriteAnimator a_animator, SpriteClip a_clip, int a_frame)
    {
        // Both leaves share this handler, and the event from either one fades out both.
        if (a_clip.Frames[a_frame].EventText == "doorOpen")
        {
            removeDoors();
        }
    }

    public void removeDoors()
    {
        Fade(door_left?.Object.Get<Sprite>(), 0, 1);
        Fade(door_right?.Object.Get<Sprite>(), 0, 1);
    }

    public void fadeInIdle()
    {
        // Only the left tween carries the callback; the right leaf keeps step because each
        // callback restarts both. A full cycle takes 4 seconds, 2 up and 2 down.
        door_left_tween = Fade(door_idle_left, 1, 2)?.OnComplete(fadeOutIdle);
        door_right_tween = Fade(door_idle_right, 1, 2);
    }

    public void fadeOutIdle()
    {
        door_left_tween = Fade(door_idle_left, 0, 2)?.OnComplete(fadeInIdle);
        door_right_tween = Fade(door_idle_right, 0, 2);
    }

    public void fadeInSwitchIdle() => switch_idle_tween = Fade(switch_idle, 1, 2)?.OnComplete(fadeOutSwitchIdle);

    public void fadeOutSwitchIdle() => switch_idle_tween = Fade(switch_idle, 0, 2)?.OnComplete(fadeInSwitchIdle);

    public void playSound() => LevelManager.instance?.playSound(DoorSound);

    public void killSound() => LevelManager.instance?.fadeOutAllOfSound(DoorSound, 1, true);

    protected override void OnStart()
    {
        ListenToLeaf(door_left);
        ListenToLeaf(door_right);
        fadeInIdle();
        fadeInSwitchIdle();
        LevelManager.instance?.m_belldoors.Add(this);
    }

    protected override void OnDestroy() => LevelManager.instance?.m_belldoors.Remove(this);

    void ListenToLeaf(SpriteAnimator? a_leaf)
    {
        if (a_leaf != null)
        {
            a_leaf.FrameEventHandler = HandleAnimationEvent;
        }
    }

    void StopGlowing()
    {
        switch_idle_tween?.Kill();
        door_left_tween?.Kill();
        door_right_tween?.Kill();
    }

    /// <summary>
    /// Gives null for a sprite that is missing or no longer alive, which is why callers chain with
    /// ?. on the result.
    /// </summary>
    static Tween? Fade(Sprite? a_sprite, float a_alpha, float a_seconds) =>
        a_sprite.IsAlive() ? a_sprite!.ColorTo(a_sprite.Color.WithAlpha(a_alpha), a_seconds).Ease(Ease.Linear) : null;
}
