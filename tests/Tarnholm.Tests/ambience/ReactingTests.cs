/*
 * Covers ambience objects that respond to something: butterflies to free resting places, plants to
 * hits and trains, a flower to the cursor, a book and a fire to calls. The stage here includes the
 * quiet level manager, because plants, flowers and fires register with it when they start. Tests
 * therefore step a frame or two before they call an object or look it up in the manager's lists.
 * Random choices are not relied on; the checks use ranges or work out which object did what.
 */
namespace Tarnholm.Tests.ambience;

public sealed class ReactingTests
{
    readonly AmbienceStage stage = new();

    /// <summary>
    /// Butterflies given the same rests compete for them, which the first test depends on. With
    /// returnToIdleTime at 1 they try to go home within the two seconds that it runs.
    /// </summary>
    Butterfly Butterfly(string name, CircleShape area, List<SceneObject> rests)
    {
        var butterfly = new SceneObject(name).Add(new Butterfly { area = area, idle_positions = rests, returnToIdleTime = 1 });
        butterfly.Object.Add<Sprite>();
        return butterfly;
    }

    [Fact]
    public void Butterflies_fly_home_to_different_resting_places_and_one_without_a_free_place_flies_on()
    {
        var meadow = new SceneObject("meadow").Add(new CircleShape { Radius = 3 });
        var rest = new SceneObject("rest");
        rest.Transform.Position = new(0.5f, 0, 0);
        var first = Butterfly("first", meadow, [rest]);
        var second = Butterfly("second", meadow, [rest]);
        stage.Run(2);
        // Exclusive or: exactly one of them has the single place. Which one is left open, so the
        // two are told apart afterwards.
        Assert.True(first.idle ^ second.idle);
        var homed = first.idle ? first : second;
        var flying = first.idle ? second : first;
        Assert.Same(rest, homed.current_idle_pos);
        Assert.Null(flying.current_idle_pos);
        // Having found no free place, it has dropped the wish to rest and goes on flying inside
        // the meadow.
        Assert.False(flying.returnToIdle);
        var before = flying.Transform.Position;
        stage.Run(1);
        Assert.NotEqual(before, flying.Transform.Position);
        Assert.True(meadow.Contains(flying.Transform.Position));
    }

    [Fact]
    public void A_butterfly_outside_any_reachable_point_of_its_area_hovers_instead_of_hanging()
    {
        var faraway = new SceneObject("faraway").Add(new CircleShape { Radius = 0.1f });
        // The area is a circle of radius 0.1 some 70 units from the butterfly at the origin, so no
        // point in it can be reached.
        faraway.Transform.Position = new(50, 50, 0);
        var lost = Butterfly("lost", faraway, []);
        lost.returnToIdleTime = -1;
        stage.Run(2);
        Assert.Equal(Vector3.Zero, lost.Transform.Position);
        // A running tween at an unchanged position is the sign of hovering; without one the
        // butterfly would simply have stopped.
        Assert.True(stage.Tweens > 0);
    }

    [Theory]
    [InlineData("mouse", 35)]
    [InlineData("default", 45)]
    public void A_brushed_plant_swings_by_its_force_once_and_ignores_a_second_hit(string kind, float force)
    {
        var reed = new SceneObject("reed").Add(new WindTree { hasPhysics = true });
        // The plant joins m_wind_physics only when it starts, so it needs these frames first.
        stage.Run(0.04f);
        Assert.Contains(reed, stage.Manager!.m_wind_physics);
        reed.hit(kind);
        float widest = 0;
        for (int frame = 0; frame < 30; frame++)
        {
            stage.Runtime.Step(0.02f);
            widest = Math.Max(widest, MathF.Abs(reed.Transform.LocalAngle));
            // Six frames, or 0.12 seconds, into the swing. For the "default" case a second hit
            // that counted would disturb the expected 45.
            if (frame == 5)
            {
                reed.hit("mouse");
            }
        }
        // A float as third argument is a tolerance, so 34.5 to 35.5 passes for the mouse; the
        // whole numbers used elsewhere are decimal places.
        Assert.Equal(force, widest, 0.5f);
        stage.Run(1);
        Assert.False(reed.isHit);
        Assert.InRange(MathF.Abs(reed.Transform.LocalAngle), 0, 1.3f);
    }

    [Fact]
    public void A_plant_lies_down_under_a_train_and_stands_still_after()
    {
        var reed = new SceneObject("reed").Add<WindTree>();
        stage.Run(0.04f);
        reed.setDown("down");
        stage.Run(0.3f);
        Assert.Equal(90, reed.Transform.LocalAngle, 2);
        reed.setUp();
        stage.Run(0.6f);
        Assert.Equal(0, reed.Transform.LocalAngle, 2);
        // Looking again two seconds later is what proves that it stands still; the check before it
        // could have caught a sway crossing 0.
        stage.Run(2);
        Assert.Equal(0, reed.Transform.LocalAngle, 2);
    }

    [Fact]
    public void A_flower_opens_under_the_cursor_and_plays_its_reverse_once_when_it_leaves()
    {
        Tarnholm.Tests.Engine.SpriteCollectionTests.Trial();
        // The closing clip is found by name, the opening clip's name plus "Reverse", so the two
        // names must stay a pair.
        ClipLibrary.Add(new ClipLibrary("trial_flower", new BakedClips(
        [
            new("Bloom", 10, false, [new BakedFrame("trial_props/bell", null, 0), new BakedFrame("trial_props/lamp", null, 0)]),
            new("BloomReverse", 10, false, [new BakedFrame("trial_props/lamp", null, 0), new BakedFrame("trial_props/bell", null, 0)]),
        ])));
        var flower = new SceneObject("flower").Add<Flower>();
        flower.Object.Add<Sprite>();
        var animator = flower.Object.Add(new SpriteAnimator { LibraryName = "trial_flower", DefaultClip = "Bloom", PlayOnStart = false });
        flower.Object.Add(new CircleShape { Radius = 0.5f });
        stage.Run(0.04f);
        flower.checkHit(new Vector2(0.1f, 0));
        Assert.True(flower.open);
        // The clip is baked at 10, and the flower may vary its speed by up to half either way.
        Assert.InRange(animator.Fps, 5, 15);
        // Still within the radius of 0.5, so the open flower must not react again; only the point
        // at distance 2 closes it.
        flower.checkHit(new Vector2(0.2f, 0));
        Assert.Equal("Bloom", animator.CurrentClipName);
        flower.checkHit(new Vector2(2, 0));
        Assert.Equal("BloomReverse", animator.CurrentClipName);
        Assert.False(flower.open);
        Assert.Contains(flower, stage.Manager!.flowers);
    }

    [Fact]
    public void A_book_with_one_sprite_bobs_without_a_shadow_and_settles_back_when_told()
    {
        var book = new SceneObject("book").Add(new Book { startDirect = true, startTimeOverride = 1 });
        book.Object.Add<Sprite>();
        var glow = new SceneObject("glow");
        glow.Add(new Sprite { Color = Color.White.WithAlpha(0) });
        book.add_pulse.Add(glow);
        // About one second in, the book is halfway up, and after the next it is at its top of 1.
        stage.Run(1.02f);
        Assert.Null(book.shadow);
        Assert.Equal(0.5f, book.Transform.Position.Y, 2);
        Assert.NotNull(glow.Get<Pulse>());
        stage.Run(1.02f);
        Assert.Equal(1, book.Transform.Position.Y, 2);
        book.turnOffNow();
        // The book comes down in its own time after turnOffNow, so the test waits for it, at most
        // 12 seconds, and then gives it two more to come to rest.
        stage.Until(() => book.Transform.Position.Y < 0.01f, limit: 12);
        stage.Run(2.1f);
        Assert.Equal(0, book.Transform.Position.Y, 2);
        Assert.Equal(0, book.Transform.LocalAngle, 2);
    }

    [Fact]
    public void A_fire_without_a_flare_clip_does_nothing_when_it_expands_and_joins_the_level()
    {
        var fire = new SceneObject("fire").Add<FireRandom>();
        fire.Transform.Position = new(3, 4, 0);
        stage.Run(0.04f);
        // The fire has no animator at all; the call passes if it throws nothing.
        fire.expand();
        Assert.Same(fire, stage.Manager!.closestFire(new(3, 3)));
        Assert.Equal(new Vector2(3, 4), fire.position);
    }
}
