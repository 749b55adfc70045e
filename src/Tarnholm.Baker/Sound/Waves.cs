/*
 * Turns a wave's name from a content file into an index, then computes that wave's value at a
 * phase. The index ties the two together, so the order of the names must match the cases of the
 * switch in At.
 */
namespace Tarnholm.Baker;

/// <summary>Oscillator shapes, band-limited where it matters (the saw and square are smoothed at their jumps).</summary>
public static class Waves
{
    public static readonly string[] Names = ["sine", "triangle", "saw", "square"];

    /// <summary>
    /// A missing node means sine, index 0; an unknown name is a content error.
    /// </summary>
    public static int Read(ContentNode? node)
    {
        if (node == null)
        {
            return 0;
        }
        int wave = Array.IndexOf(Names, node.AsText());
        return wave >= 0 ? wave : throw node.Fault($"Unknown wave \"{node.AsText()}\". Use {string.Join(", ", Names)}.{Spelling.Hint(node.AsText(), Names)}");
    }

    /// <param name="phase">In cycles, 0..1.</param>
    /// <param name="step">Cycles per sample.</param>
    public static float At(int wave, double phase, double step) => wave switch
    {
        0 => (float)Math.Sin(2 * Math.PI * phase),
        1 => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
        2 => (float)(2 * phase - 1 - Blep(phase, step)),
        _ => (float)((phase < 0.5 ? 1 : -1) + Blep(phase, step) - Blep((phase + 0.5) % 1, step)),
    };

    /// <summary>
    /// Correction within one sample of a jump, zero elsewhere. With step 0.01, phase 0.005 gives
    /// -0.25 and 0.995 gives 0.25; at phase 0 it gives -1, which brings the saw from -1 to 0.
    /// </summary>
    static double Blep(double phase, double step)
    {
        if (phase < step)
        {
            double t = phase / step;
            return t + t - t * t - 1;
        }
        if (phase > 1 - step)
        {
            double t = (phase - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
