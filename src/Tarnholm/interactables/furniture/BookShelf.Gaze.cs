namespace Tarnholm;

public sealed partial class BookShelf
{
    /// <summary>How long the gaze rests on an arrow before the piece steps that way again.</summary>
    const float GazeDwell = 0.75f;

    /// <summary>The gaze variant: resting on an arrow steps the piece that way, and a step keeps sliding until one fails.</summary>
    public bool moveShelfEyetracker()
    {
        string word = auto_move;
        if (word.Length == 0)
        {
            word = GazedWord();
            if (word.Length == 0)
            {
                return false;
            }
        }
        bool moved = GazeStep(word);
        if (moved)
        {
            auto_move = direction;
        }
        return moved;
    }

    /// <summary>The arrow the gaze chooses this frame, once it has rested long enough or moved on; empty while it waits.</summary>
    string GazedWord()
    {
        var (arrow, word) = GazedArrow();
        if (arrow == null)
        {
            last_dir = "";
            if (highlightInterface != null)
            {
                highlightInterface.canHighlight = true;
                highlightInterface.isHighlighted = true;
            }
            eyetracker_counter = 0;
            SetArrowsKeepingColour(_ => 0.5f);
            return "";
        }
        if (word == last_dir)
        {
            eyetracker_counter += Clock.DeltaTime;
            if (eyetracker_counter < GazeDwell)
            {
                float swing = 0.7f * eyetracker_counter;
                SetArrowsKeepingColour(each => each == arrow ? 0.5f + swing : 0.5f - swing);
                return "";
            }
        }
        SetArrowsKeepingColour(_ => 0.5f);
        eyetracker_counter = 0;
        highlightInterface?.off(true);
        highlightInterface?.resetAutoHighlight();
        if (highlightInterface != null)
        {
            highlightInterface.canHighlight = false;
        }
        last_dir = word;
        return word;
    }

    (SpriteAnimator? arrow, string word) GazedArrow()
    {
        var screen = Manager?.gazePointVec() ?? Vector2.Zero;
        var world = Manager?.camera?.ScreenToWorldPoint(new Vector3(screen, 0)) ?? new Vector3(screen, 0);
        var point = new Vector2(world.X, world.Y);
        foreach (var (arrow, word) in new[] { (up_dir, "up"), (down_dir, "down"), (left_dir, "left"), (right_dir, "right") })
        {
            if (arrow.IsAlive() && arrow!.Object.Get<CircleShape>() is { } circle && circle.Contains(point))
            {
                colliding_anim = arrow;
                return (arrow, word);
            }
        }
        return (null, "");
    }

    void SetArrowsKeepingColour(Func<SpriteAnimator, float> a_alpha)
    {
        foreach (var arrow in Arrows)
        {
            if (arrow.Object.Get<Sprite>() is { } sprite)
            {
                sprite.Color = sprite.Color.WithAlpha(a_alpha(arrow));
            }
        }
    }

    /// <summary>The gaze steps: a table turns left and right about, a piece along y goes up and down its own axis.</summary>
    bool GazeStep(string a_word)
    {
        direction = a_word;
        (int x, int y) = a_word switch
        {
            "up" => flipped ? (0, 1) : (1, 0),
            "down" => flipped ? (0, -1) : (-1, 0),
            "left" => table ? (1, 0) : (-1, 0),
            "right" => table ? (-1, 0) : (1, 0),
            _ => (0, 0),
        };
        if (x == 0 && y == 0)
        {
            return false;
        }
        return moveShelf(x, y, (x + y) * StepX, (y - x) * StepY);
    }
}
