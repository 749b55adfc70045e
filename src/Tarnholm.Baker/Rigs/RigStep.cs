/*
 * Reads one rig file, bakes it in memory, then writes its atlas and clip file. The sprites hold
 * bitmaps that this step must release once the atlas is written.
 */
namespace Tarnholm.Baker;

/// <summary>Bakes the rig content/rigs/NAME.yaml into its sprite collection and clips/NAME.json.</summary>
public sealed class RigStep(string rig) : IBakeStep
{
    public string Name => $"rigs/{rig}";

    string File => $"rigs/{rig}.yaml";

    public IEnumerable<string> Inputs(BakeContext context) => [File];

    public void Run(BakeContext context)
    {
        var read = RigReader.Read(context.ReadText(File), context.Describe(File), rig);
        var baked = RigBaker.Bake(read, context.Describe(File));
        try
        {
            Atlas.Write(context, read.Collection, baked.Sprites);
            context.Write($"clips/{rig}.json", BakedFile.Write(baked.Clips));
        }
        finally
        {
            // Runs even when a write fails, so the bitmaps are freed at once.
            foreach (var sprite in baked.Sprites)
            {
                sprite.Pixels.Dispose();
            }
        }
    }
}
