using System.Buffers.Binary;

namespace Tarnholm.Engine;

/// <summary>
/// A baked set of sprites, <c>art/NAME.json</c> with its pages. Sprites are found by name or by id; ids count from 1
/// in collection order and id 0 is a dummy, so an unknown name gives 0 and no error.
/// Collections are loaded once and kept in a table by name.
/// </summary>
public sealed class SpriteCollection
{
    /// <summary>Logical pixels to the world unit.</summary>
    public const float PixelsPerUnit = 100;

    static readonly Dictionary<string, SpriteCollection?> Table = new(StringComparer.Ordinal);

    readonly SpriteDefinition[] sprites;
    readonly Dictionary<string, int> ids = new(StringComparer.Ordinal);

    /// <summary>Makes a collection from a baked record whose page files lie in <paramref name="folder"/>.</summary>
    public SpriteCollection(string name, BakedCollection baked, string folder)
    {
        Name = name;
        Pages = [.. baked.Pages.Select(page => OpenPage(Path.Combine(folder, page)))];
        sprites = new SpriteDefinition[baked.Sprites.Length + 1];
        sprites[0] = SpriteDefinition.None;
        for (int i = 0; i < baked.Sprites.Length; i++)
        {
            var sprite = baked.Sprites[i];
            sprites[i + 1] = Define(i + 1, sprite);
            ids.TryAdd(sprite.Name, i + 1);
        }
    }

    public string Name { get; }

    public IReadOnlyList<TexturePage> Pages { get; }

    /// <summary>Sprites in the collection, the dummy not counted: ids run from 1 to this.</summary>
    public int Count => sprites.Length - 1;

    /// <summary>The sprite of an id; the dummy for 0 or an id out of range.</summary>
    public SpriteDefinition this[int id] => id > 0 && id < sprites.Length ? sprites[id] : SpriteDefinition.None;

    /// <summary>
    /// The collection of that name, loaded from the content folder on first use. Null when there is none,
    /// logged once.
    /// </summary>
    public static SpriteCollection? Find(string name) => Find(name, quiet: false);

    /// <summary>As <see cref="Find(string)"/>; when <paramref name="quiet"/>, a missing collection is not logged.</summary>
    public static SpriteCollection? Find(string name, bool quiet)
    {
        if (!Table.TryGetValue(name, out var found))
        {
            found = Load(name, quiet);
            Table[name] = found;
        }
        return found;
    }

    /// <summary>Puts a collection into the table under its name, in place of any loaded before.</summary>
    public static void Add(SpriteCollection collection) => Table[collection.Name] = collection;

    /// <summary>Empties the table, so that collections are read again: for a new content folder.</summary>
    public static void ForgetAll() => Table.Clear();

    /// <summary>The id of a sprite by name, or 0 when it has none.</summary>
    public int IdOf(string name) => ids.GetValueOrDefault(name);

    public bool Has(string name) => ids.ContainsKey(name);

    public SpriteDefinition? Get(string name) => ids.TryGetValue(name, out int id) ? sprites[id] : null;

    public override string ToString() => Name;

    static SpriteCollection? Load(string name, bool quiet)
    {
        string file = ContentFolder.File(Path.Combine("art", name + ".json"));
        if (!File.Exists(file))
        {
            if (!quiet)
            {
                Log.Error($"No sprite collection \"{name}\": {file} is missing. Bake the content first.");
            }
            return null;
        }
        return new SpriteCollection(name, BakedFile.Read<BakedCollection>(file), Path.GetDirectoryName(file)!);
    }

    SpriteDefinition Define(int id, BakedSprite sprite)
    {
        var page = sprite.Page >= 0 && sprite.Page < Pages.Count ? Pages[sprite.Page] : null;
        float resolution = sprite.Resolution > 0 ? sprite.Resolution : 1;
        float left = sprite.Left / PixelsPerUnit, top = -sprite.Top / PixelsPerUnit;
        float width = sprite.Width / resolution / PixelsPerUnit, height = sprite.Height / resolution / PixelsPerUnit;
        var extent = new Rect(new(left, top - height), new(left + width, top));
        var (uvMin, uvMax) = page is { Width: > 0, Height: > 0 }
            ? (new Vector2((float)sprite.X / page.Width, (float)sprite.Y / page.Height),
               new Vector2((float)(sprite.X + sprite.Width) / page.Width, (float)(sprite.Y + sprite.Height) / page.Height))
            : (Vector2.Zero, Vector2.Zero);
        return new SpriteDefinition(id, sprite.Name, page, uvMin, uvMax, extent);
    }

    /// <summary>A page by its file; its size comes from the PNG header. A missing page is 0 x 0 and draws nothing.</summary>
    static TexturePage OpenPage(string file)
    {
        Span<byte> header = stackalloc byte[24];
        try
        {
            using var stream = File.OpenRead(file);
            stream.ReadExactly(header);
            return new TexturePage(file, BinaryPrimitives.ReadInt32BigEndian(header[16..]), BinaryPrimitives.ReadInt32BigEndian(header[20..]));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{file}: the page cannot be read ({error.Message}); its sprites draw nothing. Bake the content again.");
            return new TexturePage(file, 0, 0);
        }
    }
}
