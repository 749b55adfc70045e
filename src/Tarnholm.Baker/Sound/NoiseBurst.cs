namespace Tarnholm.Baker;

/// <summary>Noise for steps, water, wind, rain, fire and scrapes: <c>{ color: white | pink | brown, decay: 0.1,
/// grains: 400, grain: 0.004 }</c>. With <c>grains</c> it is a crackle of that many short bursts a second (gravel,
/// embers, rain on a roof) instead of a steady hiss; <c>decay</c> makes it die away by 60 dB in that time.</summary>
public sealed class NoiseBurst : Synth
{
    static readonly string[] Colors = ["white", "pink", "brown"];

    int color;
    float decay, grains, grain;

    public override float Tail => 0;

    public static NoiseBurst Read(ContentNode node)
    {
        var map = node.AsMap().Allow("color", "decay", "grains", "grain");
        var colorNode = map["color"];
        int color = colorNode == null ? 0 : Array.IndexOf(Colors, colorNode.AsText());
        if (color < 0)
        {
            throw colorNode!.Fault($"Unknown noise colour \"{colorNode.AsText()}\". Use white, pink or brown.");
        }
        return new NoiseBurst
        {
            color = color,
            decay = map["decay"] == null ? 0 : Positive(map, "decay", 1),
            grains = map["grains"] == null ? 0 : Positive(map, "grains", 1),
            grain = Positive(map, "grain", 0.004f),
        };
    }

    public override void Render(Span<float> output, HitContext hit)
    {
        // A spanning hit draws one loop of noise and repeats it, so that the loop's end meets its start.
        int length = hit.Continuous ? Math.Min(hit.Period, output.Length) : output.Length;
        var source = new float[length];
        if (grains > 0)
        {
            Crackle(source, hit, hit.Continuous);
        }
        else
        {
            for (int i = 0; i < length; i++)
            {
                source[i] = hit.Random.Signed();
            }
        }
        Colour(source, hit.Continuous ? 2 : 1);
        double fall = decay > 0 ? DecayPerSample(decay, hit.Rate) : 1, level = 1;
        for (int i = 0; i < output.Length; i++, level *= fall)
        {
            output[i] += (float)level * source[i % length];
        }
    }

    void Crackle(float[] source, HitContext hit, bool wrap)
    {
        int width = Math.Max(1, (int)(grain * hit.Rate));
        int count = (int)Math.Round(grains * source.Length / hit.Rate);
        double fall = DecayPerSample(grain, hit.Rate);
        for (int n = 0; n < count; n++)
        {
            int start = (int)(hit.Random.Next() * source.Length);
            double level = hit.Random.Between(0.2f, 1) * (hit.Random.Next() < 0.5 ? -1 : 1);
            for (int i = 0; i < width * 2 && (wrap || start + i < source.Length); i++, level *= fall)
            {
                source[(start + i) % source.Length] += (float)level * (0.5f + 0.5f * hit.Random.Signed());
            }
        }
    }

    /// <summary>Tilts white noise to pink or brown, going round the samples <paramref name="passes"/> times so that
    /// a looping source has no step where it wraps.</summary>
    void Colour(float[] source, int passes)
    {
        if (color == 0)
        {
            return;
        }
        double b0 = 0, b1 = 0, b2 = 0, brown = 0;
        var coloured = new float[source.Length];
        for (int pass = 0; pass < passes; pass++)
        {
            for (int i = 0; i < source.Length; i++)
            {
                double white = source[i];
                if (color == 1)
                {
                    b0 = 0.99765 * b0 + white * 0.0990460;
                    b1 = 0.96300 * b1 + white * 0.2965164;
                    b2 = 0.57000 * b2 + white * 1.0526913;
                    coloured[i] = (float)((b0 + b1 + b2 + white * 0.1848) * 0.25);
                }
                else
                {
                    brown = brown * 0.985 + white * 0.12;
                    coloured[i] = (float)brown;
                }
            }
        }
        coloured.CopyTo(source, 0);
    }
}
