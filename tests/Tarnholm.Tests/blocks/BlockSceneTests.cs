/*
 * Plays the trial_blocks scene from content, with its own art and level, where other block tests
 * draw a level as text. The tests start from the scene's single block: one reads its sprite and
 * arrows, one drags it by keys and asks the path search for a way up its ladder, and one runs the
 * scene's play script from start to finish. Positions in the drag test depend on the scene's
 * layout, so moving the block or terrace there means changing the keys and coordinates here.
 */
using System.Runtime.CompilerServices;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Blocks;

/// <summary>The block trial scene from content, run headless through the real engine and played with the keys.</summary>
public sealed class BlockSceneTests() : ContentScene("trial_blocks")
{
    /// <summary>
    /// Runs 0.7 s after the key, so a step of 0.6 s has ended before the next tap.
    /// </summary>
    void Tap(Key key)
    {
        Input.KeyDown(key);
        Input.KeyUp(key);
        Seconds(0.7f);
    }

    [Fact]
    public void The_trial_block_is_drawn_from_the_block_art_at_three_tiles_by_one_block()
    {
        var block = Manager.m_blocks.Single();

        Assert.Equal(Block.ArtCollection, block.sprite!.Collection!.Name);
        Assert.Equal("block", block.sprite.SpriteName);
        // Each of the 3 + 3 cell steps along the footprint's two sides is 0.6 wide, which gives
        // 3.6.
        Assert.Equal(3.6f, block.sprite.LocalBounds.Size.X, 1);
        Assert.Equal(4.2f, block.sprite.LocalBounds.Size.Y, 1);
        Assert.Equal(4, block.directions.Count);
        Assert.All(block.directions, arrow => Assert.Equal(0, arrow.Object.Get<Sprite>()!.Color.A));
    }

    [Fact]
    public void Dragged_beside_the_terrace_the_block_opens_a_way_up_its_ladder_to_the_exit()
    {
        var block = Manager.m_blocks.Single();
        var goal = Level.tileFromName("goal")!;
        // No path may exist yet; otherwise the path found at the end would prove nothing about the
        // ladder.
        Assert.Empty(Level.getPathTo(goal, true, null, null));

        // Only the cursor's position is set. The frames that follow let the running scene notice
        // the block before space is pressed.
        Manager.m_cursor!.Transform.Position = block.m_mid_go!.Transform.Position;
        Seconds(0.1f);
        Tap(Key.Space);
        Assert.True(block.isPicked());
        foreach (var key in new[] { Key.Up, Key.Up, Key.Left, Key.Left, Key.Left, Key.Left })
        {
            Tap(key);
        }
        Tap(Key.Space);

        Assert.Equal((9, 2), (block.m_current_tile!.xIndex, block.m_current_tile.yIndex));
        var ladder = block.m_left_block_ladder!;
        Assert.Equal((8, 1), (ladder.m_ladder_bottom_tile!.xIndex, ladder.m_ladder_bottom_tile.yIndex));
        Assert.Equal(4, ladder.m_ladder_tiles.Count);
        // From (8, 1) to (4, 5) is four cells left and four up. One of each cancels out sideways,
        // so the ladder runs straight up the screen.
        Assert.Equal((4, 5, "terrace"), (ladder.m_ladder_top_tile!.xIndex, ladder.m_ladder_top_tile.yIndex, ladder.m_ladder_top_tile.tile_data.layer));
        var way = Level.getPathTo(goal, true, null, null).Select(node => node.owner!).ToList();
        Assert.Contains(ladder.m_ladder_bottom_tile, way);
        Assert.Contains(ladder.m_ladder_top_tile, way);
    }

    /// <summary>The trial's own script: a key tapped while the camera still glides onto the picked block once left it a tile short, and he stopped below.</summary>
    [Fact]
    public void Played_with_the_keys_the_trial_takes_him_up_the_block_ladder_to_the_way_out()
    {
        var lines = File.ReadAllLines(ScriptFile()).Where(line => !line.StartsWith("shot ", StringComparison.Ordinal));
        var shotless = PlayScript.Parse(string.Join('\n', lines), "trial_blocks.play");

        var result = new ScriptRunner(runtime, Hands.Make("keys", runtime)).Run(shotless);

        Assert.True(result.Passed, result.ToString());
    }

    /// <summary>
    /// The compiler fills in the path of this source file when the argument is left out, so the
    /// script is read from the Scripts folder beside it. The source tree must therefore be present
    /// where the tests run.
    /// </summary>
    static string ScriptFile([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Scripts", "trial_blocks.play");
}
