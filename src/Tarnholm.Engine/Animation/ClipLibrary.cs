namespace Tarnholm.Engine;

/// <summary>
/// A baked library of sprite clips, <c>clips/NAME.json</c>. Libraries are loaded once and kept in a table; a clip
/// can be found in one library or, by name, across all that are loaded.
/// </summary>
public sealed class ClipLibrary
{
    static readonly Dictionary<string, ClipLibrary> Table = new(StringComparer.Ordinal);
    static readonly List<ClipLibrary> InOrder = [];
    static readonly HashSet<string> Missing = new(StringComparer.Ordinal);

    readonly Dictionary<string, SpriteClip> clips = new(StringComparer.Ordinal);

    public ClipLibrary(string name, IEnumerable<SpriteClip> clips)
    {
        Name = name;
        foreach (var clip in clips)
        {
            this.clips.TryAdd(clip.Name, clip);
        }
        Clips = [.. this.clips.Values];
    }

    public ClipLibrary(string name, BakedClips baked)
        : this(name, baked.Clips.Select(clip => new SpriteClip(clip.Name, clip.Fps, clip.Loops, [.. clip.Frames.Select(ClipFrame.From)])))
    {
    }

    public string Name { get; }

    public IReadOnlyList<SpriteClip> Clips { get; }

    /// <summary>
    /// The library of that name, loaded from the content folder on first use; null when there is none (logged once
    /// for each content folder). A miss is not kept: the same name is looked for again, in the content folder of
    /// the moment, the next time it is asked for.
    /// </summary>
    public static ClipLibrary? Find(string name)
    {
        if (Table.TryGetValue(name, out var found))
        {
            return found;
        }
        found = Load(name);
        if (found != null)
        {
            Table[name] = found;
            InOrder.Add(found);
        }
        return found;
    }

    /// <summary>Loads every library of the content folder that is not loaded yet.</summary>
    public static void LoadAll()
    {
        string folder = ContentFolder.File("clips");
        if (Directory.Exists(folder))
        {
            foreach (string file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
            {
                Find(Path.GetFileNameWithoutExtension(file));
            }
        }
    }

    /// <summary>A clip by name in any loaded library, the first loaded first; null when none has it.</summary>
    public static SpriteClip? FindClip(string name)
    {
        foreach (var library in InOrder)
        {
            if (library.Get(name) is { } clip)
            {
                return clip;
            }
        }
        return null;
    }

    /// <summary>Puts a library into the table under its name, in place of any loaded before.</summary>
    public static void Add(ClipLibrary library)
    {
        if (Table.TryGetValue(library.Name, out var old))
        {
            InOrder.Remove(old);
        }
        Table[library.Name] = library;
        InOrder.Add(library);
    }

    /// <summary>Empties the table, so that libraries are read again.</summary>
    public static void ForgetAll()
    {
        Table.Clear();
        InOrder.Clear();
        Missing.Clear();
    }

    public SpriteClip? Get(string name) => clips.GetValueOrDefault(name);

    public override string ToString() => Name;

    static ClipLibrary? Load(string name)
    {
        string file = ContentFolder.File(Path.Combine("clips", name + ".json"));
        if (!File.Exists(file))
        {
            if (Missing.Add(file))
            {
                Log.Error($"No clip library \"{name}\": {file} is missing. Bake the content first.");
            }
            return null;
        }
        return new ClipLibrary(name, BakedFile.Read<BakedClips>(file));
    }
}
