/*
 * Carries out one grid step, including what is coupled to the train. The stepping overload of
 * moveTrain checks the target tile, tries to couple, lets a coupled train step first and then
 * starts the tween in Step. A coupled train runs through the same method with a_pushed set, which
 * skips the selection test, the coupling and any further pushing. A steered step ends in
 * endTrainMove, which may ask for the next one, and a pushed step ends in setUppertile.
 */
namespace Tarnholm;

public partial class Train
{
    /// <summary>How far ahead, in tiles, a standing train couples to the one that steps towards it.</summary>
    public const int CouplingReach = 3;

    float StepSeconds => direction.Contains("vert") ? (onWall ? 0.3f : 0.4f) : 0.3f;

    /// <summary>
    /// Looks only in trainTilesList, which moveTrain fills first; without a level the result is
    /// null.
    /// </summary>
    Tile? TrackTileAt(int a_x, int a_y) => CurrentLevel?.getTileAt(a_x, a_y, trainTilesList);

    static bool CanEnter(Tile? a_tile) =>
        a_tile != null && a_tile.tile_data.message != "block" && (!a_tile.tile_data.gate_door || a_tile.gate_open);

    /// <summary>Whether another train stands on the tile: none rolls through another, so a pushed one is let go there.</summary>
    bool HeldByAnother(Tile a_tile) =>
        Manager?.m_trains.Exists(train => train != this && train.IsAlive() && train.current_tile == a_tile) == true;

    /// <summary>One step by a grid offset and its world offset; true when the step started.</summary>
    public bool moveTrain(int a_index_x, int a_index_y, float a_move_x, float a_move_y, bool a_pushed)
    {
        connectDirection = "";
        // A pushed or broken train may move without being selected, but none moves without a tile.
        if (!a_pushed && !selected && !broken || current_tile == null)
        {
            return false;
        }
        // Fetched once, from the layer of the tile the train stands on, and kept for later steps.
        trainTilesList ??= CurrentLevel?.m_tiles.GetValueOrDefault(current_tile.tile_data.layer);
        var target = TrackTileAt(current_tile.xIndex + a_index_x, current_tile.yIndex + a_index_y);
        if (!CanEnter(target) || HeldByAnother(target!))
        {
            Refuse(a_index_x, a_index_y, a_pushed);
            return false;
        }
        // The boarding tile is closed before the train rolls away from it; setUppertile or Stop
        // opens the one above its next stop.
        if (m_upper_tile != null)
        {
            m_upper_tile.DISABLED = true;
            m_upper_tile = null;
        }
        // Null falls through to the normal step, while false ends this call without moving.
        if (connected_train == null && !a_pushed && TryToCouple(a_index_x, a_index_y) is { } coupling)
        {
            return coupling;
        }
        // The coupled train goes first with the same offset, so the gap between them stays the
        // same, pushed or pulled. If it cannot move it is let go, and this train stays put for
        // this call.
        if (connected_train != null && !a_pushed && !connected_train.moveTrain(a_index_x, a_index_y, a_move_x, a_move_y, true))
        {
            Uncouple();
            return false;
        }
        Step(target!, a_index_x, a_index_y, a_move_x, a_move_y, a_pushed);
        return true;
    }

    void Refuse(int a_index_x, int a_index_y, bool a_pushed)
    {
        showFoam(a_index_x, a_index_y, false, a_pushed);
        connected_train?.showFoam(a_index_x, a_index_y, false, true);
        if (!a_pushed)
        {
            cantMoveBlockFeedback(a_index_x, a_index_y);
            if (TarnholmInput.input_mode == 2 || Manager?.hasEyetracker == true)
            {
                current_tile!.disableMessage(-1);
            }
        }
        // Otherwise a pending repeat would run into the same obstacle again and again.
        auto_move = "";
    }

    /// <summary>With a track tile three ahead: false when coupling refuses or spends the step, null when the step goes on.</summary>
    bool? TryToCouple(int a_index_x, int a_index_y)
    {
        // A train on (4, 4) heading right, (1, 0), looks for a partner on (7, 4).
        var ahead = TrackTileAt(current_tile!.xIndex + CouplingReach * a_index_x, current_tile.yIndex + CouplingReach * a_index_y);
        if (ahead == null)
        {
            return null;
        }
        // After Uncouple the step is spent here until the input rests, or until the counter has
        // passed 0.5 and the direction differs from the one it last coupled in.
        if (!canConnect)
        {
            if (canConnectCounter > 0.5f && disconnectDirection != direction)
            {
                canConnect = true;
                canConnectCounter = 0;
            }
            else
            {
                return false;
            }
        }
        if (Manager?.m_trains.Find(train => train != this && train.current_tile?.index == ahead.index) is not { } other)
        {
            return null;
        }
        if (MenuManager.isDebugMode)
        {
            LevelLog.Debug("Connect train");
        }
        // The link is one-way: only the steering train knows its partner.
        connected_train = other;
        other.resetHighlightZ();
        other.showHighlight(true);
        connectDirection = direction;
        auto_move = "";
        doCooldown(0.5f);
        showFoam(0, 0, true, false);
        Manager?.playSound("train_lock");
        disconnectDirection = direction;
        return false;
    }

    void Uncouple()
    {
        connected_train!.showHighlight(false);
        connected_train.hideHighlight();
        connected_train = null;
        auto_move = "";
        doCooldown(0.5f);
        showFoam(0, 0, true, false);
        // Without this, an input still held would couple the two again on the next call.
        canConnect = false;
        Manager?.playSound("train_unlock");
    }

    void Step(Tile a_target, int a_index_x, int a_index_y, float a_move_x, float a_move_y, bool a_pushed)
    {
        // The target is taken at the start of the tween, so HeldByAnother already sees it as
        // occupied while the train is on its way.
        current_tile = a_target;
        if (a_target.getSafeMessage() != "block")
        {
            a_target.resetMessage();
        }
        // Raised only from standstill: isMoving stays true between linked steps, so the sound does
        // not swell anew on each tile.
        if (!isMoving)
        {
            Manager?.fadeBusToVolume(Bus, 0.7f, 0.2f, null);
        }
        isMoving = true;
        float seconds = StepSeconds;
        if (vertical && Chance.Range(0f, 100f) > 80)
        {
            Manager?.playSound("elevator_extra");
        }
        FadeShadowFor(a_target, seconds);
        var to = new Vector3(Transform.Position.X + a_move_x, Transform.Position.Y + a_move_y, a_target.z_value + z_mod);
        Transform.MoveTo(to, seconds).Ease(Ease.Linear).OnComplete(a_pushed ? setUppertile : endTrainMove);
        TurnTheRider(a_index_x, a_index_y);
        showFoam(a_index_x, a_index_y, true, a_pushed);
        // With an eye tracker one chosen arrow becomes a repeat: the train runs on until auto_move
        // is cleared, and only that arrow stays visible.
        if (!a_pushed && Manager?.hasEyetracker == true && auto_move.Length == 0)
        {
            showAllDirectionSprites(false, direction);
            auto_move = direction;
        }
    }

    void FadeShadowFor(Tile a_target, float a_seconds)
    {
        if (shadow == null || shadowIsPerm)
        {
            return;
        }
        string message = a_target.tile_data.message;
        if (message.Contains("fadeInShadow"))
        {
            shadow.ColorTo(Color.White, a_seconds).Ease(Ease.Linear);
        }
        else if (message.Contains("fadeOutShadow"))
        {
            shadow.ColorTo(Color.White.WithAlpha(0), a_seconds).Ease(Ease.Linear);
        }
    }

    void TurnTheRider(int a_index_x, int a_index_y)
    {
        if (zaduz_walk == null || Zaduz.inst?.isHurt == true)
        {
            return;
        }
        (float facing, string clip) = (a_index_x, a_index_y) switch
        {
            (-1, _) => (1f, "ZaduzIdleBack"),
            (1, _) => (-1f, "ZaduzIdle"),
            (_, -1) => (1f, "ZaduzIdle"),
            (_, 1) => (-1f, "ZaduzIdleBack"),
            _ => (0f, ""),
        };
        if (clip.Length == 0)
        {
            return;
        }
        // He rides as a child of the train, so a mirrored train would mirror him too; negating the
        // facing cancels that.
        float h = Transform.LocalScale.X == 1 ? facing : -facing;
        var animation = zaduz_walk.m_zaduz_animation;
        animation.body.LocalScale = animation.body.LocalScale with { X = h };
        animation.setZaduzAnimation(clip, false);
    }
}
