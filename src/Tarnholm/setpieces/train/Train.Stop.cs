/*
 * Decides what follows when a steered step ends. endTrainMove leaves for the next level on a goal
 * tile, otherwise lets a tile callback take over or asks moveTrain() for another step, and calls
 * Stop when none starts. Stop opens the boarding tile and, if the sleep-walker is aboard, puts him
 * off through unlockZaduz and hands him to WalkOn. If he finds no way on, WalkOn boards him and
 * selects the train again.
 */
namespace Tarnholm;

public partial class Train
{
    /// <summary>The end of a steered step: a goal, a tile callback, the next step while the input asks, or a stop.</summary>
    public void endTrainMove()
    {
        if (current_tile == null || Manager is not { } manager)
        {
            return;
        }
        if (current_tile.tile_data.goal)
        {
            manager.stopBus(Bus);
            // Tells OnDestroy that the ride's sound has already been stopped.
            atGoal = true;
            manager.nextLevel(current_tile);
            return;
        }
        string message = current_tile.tile_data.message;
        bool tookOver = false;
        if (message.Contains("callback:") && zaduz_walk?.m_zaduz_path is { } path)
        {
            tookOver = path.doCallback(message);
            if (tookOver && manager.hasEyetracker)
            {
                auto_move = "";
            }
        }
        if (manager.hasEyetracker && message.Contains("blockPoint"))
        {
            auto_move = "";
        }
        else if (!tookOver && moveTrain() && selected)
        {
            return;
        }
        Stop(manager);
        OpenTheSwitchBeside();
    }

    void Stop(LevelManager a_manager)
    {
        isMoving = false;
        a_manager.fadeBusToVolume(Bus, 0.1f, 0.5f, null);
        if (a_manager.hasEyetracker)
        {
            showAllDirectionSprites(true, "");
            if (highlightInterface != null)
            {
                highlightInterface.canHighlight = true;
            }
        }
        connected_train?.showFoam(0, 0, true, false);
        // Without an open tile above, or on "blockZaduz", he stays aboard and the train stays
        // selected.
        if (current_tile!.tile_data.message == "blockZaduz" || UpperTileAt(current_tile) is not { } upper)
        {
            return;
        }
        upper.DISABLED = false;
        upper.visited = true;
        m_upper_tile = upper;
        // locked means nobody is aboard, so there is no one to put off.
        if (locked)
        {
            return;
        }
        // This has to precede WalkOn: it frees him from the train and makes the upper tile his,
        // and it releases the train, which WalkOn relies on.
        unlockZaduz(upper);
        if (vertical)
        {
            a_manager.playSound("elevator_going_down_short");
        }
        HoldTheCursorHere(a_manager);
        if (a_manager.hasEyetracker)
        {
            showAllDirectionSprites(false, "");
        }
        WalkOn(a_manager, upper);
    }

    void HoldTheCursorHere(LevelManager a_manager)
    {
        if (a_manager.m_cursor is not { } cursor)
        {
            return;
        }
        var at = (interactive_point ?? Object).Transform.Position;
        cursor.Transform.Position = new Vector3(at.X, at.Y, cursor.Transform.Position.Z);
        a_manager.cursor_is_locked = true;
        cursor.isLocked = true;
        // The cursor rests on the train for a quarter of a second before it can move again.
        After(0.25f, releaseCursor);
    }

    void releaseCursor()
    {
        // Manager and cursor are looked up afresh, as either may be gone when the delay ends.
        if (Manager is { } manager)
        {
            manager.cursor_is_locked = false;
            if (manager.m_cursor is { } cursor)
            {
                cursor.isLocked = false;
            }
        }
    }

    /// <summary>He walks on by the first way that works; with none he boards again and the train stays his to drive.</summary>
    void WalkOn(LevelManager a_manager, Tile a_upper)
    {
        string message = a_upper.tile_data.message;
        string[] tokens = message.Split(':');
        bool aboutTrain = message.Contains("train");
        // "train:hall" gives "hall", plain "train" stays "train", and a message without "train" is
        // used whole.
        string named = aboutTrain ? (tokens.Length > 1 ? tokens[1] : message) : message;
        var path = zaduz_walk?.m_zaduz_path;
        if (path == null)
        {
            return;
        }
        if (path.handleBasic(false, true))
        {
            path.setState(ZaduzWalk.ZaduzState.traverse);
            a_manager.activateFade(named, 0, 0);
            return;
        }
        if (a_manager.walkToClosestLinkedTarget(false, true, false) is { } target && a_manager.walkTo(target, false, null))
        {
            path.setState(ZaduzWalk.ZaduzState.traverse);
            a_manager.activateFade(named, 0, 0);
            return;
        }
        var level = CurrentLevel;
        // Looks for another train with an open boarding tile at a walking length of at least 1.
        var other = a_manager.m_trains.Find(train => train.m_upper_tile is { } tile && tile != m_upper_tile && level?.lengthToTile(tile, true, null) >= 1);
        if (other != null && a_manager.walkTo(other.m_upper_tile, false, null))
        {
            path.setState(ZaduzWalk.ZaduzState.traverse);
            a_manager.activateFade(aboutTrain ? (tokens.Length == 2 ? tokens[1] : tokens[0]) : message, 0, 0);
            return;
        }
        // unlockZaduz has left the train unselected, so this toggle selects it again. Boarding
        // comes first, so that he is aboard when steering resumes.
        lockZaduz(zaduz_walk!);
        activate(true);
    }

    /// <summary>The switch beside the stop, two tiles left and two up, becomes walkable.</summary>
    void OpenTheSwitchBeside()
    {
        // From (4, 4) this looks at (2, 6); the layer is compared as well, so a tile of another
        // layer is never opened.
        if (current_tile != null && CurrentLevel?.tileFromIndex(current_tile.xIndex - 2, current_tile.yIndex + 2, "switchLayer", "") is { } tile
            && tile.tile_data.layer == "switchLayer")
        {
            tile.DISABLED = false;
        }
    }
}
