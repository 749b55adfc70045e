using System.Text.Json;

namespace Tarnholm;

/// <summary>
/// The painted floors, walls, stairs and water of a level, laid out where its drawing put them. The tile map draws
/// no floor of its own, so this is the ground the player sees.
/// </summary>
public sealed class MapScenery : Component
{
    /// <summary>The level's map: its pieces are the collection <c>map_NAME</c>, placed by <c>maps/NAME.scenery.json</c>.</summary>
    [SceneField] public string map = "";

    /// <summary>Laid over every piece: a dark level dims its unlit ground with it, so that its lights read.</summary>
    [SceneField] public Color tint = Color.White;

    /// <summary>"lit" lets the scene's lights glow on the ground.</summary>
    [SceneField] public string material = Sprite.Unlit;

    protected override void OnCreate()
    {
        var collection = SpriteCollection.Find($"map_{map}");
        string placements = ContentFolder.File(Path.Combine("maps", $"{map}.scenery.json"));
        if (collection == null || !File.Exists(placements))
        {
            Log.Error($"The map \"{map}\" has no painted scenery; bake the content first.");
            return;
        }
        using var pieces = JsonDocument.Parse(File.ReadAllBytes(placements));
        foreach (var piece in pieces.RootElement.EnumerateArray())
        {
            Place(collection, piece.GetProperty("sprite").GetString() ?? "", piece.GetProperty("x").GetSingle(), piece.GetProperty("y").GetSingle(), piece.GetProperty("z").GetSingle());
        }
    }

    void Place(SpriteCollection collection, string sprite, float x, float y, float z)
    {
        var piece = new SceneObject(sprite, Transform);
        piece.Transform.Position = new(x, y, z);
        var drawn = piece.Add<Sprite>();
        drawn.SetSprite(collection, collection.IdOf(sprite));
        drawn.Color = tint;
        drawn.Material = material;
    }
}
