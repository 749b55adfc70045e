namespace Tarnholm.Baker;

/// <summary>Struck partials that die away: bells (inharmonic ratios, each partial split into a slowly beating pair),
/// music-box tines and glassy crystals. <c>{ pitch: G3, ratios: [...], gains: [...], decay: 4, tilt: 0.7, detune: 0.002, beat: 0.6, strike: 0.3 }</c>.
/// Higher partials die sooner by <c>ratio ^ tilt</c>.</summary>
public sealed class StruckPartials : Synth
{
    /// <summary>Defaults of one kind of struck thing.</summary>
    public sealed record Preset(float[] Ratios, float[] Gains, float Decay, float Tilt, float Detune, float Beat, float Strike);

    /// <summary>A cast bell: hum, prime, a minor-third tierce, quint, nominal and the bright partials above.</summary>
    public static readonly Preset Bell = new([0.5f, 1, 1.19f, 1.505f, 2, 2.51f, 2.68f, 3.01f, 4.16f, 5.43f],
        [0.55f, 0.8f, 0.5f, 0.3f, 0.75f, 0.3f, 0.22f, 0.2f, 0.12f, 0.06f], 4, 0.75f, 0.0015f, 0.7f, 0.15f);

    /// <summary>A music-box tine: a clamped steel tongue, its overtones far above the note and short-lived.</summary>
    public static readonly Preset Tine = new([1, 2.0f, 5.93f, 11.6f], [1, 0.12f, 0.2f, 0.06f], 1.6f, 1.1f, 0.0008f, 0.25f, 0.25f);

    /// <summary>Plain harmonic partials.</summary>
    public static readonly Preset Plain = new([1, 2, 3, 4], [1, 0.5f, 0.3f, 0.2f], 1.5f, 0.5f, 0, 0, 0);

    readonly Preset shape;

    StruckPartials(Preset shape, float pitch) => (this.shape, Pitch) = (shape, pitch);

    public override float Tail => shape.Decay * MathF.Pow(shape.Ratios.Min(), -shape.Tilt);

    public override Envelope? DefaultEnvelope => null;

    public static StruckPartials Read(ContentNode node, Preset preset)
    {
        var map = node.AsMap().Allow("pitch", "ratios", "gains", "decay", "tilt", "detune", "beat", "strike");
        float[] ratios = map["ratios"]?.AsFloats() ?? preset.Ratios;
        float[] gains = map["gains"]?.AsFloats() ?? (map["ratios"] == null ? preset.Gains : [.. ratios.Select((_, i) => 1f / (1 + i))]);
        if (ratios.Length == 0 || ratios.Length != gains.Length || ratios.Any(ratio => ratio <= 0))
        {
            throw (map["gains"] ?? map["ratios"] ?? node).Fault("Give as many gains as ratios, and ratios above 0.");
        }
        var shape = new Preset(ratios, gains, Positive(map, "decay", preset.Decay), map["tilt"]?.AsFloat() ?? preset.Tilt,
            Share(map, "detune", preset.Detune), map["beat"]?.AsFloat() ?? preset.Beat, Share(map, "strike", preset.Strike));
        return new StruckPartials(shape, OptionalPitch(map));
    }

    public override void Render(Span<float> output, HitContext hit)
    {
        float fundamental = hit.PitchOr(Pitch > 0 ? Pitch : 440);
        float total = shape.Gains.Sum(gain => MathF.Abs(gain)) + shape.Strike;
        for (int i = 0; i < shape.Ratios.Length; i++)
        {
            float frequency = fundamental * shape.Ratios[i] * (1 + shape.Detune * hit.Random.Signed());
            float decay = shape.Decay * MathF.Pow(shape.Ratios[i], -shape.Tilt);
            float split = shape.Beat * hit.Random.Between(0.5f, 1.5f) * MathF.Min(1, shape.Ratios[i]);
            float gain = shape.Gains[i] / total;
            AddPartial(output, hit, frequency - split / 2, decay, gain * 0.5f);
            AddPartial(output, hit, frequency + split / 2, decay * 0.9f, gain * 0.5f);
        }
        AddStrike(output, hit, fundamental, shape.Strike / total);
        Soften(output, hit.Rate);
    }

    /// <summary>A millisecond's rise, so that even a hard strike starts without a click.</summary>
    public static void Soften(Span<float> output, int rate)
    {
        int rise = Math.Min(output.Length, rate / 1000);
        for (int i = 0; i < rise; i++)
        {
            output[i] *= i / (float)rise;
        }
    }

    static void AddPartial(Span<float> output, HitContext hit, float frequency, float decay, float gain)
    {
        if (frequency >= hit.Rate * 0.45f || frequency <= 0)
        {
            return;
        }
        double fall = DecayPerSample(decay, hit.Rate), level = gain;
        double phase = 0, step = frequency / (double)hit.Rate;
        for (int i = 0; i < output.Length && level > 1e-5; i++)
        {
            output[i] += (float)(level * Math.Sin(2 * Math.PI * phase));
            phase += step * hit.Glide(i / (float)hit.Rate);
            level *= fall;
        }
    }

    /// <summary>The knock of the hammer: a few milliseconds of bright noise.</summary>
    static void AddStrike(Span<float> output, HitContext hit, float fundamental, float gain)
    {
        if (gain <= 0)
        {
            return;
        }
        var filter = Biquad.Of(FilterKind.Bandpass, MathF.Min(fundamental * 6, 9000), 0.8f, hit.Rate);
        double fall = DecayPerSample(0.012f, hit.Rate), level = gain;
        for (int i = 0; i < output.Length && level > 1e-5; i++, level *= fall)
        {
            output[i] += (float)level * filter.Process(hit.Random.Signed()) * 2;
        }
    }
}
