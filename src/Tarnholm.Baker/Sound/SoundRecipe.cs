namespace Tarnholm.Baker;

/// <summary>A sound group's recipe, content/sounds/NAME.yaml (NAME is the group's name exactly as the game spells it).
/// Group keys: <c>volume</c>, <c>loop</c>, <c>voices</c>, <c>bus</c>; baking keys: <c>variants</c> (how many seeded
/// takes), <c>seed</c>, <c>length</c> (seconds; a loop's length, or a one-shot cut to it), <c>stereo</c>,
/// <c>reverb</c> (0 to 1 of the shared room), <c>loudness</c> (LUFS the take is brought to, never past -1 dBFS),
/// <c>pitch_jitter</c> (cents) and <c>gain_jitter</c> (dB) between takes, <c>tune</c> and <c>tempo</c> for music,
/// and the <c>layers</c> (<see cref="SoundLayer"/>).</summary>
public sealed record SoundRecipe(string Name, float Volume, bool Loops, int Voices, string? Bus, int Variants, ulong Seed,
    float? Length, bool Stereo, float Reverb, float Loudness, float PitchJitter, float GainJitter, Tune? Tune,
    IReadOnlyList<SoundLayer> Layers)
{
    public const string SharedFolder = "sounds/shared";

    /// <summary>Loudness when the recipe gives none: music and ambience under the effects.</summary>
    public const float MusicLoudness = -18, EffectLoudness = -15;

    /// <summary>A loop's length in seconds.</summary>
    public float Seconds => Length ?? Tune?.Seconds ?? 0;

    /// <param name="readTune">Reads a tune of the shared folder by its name.</param>
    public static SoundRecipe Read(string name, ContentNode file, Func<ContentNode, Tune> readTune)
    {
        var map = file.AsMap().Allow("volume", "loop", "voices", "bus", "variants", "seed", "length", "stereo", "reverb",
            "loudness", "pitch_jitter", "gain_jitter", "tune", "tempo", "layers");
        bool loops = map["loop"]?.AsBool() ?? false;
        string? bus = ReadBus(map["bus"]);
        var tune = map["tune"] is { } tuneName ? readTune(tuneName) : null;
        if (map["tempo"] is { } tempo)
        {
            tune = (tune ?? throw tempo.Fault("A tempo needs a tune.")).WithTempo(Above(tempo, 0));
        }
        var layers = map.Require("layers").AsList().Select(SoundLayer.Read).ToList();
        var recipe = new SoundRecipe(name,
            Volume: map["volume"] is { } volume ? Within(volume, 0, 1) : 1,
            Loops: loops,
            Voices: map["voices"] is { } voices ? (int)Within(voices, 1, 32) : loops ? 1 : 3,
            Bus: bus,
            Variants: map["variants"] is { } variants ? (int)Within(variants, 1, 16) : 1,
            Seed: map["seed"] is { } seed ? (ulong)seed.AsInt() : SoundRandom.SeedOf(name),
            Length: map["length"] is { } length ? Above(length, 0.01f) : null,
            Stereo: map["stereo"]?.AsBool() ?? false,
            Reverb: map["reverb"] is { } reverb ? Within(reverb, 0, 1) : 0.15f,
            Loudness: map["loudness"] is { } loudness ? Within(loudness, -40, -6) : bus == "BackgroundBus" ? MusicLoudness : EffectLoudness,
            PitchJitter: map["pitch_jitter"]?.AsFloat() ?? 0,
            GainJitter: map["gain_jitter"]?.AsFloat() ?? 0,
            Tune: tune,
            Layers: layers);
        return loops && recipe.Seconds <= 0 ? throw map.Fault("A loop needs a length in seconds, or a tune.") : recipe;
    }

    static string? ReadBus(ContentNode? node)
    {
        if (node is null or TextNode { IsNothing: true })
        {
            return null;
        }
        string bus = node.AsText();
        return Mixer.StandardBuses.Contains(bus) ? bus
            : throw node.Fault($"Unknown bus \"{bus}\". Use {string.Join(", ", Mixer.StandardBuses)}.{Spelling.Hint(bus, Mixer.StandardBuses)}");
    }

    static float Within(ContentNode node, float low, float high)
    {
        float value = node.AsFloat();
        return value >= low && value <= high ? value : throw node.Fault(FormattableString.Invariant($"This must lie between {low} and {high}."));
    }

    static float Above(ContentNode node, float low)
    {
        float value = node.AsFloat();
        return value >= low ? value : throw node.Fault(FormattableString.Invariant($"This must be at least {low}."));
    }
}
