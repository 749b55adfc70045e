namespace Tarnholm.Baker;

/// <summary>One synthesis block of a recipe layer: bells, noise, strings, pads, drones, clicks, creaks or tones.</summary>
public abstract class Synth
{
    /// <summary>The block kinds, as recipe keys.</summary>
    public static readonly string[] Kinds = ["bell", "tine", "partials", "noise", "pluck", "pad", "drone", "click", "creak", "tone"];

    /// <summary>The block's own pitch in Hz, or 0 when it takes its pitch from a tune line.</summary>
    public float Pitch { get; protected init; }

    /// <summary>Seconds the block sounds on after the hit is released.</summary>
    public abstract float Tail { get; }

    /// <summary>The envelope used when the layer gives none; none for struck things, which die away by themselves.</summary>
    public virtual Envelope? DefaultEnvelope => new Envelope(0.003f, 0, 1, 0.03f);

    /// <summary>Renders one hit, adding onto <paramref name="output"/> (silent on entry).</summary>
    public abstract void Render(Span<float> output, HitContext hit);

    public static Synth Read(string kind, ContentNode node) => kind switch
    {
        "bell" => StruckPartials.Read(node, StruckPartials.Bell),
        "tine" => StruckPartials.Read(node, StruckPartials.Tine),
        "partials" => StruckPartials.Read(node, StruckPartials.Plain),
        "noise" => NoiseBurst.Read(node),
        "pluck" => PluckedString.Read(node),
        "pad" => DetunedPad.Read(node),
        "drone" => Drone.Read(node),
        "click" => Click.Read(node),
        "creak" => Creak.Read(node),
        _ => Tone.Read(node),
    };

    /// <summary>The optional pitch of a block map.</summary>
    protected static float OptionalPitch(MapNode map) => map["pitch"] is { } pitch ? Baker.Pitch.Read(pitch) : 0;

    protected static float Positive(MapNode map, string key, float otherwise)
    {
        var node = map[key];
        float value = node?.AsFloat() ?? otherwise;
        return value > 0 ? value : throw node!.Fault($"{key} must be above 0.");
    }

    protected static float Share(MapNode map, string key, float otherwise)
    {
        var node = map[key];
        float value = node?.AsFloat() ?? otherwise;
        return value is >= 0 and <= 1 ? value : throw node!.Fault($"{key} must lie between 0 and 1.");
    }

    /// <summary>The amplitude factor per sample of a decay that falls by 60 dB in <paramref name="seconds"/>.</summary>
    protected static double DecayPerSample(float seconds, int rate) => Math.Exp(-6.9078 / (seconds * rate));
}
