namespace Tarnholm.Tests.Character;

public class WalkTrialTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void He_idles_on_the_start_then_walks_climbs_the_ladder_and_leaves_by_the_exit(float fps)
    {
        using var trial = HeroTrial.Run("hero_ladder", fps, walk => walk.startDelay = 1);
        var start = trial.Level.tilesFromName("start", false).Single();
        Assert.Equal(start.index, trial.Hero.onTile!.index);

        trial.For(0.9f);
        Assert.Equal("ZaduzIdle", trial.Walk.animSprite.CurrentClipName);
        Assert.Equal(start.index, trial.Hero.onTile!.index);

        bool left = trial.Until(() => trial.Left, 20);
        Assert.True(left, $"He did not leave. Tiles {string.Join(" ", trial.TilesStepped)}; clips {string.Join(" ", trial.ClipsPlayed)}");
        Assert.Equal("a1_next_room", trial.Manager.m_nextLevel);
        // A tile counts as his from the start of the step onto it; the ladder clips carry him onto its first rung and off its top.
        Assert.Equal(["0,0", "1,0", "2,0", "2,2", "2,3", "3,4"], trial.TilesStepped);
        Assert.True(new[] { "ZaduzIdle", "ZaduzStart", "RunDown", "ZaduzLadderStartUp", "ZaduzClimbUp", "ZaduzLadderEndUp" }.All(trial.ClipsPlayed.Contains), string.Join(" ", trial.ClipsPlayed) + " / " + string.Join(" ", trial.Events));
        Assert.Contains("sound:step", trial.Events);
        Assert.Contains("ZaduzStarted", trial.Events);
        Assert.Contains("ladderStartUp", trial.Events);
        Assert.Contains("ladderEndUp", trial.Events);
        Assert.Empty(trial.Runtime.Faults);
        Assert.True(trial.LargestLeap() < 0.3f, $"The figure leapt {trial.LargestLeap()} in one frame: {trial.AroundLargestLeap()}");
    }

    [Theory]
    [InlineData("hero_ladder_block", 12, 0, 60)]
    [InlineData("hero_ladder_block", 12, 0, 30)]
    [InlineData("hero_ladder_block", 12, 0, 144)]
    [InlineData("hero_ladder_ledge", 7, 1, 60)]
    public void Up_a_ladder_he_is_drawn_in_front_of_what_it_leans_on_and_behind_bars_that_stand_before_its_foot(string map, int barsX, int barsY, float fps)
    {
        // Bars raised where the west wing's lane gate stands before its ladder block, or where the heal shrine's
        // grille stands beside its ladder's foot.
        using var trial = HeroTrial.Run(map, fps, "trial_" + map, $"objects:\n  - {{ name: Bars, cell: [{barsX}, {barsY}] }}\n", walk => walk.startDelay = 0.2f);
        float bars = trial.Runtime.Find("Bars")!.Transform.Position.Z;
        // A block's own ladder, or the ledge's edge, which is drawn half a step behind the tile at the ladder's head.
        float leansOn = trial.Manager.m_blocks.SingleOrDefault() is { } block
            ? block.ladder_sprites.Max(sprite => sprite.Transform.Position.Z)
            : trial.Level.tileFromName("ladder_head")!.z_value + 0.5f;
        var climbing = new List<(string clip, float z)>();

        bool left = trial.Until(() =>
        {
            if (trial.Clips.isClimbing())
            {
                climbing.Add((trial.Walk.animSprite.CurrentClipName, trial.Walk.Transform.Position.Z));
            }
            return trial.Left;
        }, 20);

        Assert.True(left, $"He did not get up. Tiles {string.Join(" ", trial.TilesStepped)}; clips {string.Join(" ", trial.ClipsPlayed)}");
        Assert.Contains(climbing, frame => frame.clip == "ZaduzClimbUp");
        // Far is a larger z: each frame of the climb lies between the bars, nearer, and what the ladder leans on.
        Assert.All(climbing, frame => Assert.InRange(frame.z, bars + 0.01f, leansOn - 0.01f));
    }

    [Theory]
    [InlineData("hero_ladder_block", 60)]
    [InlineData("hero_block_top", 30)]
    [InlineData("hero_block_top", 60)]
    [InlineData("hero_block_top", 144)]
    public void On_a_blocks_top_and_stepping_off_it_he_is_drawn_over_the_block(string map, float fps)
    {
        // The exit in the middle of the top, or on a raised stone behind its back corner: the top's back cells lie
        // level with the block's nearest corner or behind it, and the stone farther behind still.
        using var trial = HeroTrial.Run(map, fps, walk => walk.startDelay = 0.2f);
        var block = trial.Manager.m_blocks.Single();
        float blockZ = block.Transform.Position.Z;
        float front = block.z_boost.Max(tile => tile.z_value);
        var corner = block.m_current_tile!;
        var over = new List<(int back, float off, float z)>();

        bool left = trial.Until(() =>
        {
            // His feet are over the top while the nearest cell to where he is drawn is one of its tiles.
            var at = trial.Walk.Transform.Position;
            var under = trial.Level.closestAvailableTile(new Vector2(at.X, at.Y), "top");
            float off = under == null ? float.MaxValue : Vector2.Distance(under.tile_data.position, new Vector2(at.X, at.Y));
            if (under != null && block.hasUppertile(under) && off < 0.5f && !trial.Clips.isClimbing())
            {
                // How far back the cell lies on the top: 0 at its nearest corner, 4 at the far one.
                over.Add((corner.xIndex - 4 - under.xIndex + under.yIndex - corner.yIndex - 4, off, at.Z));
            }
            return trial.Left;
        }, 20);

        Assert.True(left, $"He did not get there. Tiles {string.Join(" ", trial.TilesStepped)}; clips {string.Join(" ", trial.ClipsPlayed)}");
        Assert.Contains(over, frame => frame.back >= 2 && frame.off < 0.01f);
        // Nearer is a smaller z: always over the block; standing on a back cell, still behind what stands along its
        // front edges.
        Assert.All(over, frame => Assert.True(frame.z < blockZ - 0.01f, $"{frame.back} rows back at {frame.z}, the block at {blockZ}"));
        Assert.All(over.Where(frame => frame.back >= 2 && frame.off < 0.01f), frame => Assert.True(frame.z > front, $"{frame.back} rows back at {frame.z}, the front edges at {front}"));
    }
}
