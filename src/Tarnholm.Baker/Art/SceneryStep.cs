/*
 * Bakes one level: reads the map drawing, then the lights, which need both the map's text and the
 * finished drawing, and has SceneryPainter turn them into pieces. One list of pieces feeds both
 * outputs, so the placements carry the same sprite names that are handed to the collection.
 */
using System.Text.Json;

namespace Tarnholm.Baker;

/// <summary>
/// Paints one level's scenery from its map drawing: the collection <c>map_LEVEL</c> and
/// <c>maps/LEVEL.scenery.json</c>, a list of <c>{ "sprite", "x", "y", "z" }</c> placements in world units.
/// </summary>
public sealed class SceneryStep(string level) : IBakeStep
{
    public string Name => $"scenery/{level}";

    string MapFile => $"maps/{level}.map";

    public IEnumerable<string> Inputs(BakeContext context) => [MapFile];

    public void Run(BakeContext context)
    {
        var drawing = MapReader.Read(context.ContentPath(MapFile), context.Describe(MapFile));
        var lights = MapLights.Read(context.ReadText(MapFile), context.Describe(MapFile), drawing);
        var pieces = new SceneryPainter(drawing, lights).Paint();
        ArtBake.WriteCollection(context, $"map_{level}", pieces.Select(piece => (piece.Sprite, piece.Svg)).ToList(), context.Describe(MapFile));
        context.Write($"maps/{level}.scenery.json", Placements(pieces));
    }

    public static byte[] Placements(IReadOnlyList<SceneryPiece> pieces)
    {
        using var buffer = new MemoryStream();
        // The writer holds bytes back until it is flushed, so its block must end, disposing it,
        // before ToArray reads the buffer.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartArray();
            foreach (var piece in pieces)
            {
                json.WriteStartObject();
                json.WriteString("sprite", piece.Sprite);
                json.WriteNumber("x", MathF.Round(piece.X, 3));
                json.WriteNumber("y", MathF.Round(piece.Y, 3));
                // Depth is written unrounded, unlike x and y, so that close depths keep their
                // order.
                json.WriteNumber("z", piece.Z);
                json.WriteEndObject();
            }
            json.WriteEndArray();
        }
        return buffer.ToArray();
    }
}
