/*
 * Checks the TileData record and its XML form. TileMapXml writes a TileDataContainer to text and
 * reads it back, with layer keys, depths and record lists held side by side. The other tests work
 * on records alone: where a cell lies, how its depth sets z, which kind its flags make it, and
 * which records removeUnused drops.
 */
namespace Tarnholm.Tests.Level;

public class TileMapXmlTests
{
    [Fact]
    public void A_record_with_every_element_missing_reads_as_the_defaults()
    {
        var map = TileMapXml.Read("""
            <TileDataContainer><name>m</name>
              <tile_data_layer_keys><string>ground</string></tile_data_layer_keys>
              <tile_data_layer_value><ArrayOfTileData><TileData /></ArrayOfTileData></tile_data_layer_value>
            </TileDataContainer>
            """, "m.xml");
        // The TileData element is empty, so these values are the reader's defaults. The depth
        // list, absent from the text, reads as an empty list and not as null.
        var record = map.tile_data_layer_value[0][0];
        Assert.Equal(("normal", "basic", "", 0, false), (record.lightning, record.step_sound, record.message, record.depth, record.goal));
        Assert.Empty(map.tile_data_layer_depth);
    }

    [Fact]
    public void A_tile_map_survives_its_xml_form()
    {
        var record = new TileData(3, 5, "ground") { goal = true, link = "a1_church", unlockDoor = "start", depth = 2, message = "z_boost:5" };
        // Sets z_value from the cell and the depth of 2, so that the comparison after reading has
        // a computed value to check.
        record.calculate_z();
        var container = new TileDataContainer { name = "m", tile_data_layer_keys = ["ground"], tile_data_layer_depth = [2], tile_data_layer_value = [[record]] };
        var read = TileMapXml.Read(TileMapXml.Write(container), "m.xml").tile_data_layer_value[0][0];
        Assert.Equal((record.position, record.tile_index, record.z_value), (read.position, read.tile_index, read.z_value));
        Assert.Equal((true, "a1_church", "start", 2, "z_boost:5"), (read.goal, read.link, read.unlockDoor, read.depth, read.message));
    }

    [Fact]
    public void A_document_type_declaration_is_refused_so_no_entity_is_ever_fetched()
    {
        string xml = """
            <?xml version="1.0"?>
            <!DOCTYPE TileDataContainer [<!ENTITY secret SYSTEM "file:///etc/passwd">]>
            <TileDataContainer><name>&secret;</name></TileDataContainer>
            """;
        // The parser's failure must surface as a ContentException whose message begins with the
        // file name, as other content faults do.
        var error = Assert.Throws<ContentException>(() => TileMapXml.Read(xml, "m.xml"));
        Assert.StartsWith("m.xml:", error.Message);
    }

    /// <summary>
    /// At cell 3,5 depth 0 gives -98; depth 2 takes off 2 times 10 and gives -118.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 0, -98)]
    [InlineData(3, 5, 2, -118)]
    public void Authoring_depth_lowers_ten_a_layer(int x, int y, int depth, float z)
    {
        var record = new TileData(x, y, "ground") { depth = depth };
        record.calculate_z();
        Assert.Equal(z, record.z_value);
    }

    /// <summary>
    /// A step in x goes right and down, a step in y goes right and up by the same amounts. The
    /// results are floats, so they are compared to five decimals.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0.6f, -0.3f)]
    [InlineData(0, 1, 0.6f, 0.3f)]
    public void A_cell_lies_on_the_isometric_grid(int x, int y, float worldX, float worldY)
    {
        var position = new TileData(x, y, "ground").position;
        Assert.Equal(worldX, position.X, 5);
        Assert.Equal(worldY, position.Y, 5);
    }

    /// <summary>
    /// Several flags may be set on one record and the first in priority names the kind: bridge goes
    /// before solid, block before goal.
    /// </summary>
    [Fact]
    public void Floor_and_object_kinds_follow_their_priority()
    {
        Assert.Equal("bridge", new TileData { bridge = true, solid = true }.tileType());
        Assert.Equal("key", new TileData { unlockDoor = "gate" }.tileType());
        Assert.Equal("", new TileData().tileType());
        Assert.Equal("block", new TileData { block = true, goal = true }.objectType());
        var linkOnly = new TileData { link = "top" };
        // A lone link makes the object type "stair" while hasObject stays false, so a non-empty
        // objectType does not mean that hasObject is true.
        Assert.Equal("stair", linkOnly.objectType());
        Assert.False(linkOnly.hasObject());
    }

    [Fact]
    public void Removing_unused_records_keeps_one_with_only_a_message()
    {
        var container = new TileDataContainer { tile_data_layer_keys = ["g"], tile_data_layer_value = [[new TileData(), new TileData { message = "scare" }]] };
        // Works on the container's own lists: the blank record goes and the one with a message
        // stays, although it has no other content.
        container.removeUnused();
        Assert.Equal("scare", Assert.Single(container.tile_data_layer_value[0]).message);
    }
}
