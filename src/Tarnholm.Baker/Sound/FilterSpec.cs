namespace Tarnholm.Baker;

/// <summary>A recipe's filter: <c>{ type: lowpass | highpass | bandpass, freq: 800, to: 300, q: 0.7, wobble: { rate, depth } }</c>.
/// The corner glides exponentially from <c>freq</c> to <c>to</c> over the sound.</summary>
public sealed record FilterSpec(FilterKind Kind, float From, float To, float Q, ContentNode? Wobble)
{
    public static readonly string[] Kinds = ["lowpass", "highpass", "bandpass"];

    public static IReadOnlyList<FilterSpec> ReadAll(ContentNode? node) => node switch
    {
        null => [],
        ListNode list => [.. list.Items.Select(Read)],
        _ => [Read(node)],
    };

    static FilterSpec Read(ContentNode node)
    {
        var map = node.AsMap().Allow("type", "freq", "to", "q", "wobble");
        var type = map.Require("type");
        int kind = Array.IndexOf(Kinds, type.AsText());
        if (kind < 0)
        {
            throw type.Fault($"Unknown filter \"{type.AsText()}\". Use {string.Join(", ", Kinds)}.{Spelling.Hint(type.AsText(), Kinds)}");
        }
        float from = Pitch.Read(map.Require("freq"));
        float to = map["to"] is { } end ? Pitch.Read(end) : from;
        float q = map["q"]?.AsFloat() ?? (kind == 2 ? 1.5f : 0.707f);
        return q > 0 ? new((FilterKind)kind, from, to, q, map["wobble"]) : throw map["q"]!.Fault("q must be above 0.");
    }

    /// <summary>Filters one sound in place.</summary>
    /// <param name="ratio">The variant's pitch, which moves the corner with it.</param>
    public void Apply(Span<float> samples, int rate, float ratio, SoundRandom random, float loopSeconds, double start)
    {
        var wobble = Modulation.Read(Wobble, random, loopSeconds);
        var filter = default(Biquad);
        double glide = samples.Length > 1 ? Math.Log(To / From) / samples.Length : 0;
        for (int block = 0; block < samples.Length; block += 32)
        {
            double corner = From * ratio * Math.Exp(glide * block) * (wobble?.At(start + block / (double)rate) ?? 1);
            filter.Set(Kind, (float)corner, Q, rate);
            filter.Process(samples.Slice(block, Math.Min(32, samples.Length - block)));
        }
    }
}
