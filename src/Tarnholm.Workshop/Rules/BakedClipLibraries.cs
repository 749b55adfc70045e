namespace Tarnholm.Workshop;

/// <summary>The baked clip libraries, each read once, with the rig or library line that writes each clip.</summary>
sealed class BakedClipLibraries
{
    readonly ClipEvents.ClipSources sources;

    public BakedClipLibraries(CheckedContent content)
    {
        sources = new ClipEvents.ClipSources(content.Source);
        string folder = content.Baked is { } baked ? Path.Combine(baked, "clips") : "";
        Exists = folder.Length > 0 && Directory.Exists(folder);
        foreach (string file in Exists ? Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal) : Enumerable.Empty<string>())
        {
            Libraries[Path.GetFileNameWithoutExtension(file)] = BakedFile.Read<BakedClips>(file).Clips;
        }
        Rigs = Directory.Exists(Path.Combine(content.Source, "rigs"))
            ? Directory.GetFiles(Path.Combine(content.Source, "rigs"), "*.yaml").Select(Path.GetFileNameWithoutExtension).OfType<string>().ToHashSet(StringComparer.Ordinal)
            : [];
    }

    /// <summary>Whether anything is baked yet.</summary>
    public bool Exists { get; }

    /// <summary>Every library by name, its clips in order.</summary>
    public Dictionary<string, BakedClip[]> Libraries { get; } = new(StringComparer.Ordinal);

    /// <summary>The libraries that are a figure's rig (the sleep-walker's among them).</summary>
    public HashSet<string> Rigs { get; }

    /// <summary>Every clip of that name, in any library.</summary>
    public IEnumerable<BakedClip> Named(string name) => Libraries.Values.SelectMany(clips => clips).Where(clip => clip.Name == name);

    /// <summary>The clip an animator finds by that name: its own library's first, else any other's.</summary>
    public BakedClip? Find(string library, string name) =>
        Libraries.GetValueOrDefault(library)?.FirstOrDefault(clip => clip.Name == name) ?? Named(name).FirstOrDefault();

    /// <summary>Where a clip is written.</summary>
    public Source Where(string clip) => sources.Of(clip);

    /// <summary>How long one play of a clip lasts, in seconds.</summary>
    public static float Seconds(BakedClip clip) => clip.Fps > 0 ? clip.Frames.Length / clip.Fps : 0;

    /// <summary>The frames that raise that event, in order.</summary>
    public static int[] FramesOf(BakedClip clip, string text) =>
        [.. clip.Frames.Select((frame, at) => (frame, at)).Where(pair => pair.frame.Event == text).Select(pair => pair.at)];
}
