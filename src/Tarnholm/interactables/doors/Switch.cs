/*
 * Drives the sprites of one door switch: a looping glow while it waits, a flash when unlock is
 * called, and a fade to nothing while inactive. OnStart registers the switch under its door id,
 * starts the loop if active and hands toggleActive to its layers. idle1 and idle2 hold the running
 * loop, and code that ends the glow must kill both before fading it.
 */
namespace Tarnholm;

/// <summary>
/// A switch beside a switch door, standing for one trigger side: it pulses while locked, flashes when its trigger is
/// pressed, and lights while the cursor rests near it or its door.
/// </summary>
public class Switch : Component
{
    [SceneField] public string door_id = "";
    [SceneField] public string side_id = "";
    [SceneField] public bool isActive = true;
    [SceneField] public bool useCallback;
    [SceneField] public List<string> layers = [];
    [SceneField] public List<Sprite> sprites = [];
    [SceneField] public List<string> onActivateSetSubGoal = [];

    public bool unlocked;
    public DoorSwitchInterface? door_switch_interface;
    public bool isHighlighting;
    public Tween? idle1;
    public Tween? idle2;
    public int m_current_switch;

    Sprite? Body => sprites.Count > 0 ? sprites[0] : null;

    Sprite? Glow => sprites.Count > 1 ? sprites[1] : null;

    Sprite? Flash => sprites.Count > 2 ? sprites[2] : null;

    /// <summary>
    /// The last sprite, whatever the count: with three it is the same sprite as Flash, with four it
    /// is one of its own.
    /// </summary>
    Sprite? HoverSprite => sprites.Count > 0 ? sprites[^1] : null;

    public void unlock(Tile a_trigger)
    {
        // A second trigger stops here, before its tile is marked as visited.
        if (unlocked)
        {
            return;
        }
        a_trigger.visited = true;
        unlocked = true;
        updateSwitch();
        foreach (string name in onActivateSetSubGoal)
        {
            if (LevelManager.instance?.getCurrentLevel()?.tileFromName(name, "") is { } tile)
            {
                tile.tile_data.goal = true;
            }
        }
    }

    public void updateSwitch()
    {
        // idle2 restarts the loop when it completes, so both tweens go first or the glow would
        // come back. Flash is full at 1 second, holds until 1.2 and is gone at 2.2; the door sound
        // starts with the glow's fade and begins to die away at 1.2.
        idle1?.Kill();
        idle2?.Kill();
        DoorFades.Fade(Glow, 0, 0.5f)?.OnStart(playSound);
        DoorFades.Fade(Flash, 1, 1);
        DoorFades.Fade(Flash, 0, 1)?.Delay(1.2f).OnStart(killSound);
    }

    /// <summary>
    /// One pulse lasts 4 seconds, 2 up and 2 down, and its end calls this method again.
    /// </summary>
    public void idle()
    {
        idle1 = DoorFades.Fade(Glow, 1, 2);
        idle2 = DoorFades.Fade(Glow, 0, 2)?.Delay(2).OnComplete(idle);
    }

    public void highlight(bool a_highlight)
    {
        if (!isActive)
        {
            return;
        }
        if (a_highlight)
        {
            if (!isHighlighting && !unlocked)
            {
                DoorFades.Fade(HoverSprite, 1, 1);
            }
            // With the flag set, repeated calls start no second fade; an unlocked switch sets it
            // without lighting up.
            isHighlighting = true;
        }
        else if (isHighlighting)
        {
            DoorFades.Fade(HoverSprite, 0, 1);
            isHighlighting = false;
        }
    }

    public bool isCursorHoovering() => DoorFades.IsHovered(Transform.Position);

    public void toggleActive()
    {
        isActive = !isActive;
        if (isActive)
        {
            idle();
            DoorFades.Fade(Body, 1, 1);
            return;
        }
        idle1?.Kill();
        idle2?.Kill();
        DoorFades.Fade(Body, 0, 1);
        DoorFades.Fade(Glow, 0, 1);
        DoorFades.Fade(Flash, 0, 1);
    }

    public void playSound() => LevelManager.instance?.playSound("door");

    public void killSound() => LevelManager.instance?.fadeOutAllOfSound("door", 1, true);

    protected override void OnStart()
    {
        if (sprites.Count < 3)
        {
            MissingPart.Tell(this, "three sprites (body, glow, flash)");
        }
        door_switch_interface = LevelManager.instance?.connectSwitchToDoorSwitch(door_id, this);
        if (isActive)
        {
            idle();
        }
        DoorFades.JoinLayers(this, layers, useCallback, toggleActive);
    }
}
