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
/// include 05-a1_inside_church.play
/// </code>
/// <c>include FILE</c> plays another script there, going on from where this one stands: its opening
/// <c>start SCENE</c> is passed over when SCENE already runs, so a story is told by its levels' own scripts.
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
        ["include"] = 1,
    };

    PlayScript(string name, List<ScriptLine> lines) => (Name, Lines) = (name, lines);

    public string Name { get; }

    public IReadOnlyList<ScriptLine> Lines { get; }

    /// <summary>
    /// Reads a script; a line that cannot be read is a <see cref="ContentException"/> with its line. Included
    /// scripts are read from the folder of the script that names them; the name is its path as given.
    /// </summary>
    public static PlayScript Parse(string text, string name)
    {
        List<ScriptLine> lines = [];
        Read(text, name, lines, [Path.GetFullPath(name)]);
        return new PlayScript(name, lines);
    }

    /// <summary>Reads the script in <paramref name="file"/>, named by its path from the working folder.</summary>
    public static PlayScript Load(FileInfo file) =>
        Parse(File.ReadAllText(file.FullName), Path.GetRelativePath(Environment.CurrentDirectory, file.FullName));

    static void Read(string text, string name, List<ScriptLine> lines, List<string> within)
    {
        string[] rows = text.Split('\n');
        bool opening = within.Count > 1;
        for (int i = 0; i < rows.Length; i++)
        {
            string row = rows[i].Split('#')[0].Trim();
            if (row.Length == 0)
            {
                continue;
            }
            var line = Line(new Source(name, i + 1), row);
            if (line.Verb == "include")
            {
                Include(line, name, lines, within);
            }
            else
            {
                lines.Add(opening && line.Verb == "start" ? line with { GoesOn = true } : line);
            }
            opening = false;
        }
    }

    static void Include(ScriptLine line, string name, List<ScriptLine> lines, List<string> within)
    {
        string file = Path.Combine(Path.GetDirectoryName(name) ?? "", string.Join(' ', line.Words));
        if (within.Contains(Path.GetFullPath(file)))
        {
            throw new ContentException(line.Where, $"\"{file}\" includes itself.");
        }
        if (!File.Exists(file))
        {
            throw new ContentException(line.Where, $"there is no script \"{file}\" to include.");
        }
        Read(File.ReadAllText(file), file, lines, [.. within, Path.GetFullPath(file)]);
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
