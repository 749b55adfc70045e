/*
 * Checks when a BlockDarkness closes the tiles in its circle or holds a block, and that a cursor
 * coming near lifts it for good. Field builds the map and parks the cursor, then Overlay places
 * the darkness on it and steps two frames, so Field has to run first. After that each test moves
 * the cursor, steps the trial and looks at the tiles or the block.
 */
namespace Tarnholm.Tests.Blocks;

/// <summary>A darkness overlay over part of a field, with and without a block, run frame by frame.</summary>
public sealed class BlockDarknessTests
{
    /// <summary>
    /// Well outside the field, so that the cursor cannot lift the darkness before a test brings it
    /// near.
    /// </summary>
    static readonly Vector3 Far = new(-40, -40, 0);

    static BlockTrial Field(bool withBlock)
    {
        string[] rows = [.. Enumerable.Range(0, 9).Select(row => new string('.', 14))];
        rows[8] = "S" + rows[8][1..];
        if (withBlock)
        {
            // The last row is y 0, so the letter lands on (7, 4). As the corner of a three by
            // three footprint it covers x 5 to 7 and y 4 to 6, whose middle (6, 5) is where
            // Overlay centres its circle.
            rows[4] = rows[4][..7] + "N" + rows[4][8..];
        }
        var legend = BlockTrial.Legend + "\n  N: { block: true, objectGraphicsOverride: block, solid: true, name: held }\n";
        var trial = BlockTrial.Drawn("layers:\n" + BlockTrial.Layer("ground", 0, rows) + legend);
        trial.Cursor.Transform.Position = Far;
        return trial;
    }

    static BlockDarkness Overlay(BlockTrial trial, bool withBlock)
    {
        var dark = new SceneObject("darkness");
        dark.Transform.Position = new Vector3(trial.At(6, 5).tile_data.position, 0);
        dark.Add<Sprite>();
        var area = dark.Add<CircleShape>();
        area.Radius = 1.6f;
        var overlay = dark.Add<BlockDarkness>();
        overlay.disableTileCollider = area;
        overlay.blockId = withBlock ? "held" : "";
        trial.Step(2);
        return overlay;
    }

    [Fact]
    public void Without_a_block_the_darkness_closes_its_tiles_at_once_lifts_for_the_cursor_and_never_falls_again()
    {
        var trial = Field(withBlock: false);
        var overlay = Overlay(trial, withBlock: false);
        Assert.NotEmpty(overlay.tiles);
        Assert.All(overlay.tiles, tile => Assert.True(tile.DISABLED));

        // He stands on the tile a lookup of the empty name answers: an overlay with no tile named for him is not lifted.
        trial.Stand(trial.Level.tileFromName("", "") ?? trial.At(1, 0));
        trial.Step(2);
        Assert.False(overlay.off);

        // Just inside the reach of three units that the other test probes from its edge.
        trial.Cursor.Transform.Position = overlay.Transform.Position + new Vector3(2.9f, 0, 0);
        trial.Step();
        Assert.True(overlay.off);
        Assert.All(overlay.tiles, tile => Assert.False(tile.DISABLED));

        trial.Cursor.Transform.Position = Far;
        // Gives the darkness half a second in which it could fall again; it has to stay off and
        // leave the tiles open.
        trial.Seconds(0.5f);
        Assert.True(overlay.off);
        Assert.All(overlay.tiles, tile => Assert.False(tile.DISABLED));
    }

    [Fact]
    public void The_darkness_holds_its_block_until_light_comes_within_three_units()
    {
        var trial = Field(withBlock: true);
        var overlay = Overlay(trial, withBlock: true);
        var block = trial.Block;
        Assert.Same(block, overlay.block);
        Assert.True(block.stuck);

        // Exactly three units away is still too far, so the limit is strict; two units, tried
        // next, frees the block.
        trial.Cursor.Transform.Position = overlay.Transform.Position + new Vector3(3, 0, 0);
        trial.Step();
        Assert.True(block.stuck);

        trial.Cursor.Transform.Position = overlay.Transform.Position + new Vector3(0, 2, 0);
        trial.Step();
        Assert.False(block.stuck);
        Assert.True(overlay.off);

        // The block is still inside: taking the light away does not bring the darkness back.
        trial.Cursor.Transform.Position = Far;
        trial.Seconds(0.5f);
        Assert.True(overlay.off);
        Assert.False(block.stuck);
    }
}
