namespace Tarnholm.Baker;

/// <summary>One layer of a recipe: a block (see <see cref="Synth.Kinds"/>) and how it sounds: <c>at</c> and
/// <c>length</c> in seconds, <c>gain</c> in dB, <c>pan</c> (-1 left to 1 right), <c>env</c>, <c>filter</c>,
/// <c>glide</c>, <c>swell</c> (a slow wander of loudness), <c>repeat</c>, or <c>line</c> to play a line of the
/// recipe's tune with <c>transpose</c> (semitones), <c>bars</c> and <c>beats</c> (which to keep, counted from 1)
/// and <c>legato</c> (a factor on each note's length).</summary>
public sealed record SoundLayer(Synth Synth, float At, float? Length, float Gain, float Pan, Envelope? Envelope,
    IReadOnlyList<FilterSpec> Filters, Glide? Glide, ContentNode? Swell, Repeat? Repeat, string? Line, float Transpose,
    int[]? Bars, int[]? Beats, float Legato, Source Where)
{
    static readonly string[] Keys = ["at", "length", "gain", "pan", "env", "filter", "glide", "swell", "repeat", "line",
        "transpose", "bars", "beats", "legato"];

    public static SoundLayer Read(ContentNode node)
    {
        var map = node.AsMap().Allow([.. Synth.Kinds, .. Keys]);
        var kinds = map.Entries.Where(entry => Synth.Kinds.Contains(entry.Key.Text)).ToList();
        if (kinds.Count != 1)
        {
            throw map.Fault($"A layer has exactly one block: one of {string.Join(", ", Synth.Kinds)}.");
        }
        float? length = map["length"]?.AsFloat();
        float pan = map["pan"]?.AsFloat() ?? 0;
        if (length <= 0 || pan is < -1 or > 1)
        {
            throw map.Fault("length must be above 0 and pan between -1 and 1.");
        }
        return new(Synth.Read(kinds[0].Key.Text, kinds[0].Value), map["at"]?.AsFloat() ?? 0, length,
            map["gain"]?.AsFloat() ?? 0, pan, map["env"] is { } env ? Baker.Envelope.Read(env) : null,
            FilterSpec.ReadAll(map["filter"]), Baker.Glide.Read(map["glide"]), map["swell"], Baker.Repeat.Read(map["repeat"]),
            map["line"]?.AsText(), map["transpose"]?.AsFloat() ?? 0, Whole(map["bars"]), Whole(map["beats"]),
            map["legato"]?.AsFloat() ?? 1, map.Source);
    }

    static int[]? Whole(ContentNode? node) => node?.AsList().Select(item => item.AsInt()).ToArray();

    /// <summary>Every sounding of this layer in one variant.</summary>
    public IEnumerable<LayerHit> Hits(SoundRecipe recipe, SoundRandom random)
    {
        float rest = recipe.Length is { } whole ? whole - At : 1;
        if (Line != null)
        {
            return LineHits(recipe);
        }
        if (Repeat != null)
        {
            return Repeat.Hits(At, recipe.Loops ? recipe.Seconds : rest, Length ?? 0.1f, recipe.Loops, random);
        }
        if (recipe.Loops && Length == null)
        {
            return [new(0, recipe.Seconds, 0, 1, 0, Spanning: true)];
        }
        return [new(At, Length ?? (recipe.Length == null ? 0.3f : rest), 0, 1, 0)];
    }

    IEnumerable<LayerHit> LineHits(SoundRecipe recipe)
    {
        var tune = recipe.Tune ?? throw new ContentException(Where, "This layer plays a line, but the recipe names no tune.");
        if (!tune.Lines.TryGetValue(Line!, out var notes))
        {
            throw new ContentException(Where, $"The tune has no line \"{Line}\".{Spelling.Hint(Line!, tune.Lines.Keys)}");
        }
        float beat = tune.SecondsPerBeat;
        return notes.Where(note => (Bars == null || Bars.Contains(note.Bar)) && (Beats == null || Beats.Contains(note.BeatInBar)))
            .SelectMany(note => note.Pitches.Select(pitch => new LayerHit(At + note.Beat * beat, note.Beats * beat * Legato, pitch, 1, 0)));
    }
}
