/*
 * Shows the player how the train answers a move. showFoam picks a wake by name from WakeNames and
 * an arrow by index from ArrowIndexOf, and fades the chosen sprites in and others out through
 * FadeAlpha. cantMoveBlockFeedback works apart from these and tilts the train itself when a step
 * is refused.
 */
namespace Tarnholm;

public partial class Train
{
    readonly SteadyFades feedbackFades = new();

    static readonly (int X, int Y, string Name)[] WakeNames =
        [(1, 0, "DownRight"), (0, -1, "DownLeft"), (-1, 0, "UpLeft"), (0, 1, "UpRight")];

    /// <summary>The wake and arrows of a move by the grid offset; (0, 0) hides them.</summary>
    public void showFoam(int a_index_x, int a_index_y, bool a_foam, bool a_connected)
    {
        // With an eye tracker a zero offset goes on to the wake loop, where no row matches and the
        // wakes fade; the arrows are left alone.
        bool gaze = Manager?.hasEyetracker == true;
        if (a_index_x == 0 && a_index_y == 0 && !gaze)
        {
            foreach (var sprite in foam)
            {
                FadeAlpha(sprite, 0);
            }
            foreach (var arrow in move_feedback)
            {
                FadeAlpha(ArrowSprite(arrow), 0);
            }
            return;
        }
        if (!broken && !gaze && !a_connected)
        {
            ShowArrowFor(a_index_x, a_index_y);
        }
        // An offset without a row, such as (1, -1), makes Find return a default tuple with a null
        // Name, so no wake is chosen.
        string wake = a_foam ? Array.Find(WakeNames, row => row.X == a_index_x && row.Y == a_index_y).Name ?? "" : "";
        foreach (var sprite in foam)
        {
            FadeAlpha(sprite, sprite.Object.Name == wake ? 1 : 0);
        }
    }

    void ShowArrowFor(int a_index_x, int a_index_y)
    {
        int shown = ArrowIndexOf(a_index_x, a_index_y);
        for (int i = 0; i < move_feedback.Count; i++)
        {
            if (vertical && !onWall && i >= 2)
            {
                // Off a wall an elevator has just two directions, so arrows 2 and 3 are left
                // untouched.
                continue;
            }
            var sprite = ArrowSprite(move_feedback[i]);
            if (i == shown)
            {
                FadeAlpha(sprite, 1);
            }
            else if (sprite is { Color.A: > 0 })
            {
                FadeAlpha(sprite, 0);
            }
        }
    }

    /// <summary>
    /// The result -1 matches no arrow, so ShowArrowFor then only fades arrows out.
    /// </summary>
    int ArrowIndexOf(int a_x, int a_y) => (vertical, a_x, a_y) switch
    {
        (false, 1, 0) => 3,
        (false, 0, -1) => 2,
        (false, -1, 0) => 1,
        (false, 0, 1) => 0,
        (true, 1, -1) => 1,
        (true, -1, 1) => 0,
        (true, 1, 0) when onWall => 3,
        (true, -1, 0) when onWall => 2,
        _ => -1,
    };

    static Sprite? ArrowSprite(SpriteAnimator a_arrow) => a_arrow.IsAlive() ? a_arrow.Object.Get<Sprite>() : null;

    // The wakes are put out every frame the train waits.
    void FadeAlpha(Sprite? a_sprite, float a_alpha)
    {
        if (a_sprite != null)
        {
            feedbackFades.FadeAlpha(a_sprite, a_alpha, 0.2f);
        }
    }

    /// <summary>The wobble of a refused step: a half-degree lean towards it and back.</summary>
    public void cantMoveBlockFeedback(float a_move_x, float a_move_y)
    {
        // A lean under way or a lasting tilt blocks a new wobble, which would otherwise end by
        // setting the angle to zero.
        if (Transform.LocalAngle != 0)
        {
            return;
        }
        // (1, 0) gives -0.5 and (-1, 0) gives 0.5; (1, 1) gives 0 and no wobble.
        float lean = (a_move_x, a_move_y) switch
        {
            ( > 0, 0) or (0 or -1, 1) => -0.5f,
            ( < 0, 0) or (0, -1) or (1, -1) => 0.5f,
            _ => 0,
        };
        if (lean == 0)
        {
            return;
        }
        Transform.LocalRotateTo(lean, 0.05f).Ease(Ease.Linear);
        Transform.LocalRotateTo(0, 0.05f).Delay(0.05f).Ease(Ease.Linear);
    }
}
