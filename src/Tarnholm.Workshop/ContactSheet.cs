namespace Tarnholm.Workshop;

/// <summary>A contact sheet: every sprite of a collection, or every frame of a clip, in rows on the night colour.</summary>
static class ContactSheet
{
    const float Gap = 0.3f;

    static readonly Color Night = Color.Hex("#0b1026");

    /// <summary>The pictures that a name stands for, or null when it is neither a collection nor a clip.</summary>
    public static IReadOnlyList<(SpriteCollection Collection, int Id)>? Pictures(string name)
    {
        if (ClipLibrary.FindClip(name) is { } clip)
        {
            return [.. clip.Frames.Select(frame => (Collection: SpriteCollection.Find(frame.CollectionName)!, frame.SpriteName))
                .Where(frame => frame.Collection != null)
                .Select(frame => (frame.Collection, frame.Collection.IdOf(frame.SpriteName)))];
        }
        return SpriteCollection.Find(name) is { } collection ? [.. Enumerable.Range(1, collection.Count).Select(id => (collection, id))] : null;
    }

    /// <summary>Lays the pictures out under a camera that shows them all.</summary>
    public static void Lay(IReadOnlyList<(SpriteCollection Collection, int Id)> pictures)
    {
        var cell = pictures.Aggregate(Vector2.One * 0.2f, (largest, picture) => Vector2.Max(largest, picture.Collection[picture.Id].Extent.Size)) + new Vector2(Gap);
        int columns = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(pictures.Count * cell.Y * Camera.ScreenWidth / (cell.X * Camera.ScreenHeight))));
        int rows = (pictures.Count + columns - 1) / columns;
        for (int i = 0; i < pictures.Count; i++)
        {
            var (collection, id) = pictures[i];
            var sprite = new SceneObject(collection[id].Name).Add<Sprite>();
            sprite.SetSprite(collection, id);
            var extent = collection[id].Extent;
            var corner = new Vector2(i % columns * cell.X, -(i / columns) * cell.Y);
            sprite.Transform.Position = new(corner.X + cell.X / 2 - extent.Center.X, corner.Y - cell.Y / 2 - extent.Center.Y, 0);
        }
        var backdrop = new SceneObject("Night").Add<QuadMesh>();
        var size = new Vector2(columns * cell.X, rows * cell.Y);
        backdrop.Color = Night;
        backdrop.Corners = [new(-size.X, -2 * size.Y), new(2 * size.X, -2 * size.Y), new(2 * size.X, size.Y), new(-size.X, size.Y)];
        backdrop.Transform.Position = new(0, 0, 100);
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Zoom = MathF.Min(Camera.ScreenWidth / (Camera.PixelsPerUnit * size.X), Camera.ScreenHeight / (Camera.PixelsPerUnit * size.Y));
        camera.Transform.Position = new(size.X / 2, -size.Y / 2, -10);
    }
}
