/*
 * Collects the child sprites once at start and moves them to the camera's corner anchors when
 * setAnchors is called. The call has effect only after OnStart has run and the camera's anchors
 * exist.
 */
namespace Tarnholm;

/// <summary>Four darkening sprites for the screen corners of phones and tablets: lower left, lower right, upper right, upper left.</summary>
[StartOrder(-400)]
public sealed class DarkCorners : Component
{
    public List<Sprite> sprites = [];
    public Sprite[] sprts = [];

    protected override void OnStart()
    {
        sprts = [.. Object.GetAllInChildren<Sprite>(includeInactive: true)];
        sprites.AddRange(sprts);
    }

    public void setAnchors()
    {
        if (LevelManager.instance?.camera is not { } view || sprts.Length < 4)
        {
            return;
        }
        // The index decides the corner, so the order of the child sprites matters. With fewer than
        // four, none is moved.
        Place(sprts[0], view, "lowerLeft");
        Place(sprts[3], view, "upperLeft");
        Place(sprts[2], view, "upperRight");
        Place(sprts[1], view, "lowerRight");
    }

    static void Place(Sprite a_sprite, TarnholmCamera a_view, string a_anchor)
    {
        // A missing anchor leaves its sprite where it is.
        if (a_view.anchors.TryGetValue(a_anchor, out var anchor))
        {
            var at = anchor.Transform.Position;
            a_sprite.Transform.Position = new Vector3(at.X, at.Y, a_sprite.Transform.Position.Z);
        }
    }
}
