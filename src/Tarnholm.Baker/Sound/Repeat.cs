namespace Tarnholm.Baker;

/// <summary>How a layer sounds again and again: <c>repeat: { count: 6, every: 0.3, jitter: 0.02, gain_jitter: 3,
/// pitch_jitter: 40, fade: -9 }</c>, or with <c>random: true</c> at drawn times. In a loop, <c>every</c> without a
/// count fills the loop evenly, the spacing nudged so that a whole number of repeats fits it.</summary>
public sealed record Repeat(int Count, float Every, bool Random, float Jitter, float GainJitter, float PitchJitter, float Fade)
{
    public static Repeat? Read(ContentNode? node)
    {
        if (node == null)
        {
            return null;
        }
        var map = node.AsMap().Allow("count", "every", "random", "jitter", "gain_jitter", "pitch_jitter", "fade");
        int count = map["count"]?.AsInt() ?? 0;
        float every = map["every"]?.AsFloat() ?? 0;
        bool random = map["random"]?.AsBool() ?? false;
        if (count < 0 || every < 0 || count == 0 && every == 0 || random && count == 0)
        {
            throw node.Fault("Give a count, an every in seconds, or both; a random repeat needs a count.");
        }
        return new(count, every, random, map["jitter"]?.AsFloat() ?? 0, map["gain_jitter"]?.AsFloat() ?? 0,
            map["pitch_jitter"]?.AsFloat() ?? 0, map["fade"]?.AsFloat() ?? 0);
    }

    /// <summary>The times of the repeats, from <paramref name="start"/> within <paramref name="span"/> seconds.</summary>
    public IEnumerable<LayerHit> Hits(float start, float span, float held, bool loop, SoundRandom random)
    {
        int count = Count > 0 ? Count : Math.Max(1, loop ? (int)MathF.Round(span / Every) : (int)(span / Every) + 1);
        float every = loop && !Random && Count == 0 ? span / count : Every;
        for (int i = 0; i < count; i++)
        {
            float time = Random ? random.Next() * span : i * every;
            time = MathF.Max(0, time + Jitter * random.Signed());
            float fade = count > 1 ? Fade * i / (count - 1) : 0;
            float gain = MathF.Pow(10, (fade + GainJitter * random.Signed()) / 20);
            yield return new(start + time, held, 0, gain, PitchJitter * random.Signed());
        }
    }
}
