/*
 * Carries out tile messages and moves him between tiles without walking. handleTileMessage matches
 * keywords in order and returns true when it has taken charge of his state, which makes an arrival
 * stop there instead of choosing a new target. fallToTile starts a fall: it turns the figure,
 * makes the landing tile his own in the level and then starts the clip. transportToTile puts him
 * on a tile at once. The facing is held in the sign of the body's X scale, which several of these
 * methods set.
 */
namespace Tarnholm;

public partial class ZaduzPath
{
    /// <summary>The messages read on arrival; true when the message was one of its keywords.</summary>
    public override bool handleTileMessage(string a_message, Tile? a_current_tile, Tile? a_last_tile)
    {
        // The idle and fall words may stand anywhere in the message, but the fire words and
        // "ZaduzPrayLoop" must be the whole of it.
        if (HasAny(a_message, "idleLeft", "idleRight", "fallDown") || a_message is "fireLeft" or "fireRight" or "ZaduzPrayLoop")
        {
            RestingPose(a_message);
            return true;
        }
        if (a_message.Contains("returnToBlock", StringComparison.Ordinal))
        {
            if (manager.closestBlock()?.getUpperCenterTile() is { } top)
            {
                // The old path is reset before the new one is planned; the other way round the
                // reset would undo the plan.
                resetTraverseData();
                if (manager.walkTo(top, false, null))
                {
                    zaduz_walk?.setState(ZaduzWalk.ZaduzState.traverse);
                    return true;
                }
            }
            // No block top to go back to: he waits here rather than walk a path he no longer has.
            setIdle(null, null, false);
            return true;
        }
        if (rules.ownCallbacks && a_message.Contains("startLamp", StringComparison.Ordinal))
        {
            // "startLamp:hall" lights the chain "hall". Without a colon no chain is started, but
            // the message is still used up and the pose shown.
            if (a_message.Split(':') is [_, string chain, ..])
            {
                SerialLampTrigger.activateAll(chain, 1.5f);
            }
            if (a_current_tile != null)
            {
                // Emptied so that the lamps are started once. The facing below reads a_message,
                // which still holds the old text.
                a_current_tile.tile_data.message = "";
            }
            setIdle(a_current_tile, a_last_tile, false);
            // Facing and clip are set after setIdle, so that they have the last word over its
            // pose.
            animation.body.LocalScale = animation.body.LocalScale with { X = a_message.Contains("Left", StringComparison.Ordinal) ? 1 : -1 };
            animation.setZaduzAnimation("ZaduzInvestOneHandAlt", false);
            return true;
        }
        if (rules.ownCallbacks && a_message.Contains("tempUpgrade", StringComparison.Ordinal))
        {
            // "tempUpgrade:glow" gives "glow". With no colon the message counts as not handled,
            // and an arrival goes on to choose a target.
            string[] tokens = a_message.Split(':');
            if (tokens.Length < 2)
            {
                LevelLog.Warning($"The message \"{a_message}\" names no upgrade.");
                return false;
            }
            // While this is not empty, ArrivalCallback and AfterBlockMove plan no walk, so he
            // stays at the shrine.
            zaduz.tempUpgrade = tokens[1];
            animation.setZaduzAnimation("ZaduzPrayLoop", false);
            setState(ZaduzWalk.ZaduzState.idle);
            OpenOrbShrine(tokens[1], a_current_tile);
            return true;
        }
        return false;
    }

    /// <summary>
    /// The pose is a last resort: something to explore within the given reach of 5 is walked to
    /// instead, and the message still counts as handled.
    /// </summary>
    void RestingPose(string a_message)
    {
        if (manager.walkToExplorable(5))
        {
            setState(ZaduzWalk.ZaduzState.traverse);
            return;
        }
        bool fire = a_message.Contains("fire", StringComparison.Ordinal);
        if (fire)
        {
            manager.playSound("fire");
        }
        // The first match wins: "fireLeft" gives the warming clip, and "idleRightBack" the back
        // view with an X scale of -1.
        string clip = a_message == "ZaduzPrayLoop" ? "ZaduzInvestOneHand"
            : fire ? animation.ZaduzWarmStart
            : a_message.Contains("Back", StringComparison.Ordinal) ? animation.IdleBackAnimation
            : animation.IdleAnimation;
        animation.setZaduzAnimation(clip, false);
        bool left = HasAny(a_message, "idleLeft", "fireLeft", "fallDown", "ZaduzInvestOneHand");
        animation.body.LocalScale = new Vector3(left ? 1 : -1, 1, 1);
        setState(ZaduzWalk.ZaduzState.idle);
    }

    /// <summary>Starts a fall onto a tile; a fall to a tile the level lacks does not start, and he idles.</summary>
    public override void fallToTile(Tile? a_tile, Tile? a_from_tile, string a_force_direction, string a_animation_override, bool a_fall_direct, bool a_sound)
    {
        if (a_tile == null)
        {
            // Checked before anything is changed, so a bad landing name leaves his tile, depth and
            // facing as they were.
            LevelLog.Warning($"A fall from \"{a_from_tile?.tile_data.name}\" names a landing tile the level lacks; he stays.");
            resetTraverseData();
            setIdle(null, null, false);
            return;
        }
        resetZaduzColor();
        FaceForFall(a_from_tile, a_force_direction);
        var body = animation.body;
        // The body's Z drops by 5, or by 100 from a tile a lamp has disabled: from 20 it goes to
        // 15 or to -80.
        body.Position = body.Position with { Z = body.Position.Z - (a_from_tile?.disabledByLamp != null ? 100 : 5) };
        zaduz.fallToTile = a_tile;
        // With no starting tile the comparison is null against true, so the sound plays; "NoSound"
        // in the message is what silences it.
        if (a_from_tile?.tile_data.message.Contains("NoSound", StringComparison.Ordinal) != true)
        {
            manager.playSound("zaduzfall");
        }
        // The level counts him on the landing tile from the start of the fall, not from its end,
        // so planning during the fall begins there.
        level!.setHasZaduzTile(a_tile);
        level.setStartTile(a_tile, true);
        if (a_fall_direct)
        {
            // A direct fall has its own start, so a_animation_override counts just for the other
            // kind.
            animation.zaduzFallScaredStart();
        }
        else
        {
            animation.setZaduzAnimation(a_animation_override.Length > 0 ? a_animation_override : animation.ZaduzFallScaredStart, false);
        }
    }

    /// <summary>
    /// An explicit "right" or "left" wins. With an empty direction a tile name containing "Right"
    /// turns him right, and in the remaining cases he keeps his facing.
    /// </summary>
    void FaceForFall(Tile? a_from_tile, string a_force_direction)
    {
        var body = animation.body;
        if (a_force_direction == "right")
        {
            body.LocalScale = Vector3.One;
        }
        else if (a_force_direction == "left")
        {
            body.LocalScale = new Vector3(-1, 1, 1);
        }
        else if (a_force_direction.Length == 0 && a_from_tile?.tile_data.name.Contains("Right", StringComparison.Ordinal) == true)
        {
            body.LocalScale = Vector3.One;
        }
    }

    public override void transportToTile(Tile a_to_tile)
    {
        // Any walk is dropped first, since its path would start from the tile he is leaving.
        resetTraverseData();
        level!.setHasZaduzTile(a_to_tile);
        animation.body.Position = new Vector3(a_to_tile.tile_data.position, a_to_tile.z_value);
    }

    public void startPortal()
    {
        manager.playSound("surprise");
        manager.playSound("lastportal");
        // In a scene with no object tagged "endPortal" the sounds still play and nothing else
        // happens.
        Runtime.Current.FindWithTag("endPortal")?.Get<SpriteAnimator>()?.Play();
    }

    public void resetZaduzColor()
    {
        if (animation.sprite is { } figure)
        {
            figure.Color = Color.White;
        }
    }
}
