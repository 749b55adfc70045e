namespace Tarnholm;

/// <summary>
/// The block's side of the mansion ending: in the dark water it takes the sleep-walker on when it stops beside him,
/// and once he is on its top a stop on one of the portal's end triggers hands it to the portal's pull.
/// </summary>
public sealed partial class Block
{
    /// <summary>The hall's portal, found the first time the block ends a step in the dark.</summary>
    public MansionPortal? mansionportal;

    /// <summary>At the end of a step in the dark: true when the move stops here; portal when the portal took the block.</summary>
    bool EndInTheDark(out bool a_portal)
    {
        a_portal = false;
        if (Character is not { inDarkness: true } hero)
        {
            return false;
        }
        mansionportal ??= Manager?.Runtime.FindWithTag("MansionPortal")?.Get<MansionPortal>();
        if (!zaduzInDarkWater && mansionportal?.updateEndTriggers(this) == true)
        {
            LevelLog.DebugError("Pulled by portal");
            setDirectionSprites(0, 0);
            a_portal = true;
            return true;
        }
        if (hero.onTile is not { tile_data.name: "zaduzInDarkness" } tile || CurrentLevel is not { } level || Manager is not { } manager)
        {
            return false;
        }
        int nodes = level.getPathTo(mid_tile, false, tile, null).Count;
        if (nodes is < 1 or > 4 || !manager.walkTo(topTile(), true, null))
        {
            return false;
        }
        canUseBlock = false;
        if (manager.hasEyetracker)
        {
            showAllDirectionSprites(false, "");
        }
        Sleeper.Animation?.setZaduzAnimationWithTween("ZaduzOutOfWaterReverse", false).OnComplete(ClimbOutOfTheWater);
        setDirectionSprites(0, 0);
        return true;
    }

    /// <summary>He takes hold of the ladder's foot and climbs the rest of the way onto the top.</summary>
    void ClimbOutOfTheWater()
    {
        if (Manager is not { } manager || CurrentLevel is not { } level || Sleeper.Walk is not { } walk)
        {
            return;
        }
        manager.walkTo(topTile(), true, null);
        var path = level.m_current_path;
        int foot = path?.FindIndex(node => node.owner?.tile_data.message.Contains("bottomLadder", StringComparison.Ordinal) == true) ?? -1;
        if (path == null || foot < 0 || foot + 1 >= path.Count || path[foot + 1].owner is not { } exit)
        {
            return;
        }
        level.m_path_index = foot + 1;
        level.setStartTile(exit, true);
        level.setHasZaduzTile(exit);
        walk.Transform.Position = new Vector3(exit.tile_data.position, exit.z_value);
        Sleeper.Animation?.setZaduzAnimationWithTween("ZaduzOutOfWaterNoTriggers", false).OnComplete(() =>
        {
            zaduzInDarkWater = false;
            if (walk.m_zaduz_path is { } climb)
            {
                climb.pos_offset = new Vector2(0, 0.25f);
                climb.setState(ZaduzWalk.ZaduzState.traverse);
                climb.traverse(false);
            }
            if (Character is { } hero)
            {
                hero.endedBlock = false;
            }
            walk.dontUpdate = false;
        });
    }

    /// <summary>The portal's pull: the block slides to the portal, a little faster or slower with the player's push.</summary>
    void PortalPull()
    {
        float dt = Clock.DeltaTime;
        pull_speed = Math.Clamp(pull_speed + pull_speed * dt, 0, 30);
        string word = TarnholmInput.pushedArrowKeys();
        var stick = TarnholmInput.Stick.Value;
        if (MenuManager.isTouch && Manager?.active_touch is { Phase: TouchPhase.Moved or TouchPhase.Stationary })
        {
            word = SectorWord(Manager.touch_world_position - MiddlePoint);
        }
        float factor;
        if (word.Contains("Right", StringComparison.Ordinal) || word.Contains("Up", StringComparison.Ordinal) || stick.X > 0.5f || stick.Y > 0.5f)
        {
            bool right = word.Contains("Right", StringComparison.Ordinal) || stick.X > 0.5f;
            setDirectionSprites(right ? 1 : 0, right ? 0 : 1);
            factor = fromRight ? 0.5f : 1.5f;
        }
        else if (word.Contains("Left", StringComparison.Ordinal) || word.Contains("Down", StringComparison.Ordinal) || stick.X < -0.5f || stick.Y < -0.5f)
        {
            bool left = word.Contains("Left", StringComparison.Ordinal) || stick.X < -0.5f;
            setDirectionSprites(left ? -1 : 0, left ? 0 : -1);
            factor = fromRight ? 1.5f : 0.5f;
        }
        else
        {
            setDirectionSprites(0, 0);
            factor = 1;
        }
        if (mansion_portal == null)
        {
            return;
        }
        var to = mansion_portal.Transform.Position;
        var at = Transform.Position;
        if (to != at)
        {
            var step = Vector3.Normalize(to - at) * pull_speed * factor * dt;
            Transform.Position = step.Length() >= (to - at).Length() ? to : at + step;
        }
        if (MathF.Abs(to.X - Transform.Position.X) < 0.1f && MathF.Abs(to.Y - Transform.Position.Y) < 0.1f)
        {
            ArriveInThePortal();
        }
    }

    /// <summary>The finger's direction from the block, in the words of the arrow keys, by the same sectors as a drag.</summary>
    static string SectorWord(Vector2 a_offset) => directionOfAngle(angleOf(a_offset)) switch
    {
        "up" => "Up",
        "right" => "Right",
        "left" => "Left",
        "down" => "Down",
        _ => "",
    };

    void ArriveInThePortal()
    {
        var manager = Manager;
        manager?.playSound("apartment");
        foreach (var marker in new[] { block_dir_right, block_dir_left })
        {
            if (marker?.Object.Get<Sprite>() is { } shown)
            {
                shown.Color = LevelManager.spriteColor(shown, true);
            }
        }
        setDirectionSprites(0, 0);
        pulled_by_portal = false;
        Transform.Position = Transform.Position with { Z = -98 };
        if (mansionportal?.fadeInPortal(this) is not { } fade)
        {
            return;
        }
        fade.OnComplete(() =>
        {
            foreach (var drawn in Object.GetAllInChildren<Sprite>(true))
            {
                drawn.ColorTo(new Color(1, 1, 1, 0), 1).Delay(4);
            }
            manager?.camera?.followObject(null, false, 1);
            Transform.MoveBy(new Vector3(0, -3, 0), 4).Ease(Ease.InSine).Delay(1).OnComplete(SunkIntoThePortal);
        });
    }

    void SunkIntoThePortal()
    {
        setInactive(true, false, 0.5f);
        PlayerCursor?.Stop();
        mansionportal?.fadeOutPortal().OnComplete(() =>
            Transform.MoveBy(Vector3.Zero, 2).OnComplete(() => Manager?.nextLevel("a1_end", "start", true)));
    }
}
