namespace Tarnholm.Baker;

/// <summary>Bakes the frame-list clip library content/clips/NAME.yaml into clips/NAME.json, checking every
/// frame's sprite against the baked collections.</summary>
/// <example>
/// <code>
/// - name: ring
///   fps: 12
///   loop: false
///   frames: [props_church/bell_0, props_church/bell_1, props_church/bell_2]
///   events:
///     - { frame: 1, event: ring, number: 2 }
/// </code>
/// </example>
public sealed class ClipStep(string library) : IBakeStep, IReadsBaked
{
    public string Name => $"clips/{library}";

    string File => $"clips/{library}.yaml";

    public IEnumerable<string> Inputs(BakeContext context) => [File];

    /// <summary>Every baked collection, since any of them may hold a frame.</summary>
    public IEnumerable<string> BakedInputs(BakeContext context) => SpriteCatalog.CollectionFiles(context);

    public void Run(BakeContext context)
    {
        var sprites = SpriteCatalog.Read(context);
        var clips = ClipReader.Read(Yaml.Parse(context.ReadText(File), context.Describe(File)), sprites);
        context.Write($"clips/{library}.json", BakedFile.Write(new BakedClips([.. clips])));
    }
}
