using System.Text.Json;

namespace Tarnholm.Engine;

/// <summary>
/// The names of the baked sprites, clips and sounds, and of the scenes and prefabs, that scene files may name.
/// A kind with no table (nothing was baked) is not checked.
/// </summary>
public sealed class ContentNames
{
    readonly Dictionary<ContentKind, HashSet<string>> tables = [];

    /// <summary>Declares names of a kind; the first call for a kind turns its checking on.</summary>
    public void Add(ContentKind kind, IEnumerable<string> names)
    {
        if (!tables.TryGetValue(kind, out var table))
        {
            tables[kind] = table = new HashSet<string>(StringComparer.Ordinal);
        }
        table.UnionWith(names);
    }

    public bool Checks(ContentKind kind) => tables.ContainsKey(kind);

    public IReadOnlyCollection<string> Of(ContentKind kind) => tables.TryGetValue(kind, out var table) ? table : [];

    /// <summary>Why a name is not known, with the likely one meant; null when it is known or its kind is not checked.</summary>
    public string? Problem(ContentKind kind, string name)
    {
        if (!tables.TryGetValue(kind, out var table) || table.Contains(name) || (kind == ContentKind.Scene && KnownScene(table, name)))
        {
            return null;
        }
        string what = kind switch
        {
            ContentKind.Sprite => "sprite",
            ContentKind.Collection => "sprite collection",
            ContentKind.Clip => "clip",
            ContentKind.Sound => "sound group",
            ContentKind.Scene => "scene",
            _ => "prefab",
        };
        string form = kind == ContentKind.Sprite && !name.Contains('/') ? " Write a sprite as collection/name." : "";
        return $"There is no {what} \"{name}\".{Spelling.Hint(name, table)}{form}";
    }

    /// <summary>The names of what the Baker wrote under a folder: art/*.json, clips/*.json, sounds/*.json.</summary>
    public static ContentNames FromBaked(string folder)
    {
        var names = new ContentNames();
        names.AddBakedArt(System.IO.Path.Combine(folder, "art"));
        names.AddBakedClips(System.IO.Path.Combine(folder, "clips"));
        string sounds = System.IO.Path.Combine(folder, "sounds");
        if (Directory.Exists(sounds))
        {
            names.Add(ContentKind.Sound, Directory.GetFiles(sounds, "*.json").Select(System.IO.Path.GetFileNameWithoutExtension).OfType<string>());
        }
        return names;
    }

    static bool KnownScene(HashSet<string> table, string name) => table.Any(known => string.Equals(known, name, StringComparison.OrdinalIgnoreCase));

    void AddBakedArt(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }
        Add(ContentKind.Collection, []);
        Add(ContentKind.Sprite, []);
        foreach (string file in Directory.GetFiles(folder, "*.json"))
        {
            string collection = System.IO.Path.GetFileNameWithoutExtension(file);
            var baked = ReadBaked<BakedCollection>(file);
            Add(ContentKind.Collection, [collection]);
            Add(ContentKind.Sprite, baked?.Sprites.Select(sprite => $"{collection}/{sprite.Name}") ?? []);
        }
    }

    void AddBakedClips(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }
        Add(ContentKind.Clip, []);
        foreach (string file in Directory.GetFiles(folder, "*.json"))
        {
            string library = System.IO.Path.GetFileNameWithoutExtension(file);
            var clips = ReadBaked<BakedClips>(file)?.Clips ?? [];
            Add(ContentKind.Clip, clips.Select(clip => clip.Name));
            Add(ContentKind.Clip, clips.Select(clip => $"{library}/{clip.Name}"));
        }
    }

    static T? ReadBaked<T>(string file) where T : class
    {
        try
        {
            return BakedFile.Read<T>(file);
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            Log.Error($"{file}: the baked file cannot be read ({error.Message}); bake again.");
            return null;
        }
    }
}
