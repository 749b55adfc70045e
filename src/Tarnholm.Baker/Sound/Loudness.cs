namespace Tarnholm.Baker;

/// <summary>Loudness in LUFS after the broadcast way: the sound weighted as the ear hears it, measured in 400 ms
/// blocks, quiet blocks left out. Sounds shorter than a block are measured whole.</summary>
public static class Loudness
{
    /// <param name="channels">One array per channel, of the same length.</param>
    public static float Measure(IReadOnlyList<float[]> channels, int rate)
    {
        var weighted = channels.Select(channel => Weigh(channel, rate)).ToArray();
        int length = weighted[0].Length, block = (int)(0.4f * rate), hop = block / 4;
        if (length < block)
        {
            return ToLufs(Power(weighted, 0, length));
        }
        List<double> blocks = [];
        for (int start = 0; start + block <= length; start += hop)
        {
            blocks.Add(Power(weighted, start, block));
        }
        var loud = blocks.Where(power => ToLufs(power) > -70).ToList();
        if (loud.Count == 0)
        {
            return -70;
        }
        float gate = ToLufs(loud.Average()) - 10;
        var kept = loud.Where(power => ToLufs(power) > gate).ToList();
        return ToLufs(kept.Count > 0 ? kept.Average() : loud.Average());
    }

    static float[] Weigh(float[] channel, int rate)
    {
        var shelf = Biquad.Of(FilterKind.Highshelf, 1681.97f, 0.7072f, rate, 4);
        var low = Biquad.Of(FilterKind.Highpass, 38.14f, 0.5003f, rate);
        var weighted = new float[channel.Length];
        for (int i = 0; i < channel.Length; i++)
        {
            weighted[i] = low.Process(shelf.Process(channel[i]));
        }
        return weighted;
    }

    static double Power(float[][] channels, int start, int count)
    {
        double sum = 0;
        foreach (var channel in channels)
        {
            for (int i = start; i < start + count; i++)
            {
                sum += channel[i] * (double)channel[i];
            }
        }
        return sum / Math.Max(1, count);
    }

    static float ToLufs(double power) => power <= 1e-12 ? -120 : (float)(-0.691 + 10 * Math.Log10(power));
}
