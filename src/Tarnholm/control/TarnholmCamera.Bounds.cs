/*
 * Keeps the view inside a rectangle given by four marker objects, one for each side. The tests
 * compare a view centre plus or minus half of ScreenExtents with the marker positions, and they
 * restrict nothing unless all four markers are alive. Clamped adjusts a proposed target before the
 * view goes there, while correctCameraPosition moves the view from where it already stands.
 * updateScreenBounds swaps in another marker set, which later tests then use.
 */
namespace Tarnholm;

public sealed partial class TarnholmCamera
{
    public float leftBounds() => position.X - ScreenExtents.Width / 2;

    public float rightBounds() => position.X + ScreenExtents.Width / 2;

    public float topBounds() => position.Y + ScreenExtents.Height / 2;

    public float bottomBounds() => position.Y - ScreenExtents.Height / 2;

    /// <summary>
    /// A positive a_offset moves each limit inwards, so the test fires before the view reaches the
    /// marker; touching a limit exactly does not count. The result is cleared first, so it holds no
    /// old flags even when missing markers end the test early.
    /// </summary>
    public bool isOutOfBounds(float a_x, float a_y, float a_offset, TarnholmCameraBoundsResult a_result)
    {
        a_result.reset();
        if (!HasMarkers)
        {
            return false;
        }
        var extents = ScreenExtents;
        float w = extents.Width, h = extents.Height;
        a_result.left = a_x - w / 2 < left_sprite!.Transform.Position.X + a_offset;
        a_result.right = a_x + w / 2 > right_sprite!.Transform.Position.X - a_offset;
        a_result.down = a_y - h / 2 < down_sprite!.Transform.Position.Y + a_offset;
        a_result.top = a_y + h / 2 > top_sprite!.Transform.Position.Y - a_offset;
        return a_result.any;
    }

    /// <summary>Whether the rig's box and another box overlap, touching edges included.</summary>
    public bool overlap(BoxShape a_collider) =>
        Object.Get<BoxShape>() is { } own && own.Bounds.Overlaps(a_collider.Bounds);

    public void correctCameraPosition()
    {
        if (HasMarkers)
        {
            var extents = ScreenExtents;
            var at = position;
            float y = Corrected(at.Y, extents.Height / 2, down_sprite!.Transform.Position.Y, top_sprite!.Transform.Position.Y);
            float x = Corrected(at.X, extents.Width / 2, left_sprite!.Transform.Position.X, right_sprite!.Transform.Position.X);
            position = new Vector3(x, y, at.Z);
        }
        // Runs with or without markers, and after the correction, so that it works from the final
        // position.
        LevelManager.instance?.updateParalaxLastCameraPosition();
    }

    public void updateScreenBounds(SceneObject a_screen_bounds)
    {
        if (a_screen_bounds == current_screen_bounds)
        {
            return;
        }
        if (MenuManager.isDebugMode)
        {
            Log.Error("Update screen bounds");
        }
        foreach (var below in a_screen_bounds.SelfAndDescendants())
        {
            below.SetActive(true);
        }
        // Both sets are switched before the lookups, because those go by tag and not by parent. A
        // tag that finds nothing leaves its marker null, which turns the bounds off through
        // HasMarkers.
        current_screen_bounds?.SetActive(false);
        current_screen_bounds = a_screen_bounds;
        top_sprite = Runtime.FindWithTag("cameraBoundsTop");
        down_sprite = Runtime.FindWithTag("cameraBoundsDown");
        left_sprite = Runtime.FindWithTag("cameraBoundsLeft");
        right_sprite = Runtime.FindWithTag("cameraBoundsRight");
    }

    bool HasMarkers => top_sprite.IsAlive() && down_sprite.IsAlive() && left_sprite.IsAlive() && right_sprite.IsAlive();

    /// <summary>A follow target pulled inside the bounds after a bounds test: a too-wide view sits against the left, a too-tall one against the top.</summary>
    Vector2 Clamped(Vector2 a_target)
    {
        if (!isOutOfBounds(a_target.X, a_target.Y, 0, boundsResult))
        {
            return a_target;
        }
        var extents = ScreenExtents;
        float w = extents.Width, h = extents.Height;
        if (boundsResult.left)
        {
            a_target.X = left_sprite!.Transform.Position.X + w / 2;
        }
        else if (boundsResult.right)
        {
            a_target.X = right_sprite!.Transform.Position.X - w / 2;
        }
        if (boundsResult.top)
        {
            a_target.Y = top_sprite!.Transform.Position.Y - h / 2;
        }
        else if (boundsResult.down)
        {
            a_target.Y = down_sprite!.Transform.Position.Y + h / 2;
        }
        return a_target;
    }

    /// <summary>One axis of the correction: centred between both markers when both are crossed.</summary>
    static float Corrected(float a_at, float a_half, float a_low, float a_high)
    {
        bool high = a_at + a_half > a_high, low = a_at - a_half < a_low;
        // With limits 0 and 15 and a half width of 10, a view at 7 crosses both and goes to 7.5.
        // With limits 0 and 100, a view at 5 crosses only the low one and goes to 10.
        return (high, low) switch
        {
            (true, true) => (a_low + a_high) / 2,
            (true, false) => a_high - a_half,
            (false, true) => a_low + a_half,
            _ => a_at,
        };
    }
}
