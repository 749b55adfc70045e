/*
 * Reads the alphabet and one language file, renders each label from SVG to a sprite in parallel,
 * and packs the sprites into one atlas. For the language "en" that is text/en.yaml into text_en.
 */
namespace Tarnholm.Baker;

/// <summary>Bakes the labels of content/text/LANG.yaml (key: text) into the collection text_LANG, one sprite a
/// label named after its key, set in the game's alphabet.</summary>
public sealed class TextStep(string language) : IBakeStep
{
    public string Name => $"text/{language}";

    string File => $"text/{language}.yaml";

    public IEnumerable<string> Inputs(BakeContext context) => [File, Alphabet.File];

    public void Run(BakeContext context)
    {
        var alphabet = Alphabet.Read(context.ReadText(Alphabet.File), context.Describe(Alphabet.File));
        // Made a list so that the file is parsed once, before the parallel work, and labels can be
        // reached by index.
        var labels = Labels(context).ToList();
        // Each parallel pass fills its own slot, which needs no lock and keeps the sprites in file
        // order.
        var sprites = new SpriteImage[labels.Count];
        try
        {
            Parallel.For(0, labels.Count, index => sprites[index] = SvgRaster.Render(labels[index].Key,
                LabelDrawing.Svg(alphabet, labels[index].Text, labels[index].Where), 1, context.Describe(File)));
            Atlas.Write(context, $"text_{language}", sprites);
        }
        finally
        {
            foreach (var sprite in sprites)
            {
                // A slot is still null if rendering failed before reaching it.
                sprite?.Pixels.Dispose();
            }
        }
    }

    IEnumerable<(string Key, string Text, Source Where)> Labels(BakeContext context) =>
        Yaml.Parse(context.ReadText(File), context.Describe(File)).AsMap().Entries
            .Select(entry => (entry.Key.Text, entry.Value.AsText(), entry.Value.Source));
}
