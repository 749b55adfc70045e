/*
 * Checks how sprites are looked up in a collection, how their pixels turn into texture coordinates
 * and world units, and how collections are loaded from the content folder. Trial() and WritePng()
 * also serve other tests: Trial() registers its collection in the static SpriteCollection, where
 * code that knows just the name can find it.
 */
namespace Tarnholm.Tests.Engine;

public sealed class SpriteCollectionTests
{
    /// <summary>A collection of a 256 x 128 page: "bell" anchored at its foot, "lamp" at twice the resolution.</summary>
    internal static SpriteCollection Trial(string name = "trial_props")
    {
        string folder = Directory.CreateTempSubdirectory("art").FullName;
        WritePng(Path.Combine(folder, name + "_0.png"), 256, 128);
        var baked = new BakedCollection(
            [name + "_0.png"],
            [new("bell", 0, 0, 0, 120, 220, -60, -200), new("lamp", 0, 128, 0, 64, 64, 0, -64, 2)]);
        var collection = new SpriteCollection(name, baked, folder);
        SpriteCollection.Add(collection);
        return collection;
    }

    /// <summary>A PNG header: all that is read of a page.</summary>
    internal static void WritePng(string file, int width, int height)
    {
        // After the 8 signature bytes come the chunk's length, 13, and its name IHDR. The width
        // then starts at byte 16 and the height at byte 20, both big-endian.
        byte[] header = [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 0, 0, 0, 0, 0];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(20), height);
        File.WriteAllBytes(file, header);
    }

    [Fact]
    public void Sprites_count_from_one_and_an_unknown_name_is_the_dummy_at_zero()
    {
        var collection = Trial();
        Assert.Equal(2, collection.Count);
        Assert.Equal(1, collection.IdOf("bell"));
        Assert.Equal(2, collection.IdOf("lamp"));
        Assert.Equal(0, collection.IdOf("2.5"));
        Assert.Same(SpriteDefinition.None, collection[0]);
        // An index past the end gives the dummy sprite as well, instead of throwing.
        Assert.Same(SpriteDefinition.None, collection[7]);
        // "lamp" starts at pixel 128 of 256, which is 0.5, and its 64 pixels end at 0.75 across
        // and at 64 / 128 = 0.5 down.
        Assert.Equal(new Vector2(0.5f, 0), collection[2].UvMin);
        Assert.Equal(new Vector2(0.75f, 0.5f), collection[2].UvMax);
        // At twice the resolution 64 pixels count as 32, or 0.32 units. The offset of -64 is not
        // halved: it puts the top at 0.64, so the bottom is at 0.32.
        Assert.Equal(new Rect(new(0, 0.32f), new(0.32f, 0.64f)), collection[2].Extent);
    }

    [Fact]
    public void Collections_load_from_the_content_folder_once_and_a_missing_one_is_none()
    {
        string before = ContentFolder.Path;
        try
        {
            string content = Directory.CreateTempSubdirectory("content").FullName;
            Directory.CreateDirectory(Path.Combine(content, "art"));
            WritePng(Path.Combine(content, "art", "props_church_0.png"), 64, 64);
            var baked = new BakedCollection(["props_church_0.png"], [new("candle", 0, 0, 0, 10, 30, -5, -30)]);
            File.WriteAllBytes(Path.Combine(content, "art", "props_church.json"), BakedFile.Write(baked));
            ContentFolder.Path = content;
            // Must follow the change of folder, or collections remembered from elsewhere could
            // still answer.
            SpriteCollection.ForgetAll();
            var found = SpriteCollection.Find("props_church");
            Assert.NotNull(found);
            // The second lookup returns the same object, so the files are not read into a new
            // collection each time.
            Assert.Same(found, SpriteCollection.Find("props_church"));
            Assert.Equal(64, found.Pages[0].Width);
            Assert.Equal(1, found.IdOf("candle"));
            Assert.Null(SpriteCollection.Find("props_nowhere"));
        }
        finally
        {
            ContentFolder.Path = before;
            // Drops the collections that belong to the temporary folder, so later tests do not
            // find them.
            SpriteCollection.ForgetAll();
        }
    }
}
