/*
 * Draws one trial picture in memory and checks its width, saving it as a PNG only when an output
 * path is given. Compose paints from back to front: backdrop, scenery, glows, props, then the
 * foreground corners. Scenery, glows and props share one mapping from world units to pixels,
 * centred on the map's stones, while the backdrop and corners sit at fixed screen positions.
 */
using SkiaSharp;
using Tarnholm.Baker;

namespace Tarnholm.Tests.Baker.Art;

/// <summary>
/// Composes a trial level picture at the game's true scale: backdrop, the painted scenery of a drawn map sorted
/// by depth, and props, so that the look can be judged beside the reference picture.
/// </summary>
public sealed class LookTrialPicture
{
    const int Width = 1920;
    const int Height = 1080;

    [Fact]
    public void The_trial_level_composes_at_full_size()
    {
        // The two lights stand on the cells of the candle stand and the lamp post, matching the
        // entries in Props and Glows; move them together.
        using var picture = Compose(TrialMap.Church(), [new(5, 7, 1), new(3, 1, 0)]);
        Assert.Equal(Width, picture.Width);
        // Without this variable the test writes nothing; with it, an existing file at that path is
        // overwritten.
        var target = Environment.GetEnvironmentVariable("LOOK_TRIAL_OUT");
        if (string.IsNullOrEmpty(target))
            return;
        using var file = File.Create(target);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    const float Horizon = 640;

    /// <summary>A prop stood on a cell: sprite, cell, height in blocks, layer depth, and a lift in pixels.</summary>
    sealed record Prop(string Sprite, float X, float Y, float Height, int Depth, float Lift = 0);

    /// <summary>
    /// Order matters within a cell: the sort in Compose is stable, so the flame, listed after its
    /// stand at equal depth, is drawn over it.
    /// </summary>
    static readonly Prop[] Props =
    [
        new("candle_stand", 5, 7, 1, 1),
        new("candle_flame_0", 5, 7, 1, 1),
        new("bell_frame", 8, 6, 1, 1),
        new("bell", 8, 6, 1, 1, PropPainter.BellPivot),
        new("lamp_post", 3, 1, 0, 0),
        new("reeds_0", 0, 3, -0.2f, 0),
        new("reeds_1", 10, 0, -0.2f, 0),
        new("reeds_2", 11, 4, -0.2f, 0),
    ];

    static readonly (float X, float Y, float Height, float Lift, string Sprite)[] Glows =
    [
        (5, 7, 1, 0, "light_pool"), (5, 7, 1, 130, "glow"), (3, 1, 0, 0, "light_pool"), (3.3f, 0.7f, 0, 205, "glow"),
    ];

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it; only the canvas is released here.
    /// </summary>
    static SKBitmap Compose(MapDrawing drawing, IReadOnlyList<Vector3> lights)
    {
        var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0x0b, 0x10, 0x26));
        var palette = ThemePalette.For(drawing.Theme, new Source("trial", 0));
        var backdrop = new BackdropPainter(palette, drawing.Seed).Paint().ToDictionary(sprite => sprite.Name, sprite => sprite.Svg);
        var props = new PropPainter(palette, drawing.Seed).Paint().ToDictionary(sprite => sprite.Name, sprite => sprite.Svg);
        DrawBackdrop(canvas, backdrop);
        var pieces = new SceneryPainter(drawing, lights).Paint();
        var centre = Centre(pieces);
        // One world unit is 100 pixels, and y is negated because screen y grows downwards: a point
        // one unit right of and one above the centre lands at (1060, 440).
        Vector2 Screen(float x, float y) => new(Width / 2f + (x - centre.X) * 100, Height / 2f - (y - centre.Y) * 100);
        // Larger Z is farther away, so it is drawn first and nearer pieces cover it.
        foreach (var piece in pieces.OrderByDescending(piece => piece.Z))
        {
            var at = Screen(piece.X, piece.Y);
            SketchRaster.Draw(canvas, piece.Svg, at.X, at.Y);
        }
        // Glows come after the scenery, so they lie over the ground, and before the props, which
        // cover them.
        foreach (var (x, y, height, lift, sprite) in Glows)
        {
            var at = Screen(Iso.World(x, y, height).X, Iso.World(x, y, height).Y);
            SketchRaster.Draw(canvas, props[sprite], at.X, at.Y - lift, 0.9f);
        }
        foreach (var prop in Props.OrderByDescending(prop => Iso.Depth((int)prop.X, (int)prop.Y, prop.Depth)))
        {
            var world = Iso.World(prop.X, prop.Y, prop.Height);
            var at = Screen(world.X, world.Y);
            SketchRaster.Draw(canvas, props[prop.Sprite], at.X, at.Y - prop.Lift);
        }
        // Drawn last so that the corners overlap everything else.
        SketchRaster.Draw(canvas, backdrop["foreground_left"], 0, Height);
        SketchRaster.Draw(canvas, backdrop["foreground_right"], Width, Height);
        return bitmap;
    }

    static void DrawBackdrop(SKCanvas canvas, Dictionary<string, string> backdrop)
    {
        // The array order is the painting order, each layer covering those before it, and all
        // share the anchor (960, 640).
        foreach (var layer in new[] { "sky", "far_hills", "lake", "far_landmarks", "mist" })
            SketchRaster.Draw(canvas, backdrop[layer], Width / 2f, Horizon);
        SketchRaster.Draw(canvas, backdrop["moon"], Width / 2f + BackdropPainter.MoonX, Horizon - 450);
    }

    /// <summary>
    /// Takes the middle of the bounding box of all pieces but water, so the water's extent does not
    /// shift the view. At least one such piece is needed, as Min and Max throw on an empty list.
    /// Adding 0.35 to the centre's y moves the drawn map 35 pixels down.
    /// </summary>
    static Vector2 Centre(IReadOnlyList<SceneryPiece> pieces)
    {
        var stones = pieces.Where(piece => !piece.Sprite.StartsWith("water", StringComparison.Ordinal)).ToList();
        return new((stones.Min(piece => piece.X) + stones.Max(piece => piece.X)) / 2,
            (stones.Min(piece => piece.Y) + stones.Max(piece => piece.Y)) / 2 + 0.35f);
    }
}
