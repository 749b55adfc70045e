/*
 * Runs one leaf of a switch door: its idle glows, its lock circles and its opening. updateIdle
 * calls itself again through each finished fade, until open or toggleActive kills the tween.
 * unlock is open plus lit circles, and removeLock with fadeOutLeaf clears the leaf away
 * afterwards.
 */
namespace Tarnholm;

/// <summary>One leaf of a switch door: its glows cycle while it is shut, and it plays its opening when its side is pressed.</summary>
public class DoorSwitchHalf : Component
{
    [SceneField] public Sprite? outer_circle;
    [SceneField] public Sprite? inner_circle;
    [SceneField] public bool isActive = true;
    [SceneField] public bool useCallback;
    [SceneField] public List<Sprite> idle = [];
    [SceneField] public List<string> layers = [];

    public SpriteAnimator? m_animator;
    public int m_current_idle = -1;
    public Tween? outer_circle_tween;
    public Tween? inner_circle_tween;
    public bool unlocked;
    public Tween? idle_tween;
    public bool isHighlighting;

    Sprite? Leaf => m_animator?.Object.Get<Sprite>() ?? Object.Get<Sprite>();

    public void updateIdle()
    {
        if (idle.Count == 0)
        {
            return;
        }
        // Starting from -1, the first call picks glow 0; with three glows the order is 0, 1, 2, 0.
        m_current_idle = (m_current_idle + 1) % idle.Count;
        var glow = idle[m_current_idle];
        // Each glow turns to its opposite. With two dark glows, the first comes up, then the
        // second, then the first goes down, then the second.
        idle_tween = DoorFades.Fade(glow, glow.IsAlive() && glow.Color.A < 0.5f ? 1 : 0, 2)?.OnComplete(updateIdle);
    }

    public void open()
    {
        // The cycle has to stop first, or its next step could light a glow again behind the
        // opening.
        idle_tween?.Kill();
        // Dividing by 2.0 rounds the half up: 4 glows fade the first 2, and 5 fade the first 3.
        for (int i = 0; i < idle.Count / 2.0f; i++)
        {
            DoorFades.Fade(idle[i], 0, 0.1f);
        }
        m_animator?.Play();
        unlocked = true;
    }

    public void unlock()
    {
        open();
        // A highlight fade may still be running on the circle and would work against the fade to
        // full.
        outer_circle_tween?.Kill();
        inner_circle_tween?.Kill();
        outer_circle_tween = DoorFades.Fade(outer_circle, 1, 1);
        inner_circle_tween = DoorFades.Fade(inner_circle, 1, 1);
    }

    public void removeLock()
    {
        outer_circle_tween = DoorFades.Fade(outer_circle, 0, 0.75f);
        inner_circle_tween = DoorFades.Fade(inner_circle, 0, 0.75f);
    }

    public void fadeOutLeaf() => DoorFades.Fade(Leaf, 0, 1);

    public void highlight(bool a_highlight)
    {
        if (a_highlight)
        {
            // DoorSwitch calls this on every frame of hovering, so the flag makes the fade start
            // only once. An unlocked leaf is marked but its circle is left alone.
            if (!isHighlighting && !unlocked)
            {
                outer_circle_tween = DoorFades.Fade(outer_circle, 1, 1);
            }
            isHighlighting = true;
        }
        else if (isHighlighting)
        {
            outer_circle_tween = DoorFades.Fade(outer_circle, 0, 1);
            isHighlighting = false;
        }
    }

    public void toggleActive()
    {
        isActive = !isActive;
        if (isActive)
        {
            // The cycle goes on with the glow after m_current_idle, not from the first.
            updateIdle();
            DoorFades.Fade(Leaf, 1, 1);
            return;
        }
        idle_tween?.Kill();
        DoorFades.Fade(Leaf, 0, 1);
        foreach (var glow in idle)
        {
            DoorFades.Fade(glow, 0, 1);
        }
    }

    protected override void OnStart()
    {
        m_animator = Object.Get<SpriteAnimator>();
        if (isActive)
        {
            updateIdle();
        }
        // toggleActive is attached to the layers only when useCallback is set.
        DoorFades.JoinLayers(this, layers, useCallback, toggleActive);
    }
}
