/*
 * Lets a finger drag either half and joins the two when they come close. update passes the current
 * touch to Drag, which hooks a half on Began, moves it and tests the distance on Moved, and lets
 * go on Ended. A join clears canUpdate, so until that is set again dragging stops and fadeOut is
 * not called again from here.
 */
namespace Tarnholm;

public partial class LetterJoinWindow
{
    /// <summary>Screen pixels of a finger's movement to world units of a dragged half.</summary>
    const float DragScale = 0.008f;

    public bool canUpdate;
    public BoxShape? right_collider;
    public BoxShape? left_collider;
    public bool leftHooked;
    public bool rightHooked;

    public override bool update()
    {
        if (isTouch && canUpdate && TarnholmInput.hasTouch() is { } touch)
        {
            Drag(touch);
        }
        return isPlaying;
    }

    void Drag(Touch a_touch)
    {
        switch (a_touch.Phase)
        {
            case TouchPhase.Ended:
                leftHooked = rightHooked = false;
                break;
            case TouchPhase.Began:
                Hook(TarnholmInput.touchPoint());
                break;
            case TouchPhase.Moved:
                MoveHooked(a_touch.Delta);
                JoinWhenClose();
                break;
        }
    }

    void Hook(Vector2 a_point)
    {
        // The left box is tried first, so a touch where the boxes overlap takes the left half.
        if (left_collider.IsAlive() && left_collider.Contains(a_point))
        {
            leftHooked = true;
        }
        else if (right_collider.IsAlive() && right_collider.Contains(a_point))
        {
            rightHooked = true;
        }
    }

    void MoveHooked(Vector2 a_delta)
    {
        var (half, box) = leftHooked ? (left, left_collider) : rightHooked ? (right, right_collider) : (null, null);
        if (half == null || box == null)
        {
            return;
        }
        var screen = Rect.FromCenter(MainCameraAt(), View.Size);
        var at = half.Transform.Position;
        var bounds = box.Bounds;
        // Each direction is checked against its own screen edge only, so a half at the right edge
        // can still go left. A step of 50 pixels moves it 0.4 units.
        if ((a_delta.X < 0 && bounds.Min.X > screen.Min.X) || (a_delta.X > 0 && bounds.Max.X < screen.Max.X))
        {
            half.Transform.Position = at with { X = at.X + a_delta.X * DragScale };
        }
        // Read again so that the vertical step keeps the horizontal one just made.
        at = half.Transform.Position;
        if ((a_delta.Y < 0 && bounds.Min.Y > screen.Min.Y) || (a_delta.Y > 0 && bounds.Max.Y < screen.Max.Y))
        {
            half.Transform.Position = at with { Y = at.Y + a_delta.Y * DragScale };
        }
    }

    void JoinWhenClose()
    {
        if (left == null || right == null)
        {
            return;
        }
        var (l, r) = (left.Transform.Position, right.Transform.Position);
        // Measured in X and Y alone; the snap below likewise leaves each half its own Z.
        if (Vector2.Distance(new Vector2(l.X, l.Y), new Vector2(r.X, r.Y)) >= 0.5f)
        {
            return;
        }
        // The half under the finger jumps to the other, which stays put.
        if (rightHooked)
        {
            right.Transform.Position = r with { X = l.X, Y = l.Y };
        }
        else if (leftHooked)
        {
            left.Transform.Position = l with { X = r.X, Y = r.Y };
        }
        canUpdate = false;
        fadeOut();
    }

    static Vector2 MainCameraAt() => Camera.Main is { } main ? new Vector2(main.Transform.Position.X, main.Transform.Position.Y) : Vector2.Zero;
}
