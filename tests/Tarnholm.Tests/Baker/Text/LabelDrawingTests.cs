/*
 * Sets label texts in the game's own alphabet and checks their widths, their rendered pictures and
 * the error for an unknown letter. Width measures the layout alone, while Render goes on through
 * SVG to pixels. Alphabet and English labels come from the content folder, so a change there can
 * fail these tests.
 */
using Tarnholm.Baker;

namespace Tarnholm.Tests.Baker.Text;

public class LabelDrawingTests
{
    static readonly Alphabet Letters = Alphabet.Read(
        File.ReadAllText(Tarnholm.Tests.Baker.Rigs.HeroRigTests.Content("text/alphabet.yaml")), "content/text/alphabet.yaml");

    /// <summary>
    /// A made-up place: the texts come from the tests, and this only shows up in errors.
    /// </summary>
    static readonly Source Where = new("content/text/de.yaml", 7);

    static float Width(string text) => LabelDrawing.Set(Letters, text, Where).Width;

    static SpriteImage Render(string text) => SvgRaster.Render("label", LabelDrawing.Svg(Letters, text, Where), 1, Where.File);

    [Fact]
    public void A_label_grows_with_its_text_and_its_anchor_stays_in_the_middle()
    {
        Assert.True(Width("Quit") < Width("Quit game"));
        Assert.True(Width("i") < Width("m"));
        using var small = Render("Quit").Pixels;
        var wide = Render("RESET SCENE");
        Assert.True(wide.Pixels.Width > small.Width + 100);
        // The anchor is counted in pixels from the picture's left edge; half a pixel of tolerance
        // covers odd widths.
        Assert.Equal(wide.Pixels.Width / 2f, wide.AnchorX, 0.5f);
        wide.Pixels.Dispose();
    }

    /// <summary>
    /// An accent must add nothing to the width, so a translated word takes the same room as its
    /// bare letters.
    /// </summary>
    [Theory]
    [InlineData("Über", "Uber")]
    [InlineData("Éteindre", "Eteindre")]
    [InlineData("Mañana", "Manana")]
    [InlineData("Ação", "Acao")]
    [InlineData("Città", "Citta")]
    public void Accented_letters_of_every_language_are_drawn_as_wide_as_their_letter(string accented, string plain) =>
        Assert.Equal(Width(plain), Width(accented));

    [Fact]
    public void A_letter_that_the_alphabet_lacks_is_named_with_the_place_of_its_label()
    {
        var error = Assert.Throws<ContentException>(() => LabelDrawing.Svg(Letters, "Zurück ☾", Where));

        Assert.Equal(Where, error.Where);
        Assert.Contains("\"☾\" (U+263E)", error.Problem);
    }

    [Fact]
    public void Every_english_label_bakes_in_the_alphabet()
    {
        var labels = Yaml.Parse(File.ReadAllText(Tarnholm.Tests.Baker.Rigs.HeroRigTests.Content("text/en.yaml")), "content/text/en.yaml").AsMap();

        // Assert.All passes on an empty list, so one known label is looked for first.
        Assert.Contains(labels.Entries, entry => entry.Value.AsText() == "RESET SCENE");
        Assert.All(labels.Entries, entry => Assert.True(Width(entry.Value.AsText()) > 0));
    }
}
