/*
 * Checks how TileIndexXml reads the tile index: it fills a dictionary of kinds and a list of
 * targets that the caller passes in, and throws a ContentException on a faulty text.
 */
namespace Tarnholm.Tests.Level;

public class TileIndexXmlTests
{
    /// <summary>
    /// Goes in front of each index text below except the last, since the reader refuses an index
    /// without it.
    /// </summary>
    const string Declaration = "<?xml version=\"1.0\"?>\n";

    [Fact]
    public void The_index_maps_each_kind_to_its_sprite_and_script()
    {
        Dictionary<string, IndexData> index = [];
        List<TargetIndexData> targets = [];
        TileIndexXml.Read(Declaration + """
            <i><k><e id="" type="x" script="">floor</e><e id="block" type="" script="Block">crate</e></k>
            <t><e id="goal" tile="exit" /></t></i>
            """, "i.xml", index, targets);
        // An empty id is a valid key. The name comes from the element's text, not from an
        // attribute.
        Assert.Equal("floor", index[""].name);
        Assert.Equal("Block", index["block"].script);
        Assert.Equal(new TargetIndexData("goal", "exit"), Assert.Single(targets));
    }

    /// <summary>
    /// Second value: a word the message must contain, so that each fault is caught for its own
    /// reason and not by some other check.
    /// </summary>
    [Theory]
    [InlineData("<i><k><e id=\"a\" type=\"\" script=\"\">x</e><e id=\"a\" type=\"\" script=\"\">y</e></k><t/></i>", "twice")]
    [InlineData("<i><k><e id=\"a\" type=\"\">x</e></k><t/></i>", "script")]
    [InlineData("<i><k><!-- note --></k><t/></i>", "comment")]
    [InlineData("<i><k></k></i>", "two groups")]
    [InlineData("<i><k><e id=\"a\" type=\"\" script=\"\">x</e></k><t/>", "well-formed")]
    public void A_faulty_index_stops_the_level_and_says_where(string body, string reason)
    {
        var error = Assert.Throws<ContentException>(() => TileIndexXml.Read(Declaration + body, "i.xml", new Dictionary<string, IndexData>(), []));
        Assert.StartsWith("i.xml:", error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void An_index_without_its_declaration_is_refused() =>
        Assert.Throws<ContentException>(() => TileIndexXml.Read("<i><k/><t/></i>", "i.xml", new Dictionary<string, IndexData>(), []));
}
