namespace Tarnholm;

public partial class LevelManager
{
    /// <summary>While set the player cannot move the camera; <see cref="lockCameraLock"/> holds it as it is.</summary>
    public bool cameraLocked
    {
        get => m_cam_lock;
        set
        {
            if (!lockCameraLock)
            {
                m_cam_lock = value;
            }
        }
    }

    public void unlockCamera()
    {
        lockCameraLock = false;
        m_cam_lock = false;
    }

    public float currentZoom() => zoom_update;

    /// <summary>Applies a zoom: the menu button keeps its size on screen and the view stays inside the bounds.</summary>
    public void setZoom(float a_zoom)
    {
        if (m_menu_button != null)
        {
            m_menu_button.Transform.LocalScale = new Vector3(1.25f / a_zoom);
        }
        zoom_update = a_zoom;
        if (camera?.camera is { } view)
        {
            view.Zoom = a_zoom;
        }
        camera?.updateMenuButtonAnchorZoom(zoom_update);
        checkCameraBounds();
        foreach (var layer in m_all_paralax.Concat(m_paralax).Where(layer => layer.IsAlive()).ToList())
        {
            layer.updateParalax(true);
        }
    }

    public void updateZoom() => setZoom(zoom_update);

    public Tween zoomOut(float a_time) =>
        Tweens.To(this, () => zoom_update, value => zoom_update = value, 1, a_time).Ease(Ease.Linear).OnUpdate(updateZoom);

    public void zoomIn()
    {
        var at = new Vector3(touch_world_position, Transform.Position.Z);
        Transform.MoveTo(at, 0.4f).Ease(Ease.Linear);
        Tweens.To(this, () => zoom_update, value => zoom_update = value, 2, 0.4f).Ease(Ease.Linear).OnUpdate(updateZoom);
    }

    public void zoomToZaduz(float a_time)
    {
    }

    /// <summary>Pulls the view inside the bound markers, on each axis only where the view fits between them.</summary>
    public void checkCameraBounds()
    {
        if (camera is not { } rig || rig.left_sprite == null || rig.right_sprite == null || rig.down_sprite == null || rig.top_sprite == null)
        {
            return;
        }
        var half = rig.ScreenExtents.Size / 2;
        var at = rig.Transform.Position;
        float x = Clamp(at.X, half.X, rig.left_sprite.Transform.Position.X, rig.right_sprite.Transform.Position.X);
        float y = Clamp(at.Y, half.Y, rig.down_sprite.Transform.Position.Y, rig.top_sprite.Transform.Position.Y);
        rig.Transform.Position = new Vector3(x, y, at.Z);
    }

    static float Clamp(float at, float half, float low, float high)
    {
        if (at + half > high)
        {
            return high - 2 * half >= low ? high - half : at;
        }
        if (at - half < low)
        {
            return low + 2 * half <= high ? low + half : at;
        }
        return at;
    }

    /// <summary>Whether a world point shows on screen, the screen made smaller by the given pixels on each side.</summary>
    public bool withinCamera(Vector2 a_position, Vector2 a_remove_from_size)
    {
        if (camera?.camera is not { } view)
        {
            return false;
        }
        var screen = view.WorldToScreen(new Vector3(a_position, 0));
        var rect = Camera.PixelRect;
        var min = rect.Min + a_remove_from_size;
        var max = rect.Max - a_remove_from_size;
        return screen.X >= min.X && screen.X < max.X && screen.Y >= min.Y && screen.Y < max.Y;
    }

    /// <summary>The layers that follow this manager catch up with a camera the player has panned.</summary>
    public void updateParalax()
    {
        foreach (var layer in m_paralax.Where(layer => layer.IsAlive()).ToList())
        {
            layer.updateParalax(false);
        }
    }

    /// <summary>After the camera corrects its own position, the layers take that position as their last one.</summary>
    public void updateParalaxLastCameraPosition()
    {
        foreach (var layer in m_paralax.Where(layer => layer.IsAlive()).ToList())
        {
            layer.updateLastCameraPosition();
        }
    }

    /// <summary>
    /// The pointer in screen pixels, standing in for the gaze point. A phone has no mouse: there the pointer is the
    /// finger while one is down, and the hover lights, which test only that the pointer is somewhere, answer a touch.
    /// </summary>
    public Vector2 gazePointVec() =>
        MenuManager.isTouch && MenuManager.isMobile && TarnholmInput.hasTouch() is { } touch ? touch.Position : Input.MousePosition;
}
