namespace Tarnholm;

/// <summary>The linear alpha fades and fade-layer members that switches, leaves and gates share.</summary>
static class DoorFades
{
    public static Tween? Fade(Sprite? a_sprite, float a_alpha, float a_seconds) =>
        a_sprite.IsAlive() ? a_sprite!.ColorTo(a_sprite.Color.WithAlpha(a_alpha), a_seconds).Ease(Ease.Linear) : null;

    /// <summary>One fade-layer member per layer name; with a callback the member only toggles its owner.</summary>
    public static void JoinLayers(Component a_owner, List<string> a_layers, bool a_use_callback, Action a_toggle)
    {
        foreach (string layer in a_layers)
        {
            var fade = a_owner.Object.Add<Fade>();
            fade.name = layer;
            fade.time = 1;
            if (a_use_callback)
            {
                fade.callback = a_toggle;
            }
        }
    }

    /// <summary>Whether the cursor, or on a touch phone the finger, is within one world unit of a point.</summary>
    public static bool IsHovered(Vector3 a_position)
    {
        Vector2 point;
        if (MenuManager.isTouch && MenuManager.isMobile)
        {
            if (!TarnholmInput.wasTouchedDown(false))
            {
                return false;
            }
            point = TarnholmInput.touchPoint();
        }
        else if (LevelManager.instance?.m_cursor is { } cursor && cursor.IsAlive())
        {
            point = new Vector2(cursor.Transform.Position.X, cursor.Transform.Position.Y);
        }
        else
        {
            return false;
        }
        return Vector2.Distance(point, new Vector2(a_position.X, a_position.Y)) < 1;
    }
}
