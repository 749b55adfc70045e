using YamlDotNet.Core;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Tarnholm.Engine;

/// <summary>
/// A short film of our own: layers of baked sprites, each placed, scaled and faded along keyframes over the
/// film's length, drawn full-screen on black. A film is a text file, <c>films/NAME.yaml</c>:
/// <code>
/// length: 4.5
/// sound: bell_far            # a sound group played as it starts (optional)
/// layers:
///   - sprite: film/sky       # collection/sprite
///     at: [[0, 0, 0]]        # [time, x, y]: world units from the screen's centre
///     scale: [[0, 1], [4.5, 1.05]]
///     alpha: [[0, 0], [1, 1], [4, 1], [4.5, 0]]
/// </code>
/// Between keys a value eases in and out; before the first and after the last it holds.
/// </summary>
public sealed class Film
{
    Film(string name, float length, string? sound, IReadOnlyList<FilmLayer> layers)
    {
        Name = name;
        Length = length;
        Sound = sound;
        Layers = layers;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public string? Sound { get; }

    public IReadOnlyList<FilmLayer> Layers { get; }

    /// <summary>The film of that name from the content folder; null (logged) when it is missing or cannot be read.</summary>
    public static Film? Load(string name)
    {
        if (name.Length == 0 || !name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-'))
        {
            Log.Error($"\"{name}\" is no film name.");
            return null;
        }
        string path = ContentFolder.File(Path.Combine("films", name + ".yaml"));
        if (!File.Exists(path))
        {
            Log.Error($"There is no film \"{name}\" ({path}).");
            return null;
        }
        try
        {
            return Read(name, File.ReadAllText(path));
        }
        catch (Exception error) when (error is YamlException or InvalidDataException or IOException)
        {
            Log.Error($"The film \"{name}\" cannot be read: {error.Message}");
            return null;
        }
    }

    /// <summary>Reads a film's text.</summary>
    /// <exception cref="InvalidDataException">A key has the wrong number of values, or the film has no length.</exception>
    public static Film Read(string name, string text)
    {
        var file = Reader.Deserialize<FilmFile>(text) ?? throw new InvalidDataException("The film is empty.");
        if (file.Length <= 0)
        {
            throw new InvalidDataException("A film needs a length above 0 seconds.");
        }
        var layers = (file.Layers ?? []).Select((layer, index) => FilmLayer.From(layer, index)).ToList();
        return new Film(name, file.Length, file.Sound, layers);
    }

    static readonly IDeserializer Reader = new DeserializerBuilder().WithNamingConvention(CamelCaseNamingConvention.Instance).Build();

    sealed class FilmFile
    {
        public float Length { get; set; }

        public string? Sound { get; set; }

        public List<LayerFile>? Layers { get; set; }
    }

    internal sealed class LayerFile
    {
        public string Sprite { get; set; } = "";

        public List<List<float>>? At { get; set; }

        public List<List<float>>? Scale { get; set; }

        public List<List<float>>? Alpha { get; set; }
    }
}

/// <summary>One picture of a film and its keys.</summary>
public sealed class FilmLayer
{
    readonly float[][] at, scale, alpha;

    FilmLayer(string collection, string sprite, float[][] at, float[][] scale, float[][] alpha)
    {
        Collection = collection;
        Sprite = sprite;
        this.at = at;
        this.scale = scale;
        this.alpha = alpha;
    }

    public string Collection { get; }

    public string Sprite { get; }

    /// <summary>Where its anchor stands at that time, in world units from the screen's centre.</summary>
    public Vector2 At(float time) => new(Value(at, time, 1), Value(at, time, 2));

    public float Scale(float time) => Value(scale, time, 1);

    public float Alpha(float time) => Math.Clamp(Value(alpha, time, 1), 0, 1);

    internal static FilmLayer From(Film.LayerFile file, int index)
    {
        int slash = file.Sprite.IndexOf('/');
        if (slash <= 0 || slash == file.Sprite.Length - 1)
        {
            throw new InvalidDataException($"Layer {index + 1}: \"{file.Sprite}\" is not collection/sprite.");
        }
        return new FilmLayer(file.Sprite[..slash], file.Sprite[(slash + 1)..],
            Keys(file.At, [0, 0, 0], 3, index, "at"), Keys(file.Scale, [0, 1], 2, index, "scale"), Keys(file.Alpha, [0, 1], 2, index, "alpha"));
    }

    static float[][] Keys(List<List<float>>? keys, float[] otherwise, int width, int index, string what)
    {
        if (keys == null || keys.Count == 0)
        {
            return [otherwise];
        }
        if (keys.Any(key => key.Count != width))
        {
            throw new InvalidDataException($"Layer {index + 1}: every key of {what} is [time{(width == 3 ? ", x, y" : ", value")}].");
        }
        return [.. keys.Select(key => key.ToArray()).OrderBy(key => key[0])];
    }

    static float Value(float[][] keys, float time, int slot)
    {
        if (time <= keys[0][0])
        {
            return keys[0][slot];
        }
        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i][0])
            {
                float share = (time - keys[i - 1][0]) / (keys[i][0] - keys[i - 1][0]);
                share = share * share * (3 - 2 * share);
                return keys[i - 1][slot] + (keys[i][slot] - keys[i - 1][slot]) * share;
            }
        }
        return keys[^1][slot];
    }
}
