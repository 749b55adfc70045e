/*
 * Checks the colour grading from both ends. One test bakes the sample and reads the neutral
 * table's picture back pixel by pixel; the others parse a look from YAML text and either apply it
 * to a grey or expect a fault with its line.
 */
using Tarnholm.Baker;

namespace Tarnholm.Tests.Baker;

public class GradingStepTests
{
    [Fact]
    public void The_neutral_table_gives_back_each_colour_at_its_place_in_the_strip()
    {
        using var trial = new BakerTrial();
        trial.Bake();

        using var strip = SvgRasterTests.Straight(trial.OutputFile("grading/neutral.png"));

        Assert.Equal((256, 16), (strip.Width, strip.Height));
        foreach (var (r, g, b) in new[] { (0, 0, 0), (15, 0, 0), (0, 15, 0), (0, 0, 15), (3, 7, 11), (15, 15, 15) })
        {
            // The strip is sixteen 16 by 16 squares side by side: red runs across a square, green
            // down it, and blue picks the square. Colour (3, 7, 11) lies at x 3 + 16 * 11 = 179, y
            // 7, and reads (51, 119, 187), since 15 * 17 = 255.
            var texel = strip.GetPixel(r + 16 * b, g);
            Assert.Equal((r * 17, g * 17, b * 17, 255), (texel.Red, texel.Green, texel.Blue, texel.Alpha));
        }
    }

    /// <summary>
    /// Gamma is applied as a root, so 0.25 with gamma 2 gives 0.5. The curve runs from 1 down to 0
    /// and turns 0.25 into 0.75. Saturation 0 leaves a grey as it was.
    /// </summary>
    [Theory]
    [InlineData("lift: [0.1, 0.1, 0.1]", 0, 0.1f)]
    [InlineData("gain: 0.5", 1, 0.5f)]
    [InlineData("gamma: 2", 0.25f, 0.5f)]
    [InlineData("saturation: 0", 1, 1)]
    [InlineData("curves: { all: [[0, 1], [1, 0]] }", 0.25f, 0.75f)]
    public void A_look_grades_grey_as_written(string look, float grey, float graded)
    {
        var colour = Look.Read(Yaml.Parse(look, "look.yaml")).Apply(new Vector3(grey));

        Assert.Equal(graded, colour.X, 3);
        Assert.Equal(graded, colour.Z, 3);
    }

    [Theory]
    [InlineData("gamma: [1, 0, 1]", 1)]
    [InlineData("lift: [0.1, 0.2]", 1)]
    [InlineData("tint: { color: blue, amount: 0.5 }", 1)]
    [InlineData("curves:\n  r: [[0.5, 0], [0.2, 1]]", 2)]
    [InlineData("saturaton: 1", 1)]
    public void A_bad_look_names_its_line(string look, int line) =>
        Assert.Equal(line, Assert.Throws<ContentException>(() => Look.Read(Yaml.Parse(look, "look.yaml"))).Where.Line);
}
