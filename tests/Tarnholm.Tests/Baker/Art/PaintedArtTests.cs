/*
 * Checks the painted scenery, backdrops and props by seed and theme. The tests build a small map
 * with TrialMap, run a painter over it, and look at the names, the SVG text or the rendered bytes
 * of the sprites that come back. Scenery paints the shared Yard for a given seed, and Pixels turns
 * one SVG into bytes, so that two drawings can be compared as pictures.
 */
using Tarnholm.Baker;

namespace Tarnholm.Tests.Baker.Art;

public sealed class PaintedArtTests
{
    /// <summary>
    /// The last row is y 0, so 'H' sits at (0, 0), 'a' at (2, 1), and the floor tested as L0_1_1 is
    /// the second character of the middle row.
    /// </summary>
    static readonly string[] Yard = ["~..#", "..a~", "H..."];

    static IReadOnlyList<SceneryPiece> Scenery(int seed) =>
        new SceneryPainter(TrialMap.Drawing("church", seed, Yard), [new(1, 1, 0)]).Paint();

    static byte[] Pixels(string svg)
    {
        var sprite = SvgRaster.Render("probe", svg, 1, "probe.svg");
        using var pixels = sprite.Pixels;
        return pixels.Bytes;
    }

    [Fact]
    public void Every_painted_sprite_parses_and_rasterises_with_something_on_it()
    {
        var palette = ThemePalette.All[0];
        var sprites = Scenery(3).Select(piece => (piece.Sprite, piece.Svg))
            .Concat(new BackdropPainter(palette, 3).Paint()).Concat(new PropPainter(palette, 3).Paint());
        // The fourth byte of a pixel is its alpha, so one value above zero at index 3, 7, 11 and
        // so on proves that something was drawn.
        foreach (var (name, svg) in sprites)
            Assert.True(Pixels(svg).Where((_, index) => index % 4 == 3).Any(alpha => alpha > 0), $"{name} drew nothing");
    }

    [Fact]
    public void The_same_seed_paints_the_same_stones_and_another_seed_other_stones()
    {
        var first = Scenery(3).Where(piece => piece.Sprite == "L0_1_1").Single();
        var again = Scenery(3).Where(piece => piece.Sprite == "L0_1_1").Single();
        var other = Scenery(4).Where(piece => piece.Sprite == "L0_1_1").Single();
        Assert.Equal(Pixels(first.Svg), Pixels(again.Svg));
        Assert.NotEqual(Pixels(first.Svg), Pixels(other.Svg));
    }

    [Fact]
    public void No_two_floor_stones_of_a_map_are_alike()
    {
        var floors = Scenery(3).Where(piece => piece.Sprite.StartsWith("L0", StringComparison.Ordinal)).Select(piece => piece.Svg).ToList();
        Assert.Equal(floors.Count, floors.Distinct().Count());
    }

    [Fact]
    public void Water_lies_only_near_the_stones_so_it_never_climbs_over_the_backdrop()
    {
        // The seven empty rows add no cells, so stones lie at y 8 and y 0 alone. water_3_1 is one
        // row from the bottom stones, while water_3_4 is four rows from both strips and must be
        // absent.
        var drawing = TrialMap.Drawing("church", 1, [".......", .. Enumerable.Repeat("", 7), "......#"]);
        var water = new SceneryPainter(drawing, []).Paint().Where(piece => piece.Sprite.StartsWith("water_", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(water);
        Assert.Contains(water, piece => piece.Sprite == "water_3_1");
        Assert.Contains(water, piece => piece.Sprite == "water_m3_7");
        Assert.DoesNotContain(water, piece => piece.Sprite == "water_3_4");
        Assert.DoesNotContain(water, piece => piece.Sprite == "water_m3_4");
    }

    [Theory]
    [InlineData("church")]
    [InlineData("apartment")]
    [InlineData("coast")]
    [InlineData("underground")]
    [InlineData("mansion")]
    public void Each_theme_has_its_backdrop_layers_and_props(string theme)
    {
        var palette = ThemePalette.For(theme, new Source("test", 1));
        var backdrop = new BackdropPainter(palette, 1).Paint().Select(sprite => sprite.Name).ToList();
        // Superset takes the required names first: a backdrop may hold more layers than these
        // eight, but may not lack one.
        Assert.Superset(new HashSet<string> { "sky", "moon", "far_hills", "far_landmarks", "lake", "mist", "foreground_left", "foreground_right" }, backdrop.ToHashSet());
        Assert.Contains("candle_stand", new PropPainter(palette, 1).Paint().Select(sprite => sprite.Name));
    }
}
