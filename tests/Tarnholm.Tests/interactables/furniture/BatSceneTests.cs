/*
 * Lets a swarm and a single guarding bat fly, and checks what a landing, the cursor's touch and
 * the character's position do to them. The spawner moves its pooled birds in and out of
 * active_birds and counts landings, while the guard is found by its individual flag and has a home
 * and an area of its own. Tests advance the engine in small steps and set positions or counters by
 * hand to reach a case quickly.
 */
namespace Tarnholm.Tests.Interactables;

/// <summary>The bat trial scene from content, run headless through the real engine.</summary>
public sealed class BatSceneTests() : ContentScene("trial_bats")
{
    BirdSpawner Spawner => runtime.FindFirst<BirdSpawner>()!;

    bool Until(Func<bool> condition, float seconds)
    {
        // Steps one frame at a time and stops at the first one where the condition holds, so
        // callers can catch short-lived states; 2 seconds allow at most 120 frames.
        for (int i = 0; i < seconds * 60 && !condition(); i++)
        {
            Seconds(1 / 60f);
        }
        return condition();
    }

    [Fact]
    public void The_fifth_landing_drops_him_hurt_on_the_drop_tile_and_the_cursor_gains_its_flash_light()
    {
        var hero = Zaduz.inst!;
        Assert.Equal(10, Spawner.birds.Count);
        Assert.All(Spawner.birds, bird => Assert.False(bird.Object.ActiveSelf));

        // Stopping at the fourth landing shows the state just before the end: he is held still and
        // the swarm is still active.
        Assert.True(Until(() => Spawner.birdOnZaduzCounter == 4, 15));
        Assert.True(hero.shouldStop);
        Assert.True(Spawner.startActive);
        Assert.True(Until(() => !Spawner.startActive, 5));

        Assert.Equal(5, Spawner.birdOnZaduzCounter);
        Assert.Equal("zaduzBirdDrop", Level.getStartTile()?.tile_data.name);
        Assert.True(hero.isHurt);
        Assert.Empty(Spawner.active_birds);
        Assert.NotNull(LevelManager.instance!.m_cursor!.flashLightCollider);
        // The active list empties at once, but the birds' objects are given a moment to switch
        // off.
        Seconds(0.6f);
        Assert.All(Spawner.birds, bird => Assert.False(bird.Object.ActiveSelf));
    }

    [Fact]
    public void A_bat_the_cursor_touches_is_zapped_with_a_line_and_goes_back_to_the_pool()
    {
        Assert.True(Until(() => Spawner.active_birds.Count > 0, 2));
        var bat = Spawner.active_birds[0];
        LevelManager.instance!.m_cursor!.Transform.Position = bat.Transform.Position;
        Seconds(1 / 60f);

        Assert.DoesNotContain(bat, Spawner.active_birds);
        Assert.Equal(9, bat.line_renderer!.PositionCount);
        Assert.Equal(bat.Transform.Position.X, bat.line_renderer.GetPosition(3).X, 1);
        Seconds(0.6f);
        Assert.False(bat.Object.ActiveSelf);
        Assert.Equal(0, bat.lineAlpha, 2);
    }

    [Fact]
    public void Without_a_drop_tile_the_fifth_landing_only_ends_that_frame_and_the_swarm_goes_on()
    {
        // Starting from four makes the direct call below the fifth landing, and renaming the tile
        // makes the search for it fail.
        Spawner.birdOnZaduzCounter = 4;
        Level.tileFromName("zaduzBirdDrop")!.tile_data.name = "elsewhere";

        Assert.False(Spawner.birdOnZaduz());
        Assert.True(Spawner.startActive);
        Assert.Equal("start", Level.getStartTile()?.tile_data.name);
    }

    [Fact]
    public void The_white_bat_settles_on_him_inside_its_area_and_flies_home_when_he_leaves()
    {
        // Stops the swarm so that only the guard acts on him.
        Spawner.startActive = false;
        var guard = runtime.FindAll<Bird>().Single(bird => bird.individual);
        var home = guard.startPosition;
        var walk = Zaduz.inst!.zaduz_walk!;
        var area = guard.attackCollider!.Transform.Position;

        // Only x and y move into the area; he keeps his own depth.
        walk.Transform.Position = area with { Z = walk.Transform.Position.Z };
        Assert.True(Until(() => guard.onZaduz, 3));
        // While settled, the bat hangs under his transform and so moves with him; leaving the area
        // must undo this.
        Assert.Same(walk.Transform, guard.Transform.Parent);

        walk.Transform.Position = new Vector3(Level.tileFromName("start")!.tile_data.position, walk.Transform.Position.Z);
        Seconds(1 / 60f);
        Assert.True(guard.returning);
        Assert.Null(guard.Transform.Parent);
        Assert.True(Until(() => !guard.returning, 3));
        Assert.InRange(Vector2.Distance(new Vector2(guard.Transform.Position.X, guard.Transform.Position.Y), home), 0, 0.1f);
    }
}
