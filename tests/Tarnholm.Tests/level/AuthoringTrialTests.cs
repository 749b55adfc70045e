/*
 * Plays the content scene trial_authoring and checks two things its data describes: a tile that
 * swaps the visible layer when the player lands, and a close-up that runs in stages. Both tests
 * read objects from a scene that is already running and move time on only by waiting. The moments
 * at which they look are therefore part of what is tested.
 */
namespace Tarnholm.Tests.Level;

/// <summary>The authoring trial from content: its visibility layers and its close-up told as data.</summary>
public sealed class AuthoringTrialTests() : ContentScene("trial_authoring")
{
    SceneObject Named(string name) => runtime.Find(name)!;

    [Fact]
    public void The_scene_s_layer_members_register_after_the_level_starts_and_a_changeLayer_tile_swaps_them_once()
    {
        var day = DisableLayer.layers[DisableLayer.StartLayer].Single().Object;
        var night = DisableLayer.layers["night"].Single().Object;
        Assert.Equal(("DayLamp", "NightLamp"), (day.Name, night.Name));
        Assert.True(day.ActiveSelf);
        Assert.False(night.ActiveSelf);
        var stone = Level.tilesFromName("nightfall", false).Single();
        // Waits in half-second steps until he stands on the landing. The cap of 20 steps (10
        // seconds) makes a walk that never arrives end in the failed checks below instead of an
        // endless loop.
        for (int i = 0; i < 20 && Zaduz.inst!.onTile != Level.tilesFromName("landing", false).Single(); i++)
        {
            Seconds(0.5f);
        }
        Assert.Equal("night", DisableLayer.current_layer);
        Assert.False(day.ActiveSelf);
        Assert.True(night.ActiveSelf);
        Assert.Equal("", stone.tile_data.message);
        Assert.Empty(runtime.Faults);
    }

    [Fact]
    public void The_close_up_plays_its_stages_in_turn_the_first_stage_s_shortest_tween_starting_the_next()
    {
        var letter = Named("Letter");
        var sign = Named("Sign").Get<Sprite>()!;
        // The letter stands on cell (6, 1) and rises 0.6 from there.
        var from = new Vector2(0.6f * (6 + 1), 0.3f * (1 - 6));
        // At 0.6 seconds the sign is still transparent, so its stage must not have begun to show.
        // The next wait brings the total to 3 seconds.
        Seconds(0.6f);
        Assert.Equal(0, sign.Color.A);
        Seconds(2.4f);
        Assert.Equal(1, letter.Get<Sprite>()!.Color.A, 2);
        // The start works out at (4.2, -1.5), so the letter must end at y = -0.9 with x unchanged.
        Assert.Equal(from.Y + 0.6f, letter.Transform.Position.Y, 2);
        Assert.Equal(from.X, letter.Transform.Position.X, 3);
        Assert.Equal(1, sign.Color.A, 2);
        // Turns and scalings take their place in a stage and move nothing.
        Assert.Equal(0, letter.Transform.LocalAngle);
        Assert.Equal(1, letter.Transform.LocalScale.X);
        Assert.Equal(2, runtime.FindFirst<OSFPrefabBase>()!.current_stage);
    }
}
