/*
 * Checks the quads a text label produces, first as plain boxes when no glyph collection is
 * registered, then from a small alphabet made for the test. Text, size and alignment are set on
 * the label, and the results are read from LocalBounds and from DrawList.Build.
 */
namespace Tarnholm.Tests.Engine;

public sealed class TextLabelTests
{
    [Theory]
    [InlineData(TextAlignment.Left, 0)]
    [InlineData(TextAlignment.Center, -0.75f)]
    [InlineData(TextAlignment.Right, -1.5f)]
    public void Without_an_alphabet_a_label_is_boxes_of_the_right_size_standing_on_its_alignment(TextAlignment alignment, float left)
    {
        var runtime = new Runtime { Strict = true };
        var camera = new SceneObject("camera").Add<Camera>();
        var label = new SceneObject("frame time").Add<TextLabel>();
        label.Size = 0.5f;
        label.Alignment = alignment;
        label.Text = "16 ms";
        // Five characters at size 0.5 make a width of 1.5, or 0.3 each, and the alignment shifts
        // the left edge by none, half or all of it. The space takes up width but gives no quad,
        // hence four.
        Assert.Equal(left, label.LocalBounds.Min.X, 5);
        Assert.Equal(1.5f, label.LocalBounds.Width, 5);
        Assert.Equal(4, DrawList.Build(runtime, camera)[0].Quads.Count);
        label.Text = "";
        Assert.Empty(DrawList.Build(runtime, camera)[0].Quads);
    }

    [Fact]
    public void With_an_alphabet_each_letter_is_its_glyph_scaled_to_the_size()
    {
        var runtime = new Runtime { Strict = true };
        var camera = new SceneObject("camera").Add<Camera>();
        string folder = Directory.CreateTempSubdirectory("glyphs").FullName;
        SpriteCollectionTests.WritePng(Path.Combine(folder, "g.png"), 64, 64);
        SpriteCollection.Add(new SpriteCollection(TextLabel.GlyphCollection, new BakedCollection(["g.png"],
            [new("M", 0, 0, 0, 20, 40, 0, -40), new("i", 0, 20, 0, 6, 40, 0, -40), new("u003f", 0, 30, 0, 10, 40, 0, -40)]), folder));
        try
        {
            var label = new SceneObject("sign").Add<TextLabel>();
            label.Size = 0.8f;
            label.Text = "Mi?";
            var quads = DrawList.Build(runtime, camera)[0].Quads;
            Assert.Equal(3, quads.Count);
            // Glyphs 40 pixels high are scaled to 0.8, so a pixel is 0.02 units and the 20-pixel M
            // is 0.4 wide. The next letter starts 0.064 further on, which is 0.08 of the size.
            Assert.Equal(0.4f, quads[0].B.X - quads[0].A.X, 5);
            Assert.Equal(0.8f, quads[0].D.Y - quads[0].A.Y, 5);
            Assert.Equal(0.4f + 0.064f, quads[1].A.X, 5);
            Assert.NotNull(quads[2].Page);
        }
        finally
        {
            // The collection is registered statically, so leaving it there would give later labels
            // glyphs where boxes are expected.
            SpriteCollection.ForgetAll();
        }
    }
}
