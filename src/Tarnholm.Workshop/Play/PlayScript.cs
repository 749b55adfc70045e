using System.Globalization;

namespace Tarnholm.Workshop;

/// <summary>
/// A play script: what a player means, one step a line. <c>#</c> starts a comment.
/// <code>
/// start a1_bell_room_first
/// until hero idle
/// use WestBell
/// until hero on landing within 20s
/// press Space
/// wait 1.5
/// until scene a1_inside_church
/// </code>
/// </summary>
sealed class PlayScript
{
    /// <summary>The verbs and how many words each takes at least.</summary>
    public static readonly IReadOnlyDictionary<string, int> Verbs = new Dictionary<string, int>
    {
        ["start"] = 1,
        ["until"] = 1,
        ["expect"] = 1,
        ["wait"] = 1,
        ["press"] = 1,
        ["hold"] = 1,
        ["release"] = 1,
        ["use"] = 1,
        ["shot"] = 1,
        ["steer"] = 2,
    };

    PlayScript(string name, List<ScriptLine> lines) => (Name, Lines) = (name, lines);

    public string Name { get; }

    public IReadOnlyList<ScriptLine> Lines { get; }

    /// <summary>Reads a script; a line that cannot be read is a <see cref="ContentException"/> with its line.</summary>
    public static PlayScript Parse(string text, string name)
    {
        List<ScriptLine> lines = [];
        string[] rows = text.Split('\n');
        for (int i = 0; i < rows.Length; i++)
        {
            string row = rows[i].Split('#')[0].Trim();
            if (row.Length > 0)
            {
                lines.Add(Line(new Source(name, i + 1), row));
            }
        }
        return new PlayScript(name, lines);
    }

    static ScriptLine Line(Source where, string row)
    {
        var words = row.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries).ToList();
        string verb = words[0];
        words.RemoveAt(0);
        if (!Verbs.TryGetValue(verb, out int least))
        {
            throw new ContentException(where, $"\"{verb}\" is no verb of a play script.{Spelling.Hint(verb, Verbs.Keys)} The verbs are: {string.Join(", ", Verbs.Keys)}.");
        }
        float? within = null;
        int at = words.IndexOf("within");
        if (at >= 0)
        {
            within = at == words.Count - 2 ? Seconds(words[^1], where) : throw new ContentException(where, "\"within\" ends a line and takes one time, as in \"within 20s\".");
            words.RemoveRange(at, 2);
        }
        if (words.Count < least)
        {
            throw new ContentException(where, $"\"{verb}\" needs something to act on.");
        }
        return new ScriptLine(where, verb, words, within);
    }

    /// <summary>"20", "20s" or "1.5s", in the invariant culture.</summary>
    public static float Seconds(string text, Source where) =>
        float.TryParse(text.TrimEnd('s'), NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) && float.IsFinite(seconds) && seconds >= 0
            ? seconds
            : throw new ContentException(where, $"\"{text}\" is not a time; write seconds, as in 20s or 1.5.");
}
