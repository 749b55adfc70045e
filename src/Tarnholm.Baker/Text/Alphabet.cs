/*
 * Parses the alphabet file into a lookup from a letter's text to its glyph. Plain letters are read
 * first, because an accented letter is put together from a glyph already in the lookup and a
 * mark's strokes. LabelDrawing then looks up each text element of a label here.
 */
namespace Tarnholm.Baker;

/// <summary>The game's stroke lettering, read from content/text/alphabet.yaml. Grid units: capitals are 100 high.</summary>
public sealed class Alphabet(IReadOnlyDictionary<string, Glyph> letters)
{
    public const string File = "text/alphabet.yaml";

    /// <summary>Grid units between two letters.</summary>
    public const float Spacing = 16;

    public const float CapHeight = 100;

    /// <summary>The highest a mark reaches above the baseline, and the deepest a descender or cedilla goes below it.</summary>
    public const float Top = 136, Bottom = 34;

    /// <summary>
    /// How far a mark is raised above the baseline, over a capital and over any other letter.
    /// </summary>
    const float CapitalMarks = 114, SmallMarks = 84;

    public IReadOnlyDictionary<string, Glyph> Letters { get; } = letters;

    public static Alphabet Read(string text, string file)
    {
        var top = Yaml.Parse(text, file).AsMap().Allow("letters", "marks", "accented");
        Dictionary<string, Glyph> letters = [];
        foreach (var (key, value) in top.Require("letters").AsMap().Entries)
        {
            var letter = value.AsMap().Allow("width", "strokes");
            letters[key.Text] = new Glyph(letter.Require("width").AsFloat(), [(letter.Require("strokes").AsText(), Vector2.Zero)]);
        }
        // Marks and accented letters are optional; without marks an empty map stands in, so that
        // an accented letter still fails with the "no mark" error.
        var marks = top["marks"]?.AsMap() ?? new MapNode(top.Source, []);
        foreach (var (key, value) in top["accented"]?.AsMap().Entries ?? [])
        {
            // Entries are added in file order, so an accented letter may itself be the base of a
            // later one.
            letters[key.Text] = Accent(key.Text, value.AsMap().Allow("letter", "mark"), letters, marks);
        }
        return new Alphabet(letters);
    }

    static Glyph Accent(string accented, MapNode written, Dictionary<string, Glyph> letters, MapNode marks)
    {
        string letter = written.Require("letter").AsText();
        if (!letters.TryGetValue(letter, out var glyph))
        {
            throw written.Require("letter").Fault($"\"{accented}\" is made from \"{letter}\", which is not drawn. Draw it under letters first.");
        }
        string markName = written.Require("mark").AsText();
        var mark = marks[markName]?.AsMap().Allow("strokes", "below")
            ?? throw written.Require("mark").Fault($"There is no mark \"{markName}\".{Spelling.Hint(markName, marks.Entries.Select(entry => entry.Key.Text))}");
        bool below = mark["below"]?.AsBool() ?? false;
        // Y grows downwards, so a negative height lifts the mark; one set below stays at the
        // baseline and relies on its own strokes to descend.
        float height = below ? 0 : char.IsUpper(accented, 0) ? -CapitalMarks : -SmallMarks;
        // The copy gets a new stroke list, which leaves the base letter as it was. The width is
        // kept and the mark's origin goes to the middle: x 30 for a letter 60 wide.
        return glyph with { Strokes = [.. glyph.Strokes, (mark.Require("strokes").AsText(), new Vector2(glyph.Width / 2, height))] };
    }
}
