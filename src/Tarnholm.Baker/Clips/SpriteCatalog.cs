namespace Tarnholm.Baker;

/// <summary>The sprites that the baked collections hold, by their <c>collection/sprite</c> names.</summary>
public sealed class SpriteCatalog(IReadOnlySet<string> sprites, IReadOnlySet<string> collections)
{
    /// <summary>
    /// Read and a clip step's fingerprint both use this list, so a step is checked for changes in
    /// the very files it reads. A missing folder gives none.
    /// </summary>
    public static IEnumerable<string> CollectionFiles(BakeContext context)
    {
        string folder = Path.Combine(context.Baked, "art");
        return Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.json").Select(path => $"art/{Path.GetFileName(path)}").Order(StringComparer.Ordinal)
            : [];
    }

    public static SpriteCatalog Read(BakeContext context)
    {
        HashSet<string> sprites = new(StringComparer.Ordinal), collections = new(StringComparer.Ordinal);
        foreach (string file in CollectionFiles(context))
        {
            string collection = Path.GetFileNameWithoutExtension(file);
            // Recorded apart from the sprites, so that a collection without any is still known to
            // Check.
            collections.Add(collection);
            foreach (var sprite in BakedFile.Read<BakedCollection>(Path.Combine(context.Baked, file)).Sprites)
            {
                sprites.Add($"{collection}/{sprite.Name}");
            }
        }
        return new(sprites, collections);
    }

    /// <summary>Throws unless <paramref name="frame"/> names a baked sprite.</summary>
    public void Check(TextNode frame)
    {
        if (sprites.Contains(frame.Text))
        {
            return;
        }
        string[] parts = frame.Text.Split('/');
        // Both "bell" (one part) and "a/b/c" (three) end here, as does an unknown collection.
        if (parts.Length != 2 || !collections.Contains(parts[0]))
        {
            throw frame.Fault($"\"{frame.Text}\" names no baked collection. Write a frame as collection/sprite, the collection being a folder of content/art.{Spelling.Hint(parts[0], collections)}");
        }
        var siblings = sprites.Where(sprite => sprite.StartsWith(parts[0] + "/", StringComparison.Ordinal));
        throw frame.Fault($"Collection \"{parts[0]}\" has no sprite \"{parts[1]}\". Add content/art/{frame.Text}.svg or fix the name.{Spelling.Hint(frame.Text, siblings)}");
    }
}
