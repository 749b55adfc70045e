/*
 * Creates and serves the named points that tie objects to the screen's corners. createAnchor
 * builds the table once, anchorPosition reads a point, and updateMenuButtonAnchorZoom adapts the
 * menu button's offset to the zoom.
 */
namespace Tarnholm;

public sealed partial class TarnholmCamera
{
    /// <summary>
    /// The keys are looked up by name elsewhere, as in DarkCorners. The two button anchors share a
    /// corner with a plain one and differ by their offset.
    /// </summary>
    static readonly (string Key, ScreenCorner Corner)[] AnchorPlaces =
    [
        ("upperLeft", ScreenCorner.UpperLeft), ("upperRight", ScreenCorner.UpperRight), ("lowerLeft", ScreenCorner.LowerLeft),
        ("lowerRight", ScreenCorner.LowerRight), ("menuButton", ScreenCorner.LowerLeft), ("telescopeButton", ScreenCorner.LowerRight),
    ];

    public void createAnchor()
    {
        if (anchors.Count > 0)
        {
            return;
        }
        foreach (var (key, corner) in AnchorPlaces)
        {
            anchors[key] = newAnchor(corner);
        }
        anchors["menuButton"].Offset = MenuButtonOffset;
        anchors["telescopeButton"].Offset = new Vector2(-140, 140);
        // newAnchor has already placed each anchor, but before the button offsets were set, so
        // they are placed again.
        foreach (var anchor in anchors.Values)
        {
            anchor.Place();
        }
    }

    public Anchor newAnchor(ScreenCorner a_anchor_point)
    {
        var view = camera.IsAlive() ? camera : Runtime.FindWithTag("MainCamera")?.Get<Camera>();
        var holder = new SceneObject("Anchor " + a_anchor_point, view?.Transform ?? Transform);
        holder.Transform.Position = Vector3.Zero;
        var anchor = holder.Add<Anchor>();
        // Corner and camera must be set before Place is called.
        anchor.Corner = a_anchor_point;
        anchor.Camera = view;
        anchor.Place();
        return anchor;
    }

    /// <summary>Where a named screen anchor stands in the world now; the rig's position when there is no such anchor.</summary>
    public Vector2 anchorPosition(string a_name)
    {
        if (anchors.TryGetValue(a_name, out var anchor) && anchor.IsAlive())
        {
            // Placed anew so that the answer fits the camera as it is now.
            anchor.Place();
            return new Vector2(anchor.Transform.Position.X, anchor.Transform.Position.Y);
        }
        return new Vector2(position.X, position.Y);
    }

    public void updateMenuButtonAnchorZoom(float a_zoom)
    {
        if (anchors.TryGetValue("menuButton", out var anchor) && a_zoom != 0)
        {
            // At zoom 2 an offset of 70 becomes 35. Only the offset changes here; the anchor moves
            // at its next Place.
            anchor.Offset = MenuButtonOffset / a_zoom;
        }
    }

    static Vector2 MenuButtonOffset => MenuManager.isUltraWide ? new Vector2(140, 140) : new Vector2(70, 70);
}
