/*
 * Plays out what follows once the lever has passed its limit. PulledThrough fixes the lever's
 * final angle, slides the leaves open and starts two timers: DoorOpened after one second, when the
 * leaves have arrived, and HandBack after three, which returns the cursor and ends the rumble.
 * kullerbytta is a separate step that rolls him to his landing and drops him to the fall tile.
 */
namespace Tarnholm;

public partial class Spak
{
    void PulledThrough()
    {
        var manager = Manager;
        manager?.playSound("tarnholm_after_down_extra");
        manager?.playSound("tarnholm_black_drop");
        manager?.playSound("RumbleEnd");
        Hint(0);
        if (manager?.camera is { } view)
        {
            // Pull has already switched the rumble on this frame, so only its strength is raised;
            // it shakes on until HandBack.
            view.rumble_mag = 0.08f;
        }
        rose?.ColorTo(LevelManager.spriteColor(rose, false), 1).Ease(Ease.Linear);
        manager?.stopAllOfSound("waterhouse_rumble");
        manager?.playSound("spotlight");
        Transform.LocalAngle = -112;
        manager?.camera?.followObject(null, false, 1);
        left_door?.Transform.MoveX(left_door_open_x, 1).Ease(Ease.Linear);
        right_door?.Transform.MoveX(right_door_open_x, 1).Ease(Ease.Linear);
        Transform.MoveBy(Vector3.Zero, 1).Relative().OnComplete(DoorOpened);
        foreach (var sprite in on_complete)
        {
            sprite.ColorTo(LevelManager.spriteColor(sprite, false), 1).Ease(Ease.Linear);
        }
        Transform.MoveBy(Vector3.Zero, 3).Relative().OnComplete(HandBack);
        // OnFrame returns early from now on, so neither the spring nor its StopRumble can run;
        // HandBack has to end the rumble itself.
        isDone = true;
        isOn = false;
        // This is the tile name updateEndTriggers accepts as darkness, and the block moves only if
        // both it and the tile are found.
        if (Runtime.FindFirst<Block>() is { } block && manager?.getCurrentLevel()?.tileFromName("blockInDarkness", "") is { } dark)
        {
            block.setToTile(dark);
        }
    }

    void DoorOpened()
    {
        foreach (var spawner in roses)
        {
            spawner.startOnWakeUp = true;
            spawner.fire(spawner.fade_in);
        }
        Manager?.playSound("waterhouse_rumble");
        Sleeper.Play("ZaduzMansionDoorOpeningFall");
        if (Zaduz.inst is { } hero)
        {
            hero.inDarkness = true;
        }
    }

    /// <summary>
    /// Reverses the cursor lock and highlight ban of TakeInHand, and puts the cursor on the lever's
    /// head while keeping its own depth.
    /// </summary>
    void HandBack()
    {
        var manager = Manager;
        if (!EyeTracker)
        {
            manager?.m_cursor?.PlayActive();
        }
        Highlighting(true);
        LockCursor(false);
        if (manager?.m_cursor is { } cursor && spak_head != null)
        {
            var head = spak_head.Transform.Position;
            cursor.Transform.Position = new Vector3(head.X, head.Y, cursor.Transform.Position.Z);
        }
        manager?.camera?.followObject(null, false, 1);
        StopRumble();
        manager?.fadeOutAllOfSound("waterhouse_rumble", 0.2f, true);
        TarnholmInput.touchInteracted = false;
    }

    /// <summary>The somersault after the door has opened: he rolls to his landing and falls into the dark.</summary>
    public void kullerbytta()
    {
        Sleeper.Play("ZaduzMansionDoorOpeningKullerbytta");
        if (Sleeper.Walk is not { } walk)
        {
            return;
        }
        // Without a landing object he stays where he is, but the one-second tween still runs and
        // the fall still follows.
        var to = ZaduzFallToPos?.Transform.Position ?? walk.Transform.Position;
        walk.Transform.MoveTo(to, 1).Ease(Ease.Linear).OnComplete(() =>
        {
            var level = Manager?.getCurrentLevel();
            var target = level?.tileFromName(fall_to_tile, "");
            if (target == null)
            {
                return;
            }
            walk.m_zaduz_path?.fallToTile(target, Zaduz.inst?.onTile, "left", "", true, true);
            if (walk.shadow is { } shadow)
            {
                shadow.Transform.Position = shadow.Transform.Position with { Z = 0.1f };
            }
        });
    }
}
