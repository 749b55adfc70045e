/*
 * Plays the prison scene by its name through ContentScene and checks its light block and its
 * puzzle box. The light test switches the block's highlight by hand and gives the light a second
 * to follow each time. The box test calls the path's undergroundBox directly and looks at the
 * state both at once and after the opening delay.
 */
namespace Tarnholm.Tests.Setpieces;

/// <summary>The lower prison: a dark level whose ground is drawn in the lit material, with a light block and a puzzle box.</summary>
public sealed class PrisonTests() : ContentScene("a1_underground_prison_first")
{
    static Block LightBlock => Manager.m_blocks[0];

    /// <summary>
    /// Sets the highlight flag itself, so no cursor has to be moved onto the block.
    /// </summary>
    static void Rest(bool on) => LightBlock.highlightInterface!.isHighlighted = on;

    [Fact]
    public void A_light_block_casts_an_engine_light_over_the_lit_ground_while_it_is_on()
    {
        var light = LightBlock.m_block_light!;
        Assert.NotNull(light.light);
        // The engine light exists from the start with intensity 0; switching the block changes the
        // intensity and not the object.
        Assert.Equal(0, light.light!.Intensity);

        Rest(true);
        Seconds(1);
        Assert.True(light.isOn);
        Assert.True(light.light.Intensity > 1);
        Assert.NotEmpty(LightBlock.illuminated_tiles);
        Assert.All(LightBlock.illuminated_tiles, tile => Assert.False(tile.DISABLED));

        Rest(false);
        Seconds(1);
        Assert.False(light.isOn);
        Assert.Equal(0, light.light.Intensity, 3);
        Assert.Empty(LightBlock.illuminated_tiles);
    }

    [Fact]
    public void The_box_callback_bars_blocks_holds_him_and_opens_the_box_over_its_camera_point()
    {
        var walk = Zaduz.inst!.zaduz_walk!;

        walk.m_zaduz_path!.undergroundBox("box_one");
        Assert.False(Block.canUseBlock);
        Assert.True(walk.dontUpdate);
        // Blocks and walking are barred at once, but the puzzle opens later, within 1.5 seconds.
        // Its energy balls carry the box's name with "_hatch" added.
        Assert.False(Manager.isOsfPlaying());

        Seconds(1.5f);
        Assert.True(Manager.isOsfPlaying());
        Assert.Contains(OSFEnergyBall.allEnergyBalls, ball => ball.hatch_name == "box_one_hatch");
    }
}
