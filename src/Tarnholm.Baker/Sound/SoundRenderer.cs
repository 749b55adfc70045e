namespace Tarnholm.Baker;

/// <summary>Renders one take of a recipe: every layer's hits mixed, the shared room added, brought to the recipe's
/// loudness under a -1 dBFS ceiling. A loop is rendered round a ring one loop long, so that whatever sounds over its
/// end sounds again at its start, and its end joins its start as any two samples join.</summary>
public static class SoundRenderer
{
    public const int Rate = 44100;

    /// <summary>The highest sample value a take may reach: -1 dBFS.</summary>
    public static readonly float Ceiling = MathF.Pow(10, -1 / 20f);

    /// <summary>Seconds a spanning layer runs before the part that is kept, so that its filters have settled.</summary>
    const float Settle = 0.5f;

    const float LongestOneShot = 60;

    /// <summary>The take's samples, interleaved when the recipe is stereo.</summary>
    public static float[] Render(SoundRecipe recipe, int take)
    {
        var random = SoundRandom.For(recipe.Seed, (ulong)take);
        float ratio = Pitch.Ratio(recipe.PitchJitter / 100 * random.Signed());
        float gainDb = recipe.GainJitter * random.Signed();
        var plans = recipe.Layers.Select((layer, index) => layer.Hits(recipe, SoundRandom.For(recipe.Seed, (ulong)take, (ulong)index, 0xC0FFEE)).ToList()).ToList();
        int length = Frames(recipe, plans, ratio);
        var mix = new Mix(length, recipe.Stereo, recipe.Loops);
        for (int index = 0; index < recipe.Layers.Count; index++)
        {
            for (int hit = 0; hit < plans[index].Count; hit++)
            {
                var hitRandom = SoundRandom.For(recipe.Seed, (ulong)take, (ulong)index, (ulong)hit);
                AddHit(mix, recipe, recipe.Layers[index], plans[index][hit], ratio, hitRandom);
            }
        }
        AddRoom(mix, recipe);
        if (!recipe.Loops)
        {
            mix.Finish(recipe.Length == null);
        }
        mix.Normalise(recipe.Loudness + gainDb);
        return mix.Interleaved();
    }

    static int Frames(SoundRecipe recipe, List<List<LayerHit>> plans, float ratio)
    {
        if (recipe.Loops)
        {
            return (int)MathF.Round(recipe.Seconds * Rate);
        }
        if (recipe.Length is { } fixedLength)
        {
            return (int)MathF.Round(fixedLength * Rate);
        }
        float end = 0;
        for (int index = 0; index < plans.Count; index++)
        {
            var layer = recipe.Layers[index];
            foreach (var hit in plans[index])
            {
                end = MathF.Max(end, hit.Start + HitSeconds(layer, hit));
            }
        }
        end += recipe.Reverb > 0 ? Room.Decay * MathF.Sqrt(recipe.Reverb) : 0;
        return (int)(MathF.Min(MathF.Max(end, 0.01f), LongestOneShot) * Rate);
    }

    static float HitSeconds(SoundLayer layer, LayerHit hit) =>
        hit.Held + layer.Synth.Tail + ((layer.Envelope ?? layer.Synth.DefaultEnvelope)?.Release ?? 0);

    static void AddHit(Mix mix, SoundRecipe recipe, SoundLayer layer, LayerHit hit, float ratio, SoundRandom random)
    {
        float loop = hit.Spanning ? mix.Length / (float)Rate : 0;
        float shift = ratio * Pitch.Ratio(layer.Transpose + hit.Cents / 100);
        float own = hit.Frequency > 0 ? hit.Frequency : layer.Synth.Pitch;
        var glide = layer.Glide;
        var context = new HitContext(Rate, own > 0 ? own * shift : 0, hit.Spanning ? loop + Settle : hit.Held, random, loop,
            glide == null || hit.Spanning ? _ => 1 : glide.At);
        var envelope = hit.Spanning ? null : layer.Envelope ?? layer.Synth.DefaultEnvelope;
        float seconds = hit.Spanning ? loop + Settle : HitSeconds(layer, hit);
        var samples = new float[Math.Max(1, (int)MathF.Ceiling(seconds * Rate))];
        layer.Synth.Render(samples, context);
        envelope?.Apply(samples, Rate, hit.Held);
        foreach (var filter in layer.Filters)
        {
            filter.Apply(samples, Rate, ratio, random, loop, hit.Spanning ? -Settle : hit.Start);
        }
        float gain = MathF.Pow(10, layer.Gain / 20) * hit.Gain;
        var swell = Modulation.Read(layer.Swell, random, recipe.Loops ? mix.Length / (float)Rate : 0);
        int skip = hit.Spanning ? (int)(Settle * Rate) : 0;
        int start = hit.Spanning ? -skip : (int)MathF.Round(hit.Start * Rate);
        mix.Add(samples.AsSpan(skip), start + skip, gain, layer.Pan, swell);
    }

    static void AddRoom(Mix mix, SoundRecipe recipe)
    {
        if (recipe.Reverb <= 0)
        {
            return;
        }
        var room = new Room(Rate);
        int passes = recipe.Loops ? (int)MathF.Ceiling(Room.Decay * 1.5f / recipe.Seconds) + 1 : 1;
        mix.Reverberate(room, recipe.Reverb, passes);
    }
}
