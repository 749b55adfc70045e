/*
 * Turns keys, stick, touch or gaze into one grid step. moveTrain() reduces its input to an angle,
 * moveWordOf turns that into a move word, MoveOf finds the word's row and Take scales it for the
 * stepping overload of moveTrain; gaze skips the angle, because an arrow's name is the word
 * itself. auto_move holds a word to repeat and overrules the angle. endTrainMove calls moveTrain()
 * again after each steered step, so a held input or a pending repeat keeps the train rolling.
 */
namespace Tarnholm;

public partial class Train
{
    /// <summary>One row of the move table: the word, its grid step and its world step in tile widths (x) and heights (y).</summary>
    readonly record struct Move(string Word, int X, int Y, float WorldX, float WorldY);

    static float StepX => TileData.RESOLUTION_FIX * 64 * 0.01f;

    static float StepY => TileData.RESOLUTION_FIX * 32 * 0.01f;

    /// <summary>
    /// The vertical rows are two floor steps in one: vert_up is up plus left, (0, 1) + (-1, 0) =
    /// (-1, 1). In the world the sideways parts cancel and the heights add to 2 * StepY, which
    /// equals StepX; that is why Take scales these rows by StepX.
    /// </summary>
    static readonly Move[] Moves =
    [
        new("vert_up", -1, 1, 0, 1),
        new("vert_down", 1, -1, 0, -1),
        new("up", 0, 1, 1, 1),
        new("right", 1, 0, 1, -1),
        new("left", -1, 0, -1, 1),
        new("down", 0, -1, -1, -1),
    ];

    /// <summary>
    /// An unknown or empty word gives null. The index is searched for, not the row, because a
    /// failed search for a struct would return a zeroed row that looks like a move.
    /// </summary>
    static Move? MoveOf(string a_word) => Array.FindIndex(Moves, move => move.Word == a_word) is >= 0 and var row ? Moves[row] : null;

    /// <summary>Reads the held keys, the stick or a finger dragged from the train, and asks for one step; true when one started.</summary>
    public bool moveTrain()
    {
        if (Manager is not { } manager)
        {
            return false;
        }
        if (manager.hasEyetracker)
        {
            return moveTrainEyetracker();
        }
        // Keys only supply the angle. A step still needs a pull of at least this length, or a
        // pending repeat.
        float threshold = TarnholmInput.input_mode == 2 ? 0.5f : 0.9f;
        var pull = TarnholmInput.Stick.Value;
        string keys = TarnholmInput.pushedArrowKeys();
        if (MenuManager.isDebugMode && keys.Length > 0)
        {
            LevelLog.Debug(keys);
        }
        (float angle, bool verticalAllowed) = keys.Length > 0 ? angleOfKeys(keys) : (0, true);
        if (MenuManager.isTouch)
        {
            var at = new Vector2(Transform.Position.X, Transform.Position.Y);
            // A drag counts only while the finger moves, more than 1.5 from the train, after
            // Select has set startedTouch. The pull taken from it is therefore longer than either
            // threshold.
            if (Vector2.Distance(manager.touch_world_position, at) <= 1.5f || manager.active_touch is not { Phase: TouchPhase.Moved } || !startedTouch)
            {
                return false;
            }
            pull = manager.touch_world_position - at;
            if (vertical && !onWall)
            {
                // Any text in keys will do: it stops the angle from being worked out from the pull
                // below. The finger's height alone then decides, with 0 for up and 140 for down.
                keys = "touch";
                angle = manager.touch_world_position.Y > at.Y ? 0 : 140;
            }
        }
        if (pull.Length() < threshold && auto_move.Length == 0)
        {
            // Letting go of the input allows coupling again after Uncouple has forbidden it.
            canConnect = true;
            showFoam(0, 0, true, false);
            connected_train?.showFoam(0, 0, true, false);
            return false;
        }
        // A fresh pull beats the pending repeat, so the new angle is used and the train can be
        // turned while it runs.
        if (pull.Length() >= threshold)
        {
            auto_move = "";
        }
        if (keys.Length == 0)
        {
            // X comes before Y here, so the angle runs clockwise from straight up: 0 is up, 90
            // right, 180 down and -90 left.
            angle = MathF.Atan2(pull.X, pull.Y) * 180 / MathF.PI;
        }
        if (MoveOf(moveWordOf(angle, verticalAllowed)) is not { } move)
        {
            return false;
        }
        // Set before the step, which reads it for its duration and for the coupling direction.
        direction = move.Word;
        if (TarnholmInput.input_mode == 2)
        {
            // The word must be stored before Take, because a refused step clears it. After an
            // accepted one the train goes on in this direction with the stick released.
            auto_move = move.Word;
        }
        return Take(move);
    }

    /// <summary>An elevator's move is straight up or down by a tile's width; a floor move is along the grid.</summary>
    bool Take(Move a_move) => a_move.WorldX == 0
        ? moveTrain(a_move.X, a_move.Y, 0, a_move.WorldY * StepX, false)
        : moveTrain(a_move.X, a_move.Y, a_move.WorldX * StepX, a_move.WorldY * StepY, false);

    /// <summary>The angle that held arrow keys stand for, and whether an elevator may go up or down by them.</summary>
    public (float Angle, bool VerticalAllowed) angleOfKeys(string a_keys)
    {
        // Up and Down are tested first, so Up with Left held goes up. 140 stands for down because
        // it lies past the 135 limit in moveWordOf. Sideways keys forbid vertical moves.
        if (onWall)
        {
            return a_keys.Contains("Up") ? (0, true)
                : a_keys.Contains("Down") ? (140, true)
                : a_keys.Contains("Left") ? (-90, false)
                : a_keys.Contains("Right") ? (90, false)
                : (0, false);
        }
        if (vertical)
        {
            return a_keys.Contains("Up") ? (0, true) : a_keys.Contains("Down") ? (140, true) : (0, false);
        }
        return (Block.angleOfKeys(a_keys), true);
    }

    /// <summary>The move word that an angle asks for, or the pending repeat; empty when none matches.</summary>
    public string moveWordOf(float a_angle, bool a_vertical_allowed)
    {
        // With a repeat pending the angle is ignored and only the branch of that word can match.
        bool pending = auto_move.Length > 0;
        bool free = !pending;
        if (auto_move == "vert_up" || free && vertical && a_vertical_allowed && a_angle > -45 && a_angle < 45)
        {
            return "vert_up";
        }
        if (auto_move == "vert_down" || free && vertical && a_vertical_allowed && (a_angle < -135 || a_angle > 135))
        {
            return "vert_down";
        }
        // The floor quarters overlap by a degree or two at their edges, and the first match wins:
        // 0 and 90 both give up, 180 gives right and -90 gives left. On a wall the bands have
        // strict limits, so exactly 45 gives no word.
        if (auto_move == "up" || free && !onWall && a_angle > -1 && a_angle < 91)
        {
            return "up";
        }
        if (auto_move == "right" || free && (!onWall && a_angle > 89 && a_angle < 181 || onWall && a_angle > 45 && a_angle < 135))
        {
            return "right";
        }
        if (auto_move == "left" || free && (!onWall && a_angle > -91 && a_angle < 1 || onWall && a_angle > -135 && a_angle < -45))
        {
            return "left";
        }
        if (auto_move == "down" || free && !onWall && a_angle > -181 && a_angle < -89)
        {
            return "down";
        }
        return "";
    }

    /// <summary>The direction arrows as gaze buttons: a new arrow moves at once, a gaze held on it repeats after 0.75 s.</summary>
    public bool moveTrainEyetracker()
    {
        string word;
        if (auto_move.Length > 0)
        {
            word = auto_move;
        }
        else
        {
            canConnect = true;
            string gazed = GazedArrow();
            // Looking away forgets the last arrow, so a new look at the same one moves at once,
            // without the wait.
            if (gazed.Length == 0)
            {
                last_dir = "";
                if (highlightInterface != null)
                {
                    highlightInterface.canHighlight = true;
                }
                eyetracker_counter = 0;
                SetArrowAlphas(null, 0.5f, 0.5f);
                return false;
            }
            bool same = gazed == last_dir;
            last_dir = gazed;
            if (same)
            {
                eyetracker_counter += Clock.DeltaTime;
                // The gazed arrow brightens as the others dim: after 0.5 s they stand at 0.85 and
                // 0.15.
                if (eyetracker_counter < 0.75f)
                {
                    SetArrowAlphas(gazed, 0.5f + 0.7f * eyetracker_counter, 0.5f - 0.7f * eyetracker_counter);
                    return false;
                }
                // Only a held gaze is checked beforehand; a new arrow goes straight to the step,
                // which does its own refusing.
                if (!canMove(gazed))
                {
                    cantMoveBlockFeedback(gazed);
                    return false;
                }
            }
            else
            {
                SetArrowAlphas(null, 0.5f, 0.5f);
                eyetracker_counter = 0;
            }
            eyetracker_counter = 0;
            if (highlightInterface != null)
            {
                highlightInterface.off(true);
                highlightInterface.resetAutoHighlight();
                // Highlighting stays off during the ride and comes back in Stop, in Deselect or
                // when no arrow is gazed at.
                highlightInterface.canHighlight = false;
            }
            word = gazed;
        }
        direction = word;
        return MoveOf(word) is { } move && Take(move);
    }

    string GazedArrow()
    {
        if (Camera.Main is not { } camera || Manager is not { } manager)
        {
            return "";
        }
        var gaze = camera.ScreenToWorld(manager.gazePointVec());
        // The arrow's object name is used as the move word, so it must match a word in Moves or no
        // step follows.
        return ArrowUnder(new Vector2(gaze.X, gaze.Y))?.Object.Name ?? "";
    }

    /// <summary>
    /// Where arrows overlap, the later one in move_feedback wins. An arrow without a circle shape
    /// is never hit.
    /// </summary>
    SpriteAnimator? ArrowUnder(Vector2 a_point) =>
        move_feedback.LastOrDefault(arrow => arrow.IsAlive() && arrow.Object.Get<CircleShape>() is { } shape && shape.Contains(a_point));

    void SetArrowAlphas(string? a_gazed, float a_gazed_alpha, float a_other_alpha)
    {
        foreach (var arrow in move_feedback)
        {
            if (ArrowSprite(arrow) is { } sprite)
            {
                sprite.Color = sprite.Color.WithAlpha(arrow.Object.Name == a_gazed ? a_gazed_alpha : a_other_alpha);
            }
        }
    }

    /// <summary>Whether the tile one move away exists in the train's layer and is no closed gate.</summary>
    public bool canMove(string a_direction)
    {
        if (MoveOf(a_direction) is not { } move || current_tile == null)
        {
            return false;
        }
        // True does not promise a step: CanEnter also rejects "block" tiles, and HeldByAnother
        // rejects tiles where another train stands.
        var tile = CurrentLevel?.tileFromIndex(current_tile.xIndex + move.X, current_tile.yIndex + move.Y, current_tile.tile_data.layer, "");
        return tile != null && (!tile.tile_data.gate_door || tile.gate_open);
    }

    public void cantMoveBlockFeedback(string a_dir)
    {
        if (MoveOf(a_dir) is { } move)
        {
            cantMoveBlockFeedback(move.X, move.Y);
        }
    }

    /// <summary>Shows or hides every arrow but the exception, which gets the opposite; shown, the one under the cursor is lit.</summary>
    public bool showAllDirectionSprites(bool a_show, string a_exception)
    {
        foreach (var arrow in move_feedback)
        {
            if (ArrowSprite(arrow) is { } sprite)
            {
                // When hiding, the exception stays visible: Step passes false and its direction,
                // which leaves only the arrow of the running move.
                bool shown = arrow.Object.Name == a_exception ? !a_show : a_show;
                sprite.Color = sprite.Color.WithAlpha(shown ? 1 : 0);
            }
        }
        if (!a_show)
        {
            return false;
        }
        var cursor = Manager?.m_cursor;
        var under = cursor != null ? ArrowUnder(new Vector2(cursor.Transform.Position.X, cursor.Transform.Position.Y)) : null;
        foreach (var arrow in move_feedback)
        {
            if (ArrowSprite(arrow) is { } sprite)
            {
                sprite.Color = arrow == under ? Color.White : Color.White.WithAlpha(0.5f);
            }
        }
        return under != null;
    }
}
