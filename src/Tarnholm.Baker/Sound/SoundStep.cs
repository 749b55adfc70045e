/*
 * Turns one recipe into its takes and the JSON that names them. Run parses the recipe, renders the
 * takes in parallel into memory, then writes them in order, the JSON last. A tune is read through
 * a callback, only when the recipe names one.
 */
namespace Tarnholm.Baker;

/// <summary>Bakes content/sounds/NAME.yaml into sounds/NAME.json (a <see cref="BakedSound"/>) and its takes
/// sounds/NAME.1.wav, NAME.2.wav and so on: 16-bit PCM at 44.1 kHz.</summary>
public sealed class SoundStep(string group) : IBakeStep
{
    public string Name => $"sounds/{group}";

    string File => $"sounds/{group}.yaml";

    /// <summary>
    /// Lists the whole shared folder, because the tune a recipe names is known only once it is
    /// parsed.
    /// </summary>
    public IEnumerable<string> Inputs(BakeContext context) => [File, .. context.Files(SoundRecipe.SharedFolder, "*.yaml")];

    public void Run(BakeContext context)
    {
        var recipe = Read(context);
        var takes = new byte[recipe.Variants][];
        // Each take seeds its own generators from the recipe's seed and its number and fills its
        // own slot, so finishing order changes nothing.
        Parallel.For(0, recipe.Variants, take =>
            takes[take] = WavFile.Write(SoundRenderer.Render(recipe, take), recipe.Stereo ? 2 : 1, SoundRenderer.Rate));
        var names = new string[takes.Length];
        for (int take = 0; take < takes.Length; take++)
        {
            names[take] = $"{group}.{take + 1}.wav";
            context.Write($"sounds/{names[take]}", takes[take]);
        }
        context.Write($"sounds/{group}.json", BakedFile.Write(new BakedSound(names, recipe.Volume, recipe.Loops, recipe.Voices, recipe.Bus)));
    }

    public SoundRecipe Read(BakeContext context) =>
        SoundRecipe.Read(group, Yaml.Parse(context.ReadText(File), context.Describe(File)), name => ReadTune(context, name));

    static Tune ReadTune(BakeContext context, ContentNode name)
    {
        string file = $"{SoundRecipe.SharedFolder}/{name.AsText()}.yaml";
        // The exact, case-sensitive match makes a wrong name fault at its node in the recipe.
        if (!context.Files(SoundRecipe.SharedFolder, "*.yaml").Contains(file, StringComparer.Ordinal))
        {
            throw name.Fault($"No tune \"{name.AsText()}\" in content/{SoundRecipe.SharedFolder}.");
        }
        return Tune.Read(Yaml.Parse(context.ReadText(file), context.Describe(file)));
    }
}
