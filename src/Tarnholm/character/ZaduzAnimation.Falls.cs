/*
 * Carries the character through jumps, falls and landings, as a chain of clips joined by frame
 * events and tweens. A fall needs zaduz.fallToTile set beforehand: zaduzFallScaredStart moves him
 * there, and enFallToTile then splits into water, by way of waterSplash and outOfWater, or ground,
 * by way of zaduzHitGround. On the ground, darkness leads to RiseInTheDark, and otherwise
 * zaduzFallScaredGround and zaduzFallScaredStand get him up. ClearFallState ends the fall, so the
 * landing tile must be read before it runs.
 */
namespace Tarnholm;

public sealed partial class ZaduzAnimation
{
    void jumpedDown()
    {
        var manager = LevelManager.instance!;
        var current = level!;
        // Releases the lock that checkFallDownInJump sets while he is in the air.
        Block.blockMove = false;
        if (m_path.hasTraverseChanged(true))
        {
            manager.fadeInZaduzShadow(0.5f);
            m_paused = false;
            LevelLog.Debug("Traverse has changed");
            return;
        }
        // True on the last node: with 5 nodes and an index of 4 he lands at the path's end, while
        // with an index of 3 node 4 comes next.
        if (current.m_current_path == null || Index + 1 >= NodeCount)
        {
            LandAtPathEnd(current);
            return;
        }
        // An index of -1 aims at node 1 and not at node 0, so the first node is passed over after
        // a jump made before the path was entered.
        var next = Index == -1 ? Node(1) : Node(Index + 1);
        if (next == null)
        {
            EndWithoutNode();
            return;
        }
        // When the next node is a drop he has not landed for good, so his shadow stays away and no
        // tile is marked as his.
        if (!next.tile_data.name.Contains("drop", StringComparison.Ordinal))
        {
            manager.fadeInZaduzShadow(0.5f);
            StandOnLanding(current);
        }
        setDirectionAnimation(next, ZaduzStartUp, ZaduzStartAnimation, null, true, null);
    }

    void LandAtPathEnd(Level current)
    {
        LevelManager.instance!.fadeInZaduzShadow(0.5f);
        if (Node(Index) is { } tile)
        {
            current.setHasZaduzTile(tile);
        }
        m_paused = false;
        m_path.resetTraverseData();
        m_path.setIdle(null, null, false);
    }

    void StandOnLanding(Level current)
    {
        if (Node(Index) is { } tile)
        {
            current.setHasZaduzTile(tile);
            return;
        }
        // Without a node at the index, the nearest available tile on the current layer is taken as
        // his, and the path is worked out anew from there.
        if (current.closestAvailableTile(new Vector2(body.Position.X, body.Position.Y), current.currentLayer()) is { } closest)
        {
            current.setHasZaduzTile(closest);
        }
        m_path.handleBasic(true, true);
    }

    void finishedLongJump()
    {
        var current = level!;
        if (zaduz.onTile is not { } tile)
        {
            return;
        }
        if (Has(tile, "forcefallDown"))
        {
            // Tells zaduzFallScaredStart to leave out its sideways step. The tile's message names
            // the tile he falls to.
            longJumpShort = true;
            PlaceKeepingZ(tile);
            m_path.fallToTile(current.tileFromName(tile.tile_data.message, ""), tile, "left", "", true, true);
            return;
        }
        setZaduzAnimation("ZaduzIdleBack", false);
        body.LocalScale = body.LocalScale with { X = -body.LocalScale.X };
        PlaceKeepingZ(tile);
        Tweens.Wait(tween_object, 1).OnComplete(() =>
        {
            if (m_path.handleBasic(true, true))
            {
                m_path.setState(ZaduzWalk.ZaduzState.traverse);
            }
        });
    }

    public void zaduzFallScaredStart()
    {
        var manager = LevelManager.instance!;
        if (zaduz.fallToTile is not { } landing)
        {
            return;
        }
        // He steps 0.7 off the edge in the direction he faces, to the right when his X scale is
        // exactly 1. The flag is cleared just after, so it holds for one fall only.
        if (!longJumpShort)
        {
            body.Position += new Vector3(body.LocalScale.X == 1 ? 0.7f : -0.7f, 0, 0);
        }
        longJumpShort = false;
        LevelLog.Debug($"Fall to {landing.tile_data.tile_index}");
        float d = Vector2.Distance(new Vector2(body.Position.X, body.Position.Y), landing.tile_data.position);
        // The time grows with the distance, which keeps the speed constant: 3.2 units are 5 steps
        // of 0.64 at 0.12 seconds each, so 0.6 seconds. The distance is measured after the
        // sideways step above.
        body.MoveTo(new Vector3(landing.tile_data.position, landing.z_value), d / 0.64f * 0.12f).Ease(Ease.Linear).OnComplete(enFallToTile);
        setZaduzAnimation(ZaduzFallScaredAltLoop, false);
        manager.fadeOutBlock(landing);
        if (Has(landing, "resetAllSubGoals"))
        {
            m_path.doCallback(landing.tile_data.message);
        }
    }

    void zaduzFallDownInJump()
    {
        if (Node(Index) is { } tile)
        {
            body.Position = new Vector3(tile.tile_data.position + new Vector2(0.64f, -0.32f), body.Position.Z);
        }
        zaduzFallScaredStart();
    }

    /// <summary>
    /// Decides in mid-jump whether the next tile will hold him. If it is enabled, or there is no
    /// next node, blocks are locked until he lands; if it is disabled, the jump becomes a fall.
    /// </summary>
    void checkFallDownInJump()
    {
        var current = level!;
        if (Node(Index + 1) is not { } next)
        {
            Block.blockMove = true;
            return;
        }
        if (!next.DISABLED)
        {
            Block.blockMove = true;
            return;
        }
        setZaduzAnimation("ZaduzFallDownInJump", false);
        // The landing tile lies at a fixed offset from the missed one: from (10, 8) he falls to
        // (13, 4). If no tile is found, fallToTile becomes null and zaduzFallScaredStart does
        // nothing.
        var landing = current.tileFromIndex(next.xIndex + 3, next.yIndex - 4, "", "blockLadder");
        zaduz.fallToTile = landing;
        if (landing != null)
        {
            current.setHasZaduzTile(landing);
            current.setStartTile(landing, true);
            // Disabled while he falls towards it; zaduzFallScaredGround enables it again.
            landing.DISABLED = true;
        }
    }

    void enFallToTile()
    {
        if (zaduz.fallToTile is not { } landing)
        {
            return;
        }
        if (!Has(landing, "swim"))
        {
            setZaduzAnimation("ZaduzHitGround", false);
            return;
        }
        // In water the figure is hidden behind the splash for 3 seconds, until waterSplash shows
        // it again.
        if (sprite is { } figure)
        {
            figure.Color = new Color(1, 1, 1, 0);
        }
        var splash = Runtime.Current.Find("Splash");
        if (splash?.Get<Sprite>() is { } splashSprite)
        {
            splashSprite.Color = Color.White;
        }
        splash?.Get<SpriteAnimator>()?.Play("WaterSplash");
        LevelManager.instance!.playSound("splash_1");
        Tweens.Wait(tween_object, 3).OnComplete(waterSplash);
    }

    void zaduzHitGround()
    {
        if (!zaduz.inDarkness)
        {
            setZaduzAnimation(ZaduzFallScaredGround, false);
            return;
        }
        zaduz.fallToTile = null;
        if (zaduz.zaduz_walk is { } walk)
        {
            // Holds the walk controller still while he is hidden; ClearFallState lets it go again.
            walk.dontUpdate = true;
        }
        SetFigureAlpha(0);
        Tweens.Wait(tween_object, 1).OnComplete(RiseInTheDark);
    }

    void RiseInTheDark()
    {
        var current = level!;
        var blockMiddle = Runtime.Current.FindFirst<Block>()?.mid_tile?.tile_data.position;
        var open = current.tilesFromName("zaduzInDarkness", false).FindAll(tile => !tile.DISABLED);
        // Takes the last open tile that is not under the middle of the block: with A, B and C open
        // and the block on C, that is B. If the block covers the only open tile, that tile is used
        // after all. Without a block, the last open tile wins.
        var chosen = open.FindLast(tile => tile.tile_data.position != blockMiddle) ?? open.FirstOrDefault();
        if (chosen == null)
        {
            LevelLog.Warning("No free \"zaduzInDarkness\" tile: the character stays hidden.");
            return;
        }
        current.setHasZaduzTile(chosen);
        current.setStartTile(chosen, true);
        body.Position = new Vector3(chosen.tile_data.position + new Vector2(0, 1), body.Position.Z);
        SetFigureAlpha(1);
        setZaduzAnimation("ZaduzOutOfWaterLoop", false);
    }

    void zaduzFallScaredGround()
    {
        var manager = LevelManager.instance!;
        if (zaduz.fallToTile is not { } landing)
        {
            return;
        }
        landing.DISABLED = false;
        if (!landing.tile_data.name.Contains("Hurt", StringComparison.Ordinal))
        {
            setZaduzAnimation(ZaduzFallScaredStand, false);
            return;
        }
        manager.reActivateHealShrine();
        setHurt(true);
        // On a "wait" tile no clip is started here, so he gets up only once whatever polls
        // waitForCamera goes on.
        if (Has(landing, "wait"))
        {
            zaduz.waitForCamera = true;
        }
        else
        {
            setZaduzAnimation(ZaduzHurtStand, false);
        }
    }

    internal void zaduzFallScaredStand()
    {
        var current = level!;
        // Fetched before ClearFallState sets fallToTile to null. The tile he stands on serves when
        // this is reached without a fall.
        var landing = zaduz.fallToTile ?? zaduz.onTile;
        if (landing != null)
        {
            LevelLog.Debug($"Set new start tile {landing.tile_data.tile_index}");
            current.setStartTile(landing, true);
            body.Position = body.Position with { Z = landing.z_value };
        }
        // Drops the old route entirely, since its nodes belong to the place he fell from.
        current.m_path_index = -1;
        current.m_current_path = null;
        ClearFallState();
        ChooseAfterStanding(current);
    }

    void ClearFallState()
    {
        zaduz.isScared = false;
        zaduz.fallToTile = null;
        zaduz.lampHasChange = false;
        zaduz.m_wolf = null;
        if (zaduz.zaduz_walk is { } walk)
        {
            walk.dontUpdate = false;
        }
    }

    /// <summary>
    /// The order matters: a hurt character goes for the healing shrine before anything else, then a
    /// target tile's message is handled, and only then does the ordinary path resume. Once a shrine
    /// is found the other choices are skipped, even if walkTo refuses the route.
    /// </summary>
    void ChooseAfterStanding(Level current)
    {
        var manager = LevelManager.instance!;
        if (zaduz.isHurt && manager.walkToClosestTileByName("healShrine", true) is { } shrine)
        {
            if (manager.walkTo(shrine, false, null))
            {
                m_path.setState(ZaduzWalk.ZaduzState.traverse);
            }
            return;
        }
        if (current.getZaduzTile() is { } tile && ZaduzPathBase.isTargetTile(tile))
        {
            m_path.handleTileMessage(tile.tile_data.message, tile, null);
            return;
        }
        if (m_path.handleAfterFall())
        {
            m_path.setState(ZaduzWalk.ZaduzState.traverse);
        }
    }

    void zaduzStandSound()
    {
        var manager = LevelManager.instance!;
        manager.playSound("cough");
        if (zaduz.fallToTile is { } landing && landing.tile_data.message.Length > 0 && manager.hasFade(landing.tile_data.message))
        {
            manager.activateFade(landing.tile_data.message, 0, 0);
            landing.disableMessage(5);
        }
    }

    void waterSplash()
    {
        if (zaduz.zaduz_walk?.shadow is { } shadow)
        {
            shadow.Transform.Position = shadow.Transform.Position with { Z = 0.1f };
        }
        var splash = Runtime.Current.Find("Splash");
        if (splash?.Get<Sprite>() is { } splashSprite)
        {
            splashSprite.Color = new Color(1, 1, 1, 0);
        }
        setZaduzAnimation("ZaduzOutOfWater", false);
        SetFigureAlpha(1);
        RippleOut(splash);
    }

    static void RippleOut(SceneObject? splash)
    {
        int i = 0;
        foreach (var child in splash?.Transform.Children ?? [])
        {
            if (child.Object.Get<Sprite>() is not { } ripple)
            {
                continue;
            }
            // Only children with a sprite are counted, so the ripples follow each other without
            // gaps: the third starts after 0.4 seconds. A missing splash object gives no ripples.
            float delay = i++ * 0.2f;
            child.ScaleTo(Vector3.One, 1).Ease(Ease.Linear).Delay(delay).OnStart(() => ripple.Color = ripple.Color with { A = 1 });
            ripple.ColorTo(new Color(1, 1, 1, 0), 1).Ease(Ease.Linear).Delay(delay);
        }
    }

    void outOfWater()
    {
        var current = level!;
        if (zaduz.fallToTile is { } landing)
        {
            LevelLog.Debug($"Set new start tile {landing.tile_data.tile_index}");
            current.setStartTile(landing, true);
            body.Position = body.Position with { Z = landing.z_value };
        }
        current.m_path_index = -1;
        current.m_current_path = null;
        ClearFallState();
        if (current.getZaduzTile() is { } tile && ZaduzPathBase.isTargetTile(tile))
        {
            m_path.handleTileMessage(tile.tile_data.message, tile, null);
        }
        else
        {
            m_path.handleAfterFall();
            setZaduzAnimation("ZaduzSwim", false);
            LevelManager.instance!.playSound("swim");
        }
        // Unlike getting up on the ground, leaving the water always goes on to traverse, whatever
        // handleAfterFall returned. The index was set to -1 above, so unless a handler has moved
        // it, this brings it to node 0.
        current.m_path_index++;
        m_path.setState(ZaduzWalk.ZaduzState.traverse);
        m_path.traverse(false);
    }

    void SetFigureAlpha(float alpha)
    {
        if (sprite is { } figure)
        {
            figure.Color = new Color(1, 1, 1, alpha);
        }
    }
}
