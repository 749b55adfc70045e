namespace Tarnholm;

public sealed partial class Block
{
    /// <summary>One row of the direction table: the word, the open angle interval and the grid step.</summary>
    readonly record struct Heading(string Word, float From, float To, int X, int Y);

    // Tested in this order, so the overlaps near 0, 90 and -90 go to the earlier row.
    static readonly Heading[] Headings =
    [
        new("up", -1, 91, 0, 1),
        new("right", 89, 181, 1, 0),
        new("left", -91, 1, -1, 0),
        new("down", -181, -89, 0, -1),
    ];

    /// <summary>The angle of a vector on screen: 0 up, 90 right, -90 left, 180 down.</summary>
    public static float angleOf(Vector2 a_vector) => MathF.Atan2(a_vector.X, a_vector.Y) * 180 / MathF.PI;

    /// <summary>The direction word of an angle; empty when no row holds it.</summary>
    public static string directionOfAngle(float a_angle) =>
        Array.Find(Headings, heading => a_angle > heading.From && a_angle < heading.To).Word ?? "";

    /// <summary>The angle that held arrow keys stand for; a diagonal pair picks the direction between them on screen.</summary>
    public static float angleOfKeys(string a_keys) => TarnholmInput.degreeOfKeys(a_keys);

    /// <summary>Chooses this frame's direction from keys, stick, touch or a repeat, and tries that step.</summary>
    public bool moveBlock()
    {
        cantMoveBlockData = "";
        if (Manager?.hasEyetracker == true)
        {
            return moveBlockEyetracker();
        }
        if (first_block_move)
        {
            first_block_move = false;
            last_block_pos = position;
        }
        string keys = TarnholmInput.pushedArrowKeys();
        var pull = keys.Length == 0 ? TarnholmInput.Stick.Value : Vector2.Zero;
        float angle = keys.Length == 0 ? 0 : angleOfKeys(keys);
        if (cantMoveFeedback)
        {
            cantMoveFeedback = false;
            Manager?.fadeOutAllOfSound("block", 0.5f, true);
        }
        if (MenuManager.isTouch)
        {
            if (TarnholmInput.hasTouch() is not { Phase: TouchPhase.Moved } || Character?.hasBlock == null || !startedTouch)
            {
                return false;
            }
            pull = TarnholmInput.touchPoint() - MiddlePoint;
        }
        string word;
        if (auto_move.Length == 0)
        {
            if ((MenuManager.isTouch || keys.Length == 0) && pull.Length() < 0.9f)
            {
                showDirectionSprites(false, [0, 1, 2, 3]);
                return false;
            }
            if (keys.Length == 0)
            {
                angle = angleOf(pull);
            }
            word = directionOfAngle(angle);
        }
        else
        {
            if (pull.Length() >= 0.9f)
            {
                auto_move = "";
                return false;
            }
            word = auto_move;
        }
        return StepInDirection(word);
    }

    bool StepInDirection(string a_word)
    {
        if (Array.FindIndex(Headings, heading => heading.Word == a_word) is not (>= 0 and var row))
        {
            showDirectionSprites(false, [0, 1, 2, 3]);
            return false;
        }
        var heading = Headings[row];
        if (Manager?.hasEyetracker == true || TarnholmInput.input_mode == 2)
        {
            tmp_auto_move = a_word;
        }
        var world = moveValuesFromMoveDirection(new Vector2(heading.X, heading.Y));
        return moveBlock(heading.X, heading.Y, world.X, world.Y, false, -1);
    }

    public bool moveBlockEyetracker()
    {
        if (!canUseBlock)
        {
            return false;
        }
        string word = auto_move.Length == 0 ? GazedArrow() : "";
        if (TarnholmInput.input_mode == 2)
        {
            HoldForGaze();
        }
        if (cantMoveFeedback && word.Length == 0 && highlightInterface != null)
        {
            highlightInterface.isHighlighted = true;
            cantMoveFeedback = false;
        }
        string chosen = auto_move.Length > 0 ? auto_move : word;
        if (chosen.Length == 0)
        {
            return false;
        }
        tmp_auto_move = word;
        var heading = Array.Find(Headings, row => row.Word == chosen);
        var world = moveValuesFromMoveDirection(new Vector2(heading.X, heading.Y));
        return moveBlock(heading.X, heading.Y, world.X, world.Y, false, -1);
    }

    /// <summary>The name of the last arrow, in the order up, left, right, down, whose collider holds the gaze.</summary>
    string GazedArrow()
    {
        var camera = Runtime.FindFirst<Camera>();
        if (camera == null)
        {
            return "";
        }
        var gaze = camera.ScreenToWorld(Input.MousePosition);
        string word = "";
        foreach (var arrow in directions)
        {
            if (arrow.Object.Get<CircleShape>() is { } shape && shape.Contains(gaze))
            {
                word = arrow.Object.Name;
            }
        }
        if (highlightInterface != null)
        {
            if (word.Length > 0)
            {
                highlightInterface.off(true);
                highlightInterface.resetAutoHighlight();
            }
            highlightInterface.canHighlight = word.Length == 0;
        }
        return word;
    }

    void HoldForGaze()
    {
        LockCursorToBlock();
        PlayerCursor?.activePS()?.Stop();
        GameCamera?.setFollowObject(followblock);
        highlightInterface?.off(false);
        ShowGoldBars(1);
    }
}
