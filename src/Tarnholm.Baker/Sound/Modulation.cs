namespace Tarnholm.Baker;

/// <summary>A slow, organic wander (three sines of unrelated rates) around 1, for swelling wind, breathing pads and
/// wandering filters. In a loop each rate is rounded to whole cycles of the loop, so the wander has no seam.</summary>
public sealed class Modulation
{
    readonly float[] rates = new float[3];
    readonly float[] phases = new float[3];
    readonly float depth;

    public Modulation(float rate, float depth, SoundRandom random, float loopSeconds)
    {
        this.depth = depth;
        float[] spread = [1, 1.618f, 2.414f];
        for (int i = 0; i < 3; i++)
        {
            rates[i] = loopSeconds > 0 ? MathF.Max(1, MathF.Round(rate * spread[i] * loopSeconds)) / loopSeconds : rate * spread[i];
            phases[i] = random.Next();
        }
    }

    public static Modulation? Read(ContentNode? node, SoundRandom random, float loopSeconds)
    {
        if (node == null)
        {
            return null;
        }
        var map = node.AsMap().Allow("rate", "depth");
        float rate = map.Require("rate").AsFloat(), depth = map.Require("depth").AsFloat();
        return rate > 0 && depth is >= 0 and <= 4 ? new Modulation(rate, depth, random, loopSeconds) : throw node.Fault("rate must be above 0 and depth between 0 and 4.");
    }

    /// <summary>The factor at a time: 1 plus or minus up to <c>depth</c>, never below 0.</summary>
    public float At(double seconds)
    {
        double sum = 0;
        for (int i = 0; i < 3; i++)
        {
            sum += Math.Sin(2 * Math.PI * (rates[i] * seconds + phases[i])) / (i + 1);
        }
        return MathF.Max(0, 1 + depth * (float)(sum / 1.8333));
    }
}
