/*
 * Shows the state of a door-switch group on two leaves and lights up what is still locked. The
 * group calls unlock with the name of the pressed side, which starts the leaf animations. Their
 * "doorOpen" events are counted here, and the second one asks the group to remove its doors, which
 * comes back to removeDoors on each of them. Apart from that, OnFrame keeps the hover highlights
 * up to date.
 */
namespace Tarnholm;

/// <summary>
/// A two-leaf door that shows its door-switch group: a pressed side opens its leaf, both leaves fade away once
/// the group is open, and resting the cursor near the door or a switch shows what is still locked.
/// </summary>
public class DoorSwitch : Component
{
    const string OpenEvent = "doorOpen";

    [SceneField] public string door_id = "";
    [SceneField] public List<Switch> switches = [];
    [SceneField] public SceneObject? center;
    [SceneField] public DoorSwitchHalf? m_left_side;
    [SceneField] public DoorSwitchHalf? m_right_side;

    /// <summary>
    /// Counts the "doorOpen" events of both leaves together and is not reset.
    /// </summary>
    public int open_counter;
    /// <summary>
    /// The switch last lit by hovering, kept so that its highlight can be taken away once the
    /// cursor leaves.
    /// </summary>
    public Switch? hooverSwitch;
    public SceneObject? hooverDoor;
    public DoorSwitchInterface? door_switch_interface;

    IEnumerable<DoorSwitchHalf> Leaves => new[] { m_left_side, m_right_side }.Where(leaf => leaf.IsAlive())!;

    public void unlock(string a_side)
    {
        switch (a_side)
        {
            case "Center":
                // The centre opens both leaves without lighting their lock circles; a single side
                // uses unlock, which lights them as well.
                m_left_side?.open();
                m_right_side?.open();
                break;
            case "Left":
                m_left_side?.unlock();
                break;
            case "Right":
                m_right_side?.unlock();
                break;
        }
    }

    public void open()
    {
    }

    public void removeDoors()
    {
        foreach (var leaf in Leaves)
        {
            leaf.fadeOutLeaf();
            leaf.removeLock();
        }
    }

    public bool isCursorHoovering() => center != null && DoorFades.IsHovered(center.Transform.Position);

    public void HandleAnimationEvent(SpriteAnimator a_animator, SpriteClip a_clip, int a_frame)
    {
        if (a_clip.Frames[a_frame].EventText != OpenEvent)
        {
            return;
        }
        open_counter++;
        // An exact match, so the request goes out once. With one leaf open the count is 1 and
        // nothing is removed.
        if (open_counter == 2)
        {
            // The group checks that enough triggers are pressed before it calls removeDoors on its
            // doors, this one included.
            door_switch_interface?.removeDoors();
        }
    }

    protected override void OnStart()
    {
        door_switch_interface = LevelManager.instance?.connectDoorToDoorSwitch(door_id, this);
        foreach (var leaf in Leaves)
        {
            if (leaf.Object.Get<SpriteAnimator>() is { } animator)
            {
                animator.FrameEventHandler = HandleAnimationEvent;
            }
        }
    }

    protected override void OnFrame()
    {
        // Letting go must come before showing, because it clears every highlight. When the cursor
        // goes from one switch to another within a frame, the old light is cleared and the new one
        // set.
        LetGoOfDoor();
        LetGoOfSwitch();
        ShowHoveredSwitch();
        ShowHoveredDoor();
    }

    void LetGoOfDoor()
    {
        if (hooverDoor != null && !isCursorHoovering())
        {
            HighlightAll(false);
            hooverDoor = null;
        }
    }

    void LetGoOfSwitch()
    {
        if (hooverSwitch != null && !hooverSwitch.isCursorHoovering())
        {
            HighlightAll(false);
            hooverSwitch = null;
        }
    }

    void ShowHoveredSwitch()
    {
        // Takes the first locked switch under the cursor; unlocked ones are passed over.
        var hovered = switches.Find(one => one.IsAlive() && !one.unlocked && one.isCursorHoovering());
        if (hovered == null)
        {
            return;
        }
        hovered.highlight(true);
        if (hovered.side_id is "Center" or "Left")
        {
            m_left_side?.highlight(true);
        }
        if (hovered.side_id is "Center" or "Right")
        {
            m_right_side?.highlight(true);
        }
        hooverSwitch = hovered;
    }

    void ShowHoveredDoor()
    {
        // The left leaf's isActive speaks for the whole door, so without a left leaf hovering the
        // door shows nothing.
        if (m_left_side is not { isActive: true } || !isCursorHoovering())
        {
            return;
        }
        // Sides already pressed are left out here, whereas HighlightAll includes them so that
        // clearing reaches every part.
        Highlight(true, lockedOnly: true);
        hooverDoor = center;
    }

    void HighlightAll(bool a_highlight) => Highlight(a_highlight, lockedOnly: false);

    // Runs every frame the cursor rests on the door, so it walks the parts without building queries.
    void Highlight(bool a_highlight, bool lockedOnly)
    {
        foreach (var one in switches)
        {
            if (one.IsAlive() && !(lockedOnly && one.unlocked))
            {
                one.highlight(a_highlight);
            }
        }
        foreach (var leaf in (ReadOnlySpan<DoorSwitchHalf?>)[m_left_side, m_right_side])
        {
            if (leaf.IsAlive() && !(lockedOnly && leaf.unlocked))
            {
                leaf.highlight(a_highlight);
            }
        }
    }
}
