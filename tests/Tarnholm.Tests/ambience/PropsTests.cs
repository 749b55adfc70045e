/*
 * Exercises the small scenery components one by one: swings, bobbing things, black drops, random
 * start frames, motion blur, the pool of one-shot animations and fires. Each test builds its
 * object in code, steps the stage by hand and reads the transform, the sprite or the component's
 * own list. Clips come from libraries registered under a name that the animator then refers to, so
 * library and animator must agree on it. Since time passes only through the stage, the durations
 * below are exact numbers of frames.
 */
namespace Tarnholm.Tests.ambience;

public sealed class PropsTests
{
    readonly AmbienceStage stage = new();

    [Fact]
    public void A_swing_that_rotates_once_dies_down_to_its_resting_angle()
    {
        // Angles are measured from the resting angle of 10, so the widest swing of 5 means the
        // bell reached 15.
        var bell = new SceneObject("bell").Add(new Rotation { m_start_rotation = 10, rotate_once = true });
        float widest = 0;
        // 1200 frames of 0.02 make 24 seconds, long enough for the swing to die out. The tween
        // count of 0 afterwards shows that it really ended and is not just passing through 10.
        for (int frame = 0; frame < 1200; frame++)
        {
            stage.Runtime.Step(0.02f);
            widest = Math.Max(widest, bell.Transform.LocalAngle - 10);
        }
        Assert.Equal(5, widest, 2);
        Assert.Equal(10, bell.Transform.LocalAngle, 3);
        Assert.Equal(0, stage.Tweens);
    }

    [Fact]
    public void Bobbing_keeps_its_first_start_and_stopping_puts_it_back_and_hides_a_faint_sprite()
    {
        var mist = new SceneObject("mist").Add<MoveUpDown>();
        var sprite = mist.Object.Add(new Sprite { Color = Color.White.WithAlpha(0.6f) });
        stage.Run(0.04f);
        mist.doMove();
        stage.Run(1);
        // The second call comes while the object is already above its start. If it took the
        // current position as the new start, doStop would leave the mist hanging in the air.
        mist.doMove();
        Assert.Equal(Vector3.Zero, mist.start_pos);
        Assert.True(mist.Transform.Position.Y > 0);
        mist.doStop();
        Assert.Equal(Vector3.Zero, mist.Transform.Position);
        Assert.Equal(Color.White.WithAlpha(0), sprite.Color);
    }

    [Fact]
    public void Drops_of_an_earlier_scene_leave_the_shared_list_when_a_parent_clip_ends()
    {
        Tarnholm.Tests.Engine.SpriteCollectionTests.Trial();
        ClipLibrary.Add(new ClipLibrary("trial_drops", new BakedClips([new("Drip", 10, false, [new BakedFrame("trial_props/bell", null, 0)])])));
        var parent = new SceneObject("parent");
        parent.Add<Sprite>();
        // PlayOnStart is off so that the clip cannot end before the old drop has been destroyed.
        var animator = parent.Add(new SpriteAnimator { LibraryName = "trial_drops", PlayOnStart = false });
        var old = new SceneObject("old").Add(new HangingBlackDrop { parent_anim = animator });
        var drop = new SceneObject("drop").Add(new HangingBlackDrop { parent_anim = animator });
        drop.Object.Add(new Sprite { Color = Color.Clear });
        stage.Run(0.04f);
        old.Object.Destroy();
        animator.Play("Drip");
        stage.Run(3.2f);
        // An exact match is possible because the stage clears this static list when it is built;
        // otherwise drops from other tests could still be in it.
        Assert.Equal([drop], HangingBlackDrop.allBlackDrops);
        Assert.Equal(2, drop.Transform.LocalScale.Y, 3);
        Assert.Equal(Color.White, drop.Object.Get<Sprite>()!.Color);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_random_start_frame_is_never_the_first_unless_the_clip_has_no_other(int frames)
    {
        Tarnholm.Tests.Engine.SpriteCollectionTests.Trial();
        ClipLibrary.Add(new ClipLibrary("trial_sway", new BakedClips([new("Sway", 1, true, [.. Enumerable.Repeat(new BakedFrame("trial_props/bell", null, 0), frames)])])));
        // ToList makes all twelve reeds now. Left lazy, the query would build them only during the
        // assertion, after the stage had run.
        var chosen = Enumerable.Range(0, 12).Select(i =>
        {
            var reed = new SceneObject("reed" + i);
            reed.Add<Sprite>();
            var animator = reed.Add(new SpriteAnimator { LibraryName = "trial_sway", DefaultClip = "Sway" });
            reed.Add(new StartAtRandomFrame { autoStart = true });
            return animator;
        }).ToList();
        // At one frame a second, 0.06 seconds is too short for the clip to move on by itself, so
        // the frame read is the one that was chosen.
        stage.Run(0.06f);
        // With 4 frames the range is 1 to 3; with 1 frame, Math.Min(1, 0) lowers it to 0 to 0.
        Assert.All(chosen, animator => Assert.InRange(animator.CurrentFrame, Math.Min(1, frames - 1), frames - 1));
    }

    [Fact]
    public void A_moving_sprite_trails_at_most_five_copies_that_leave_one_a_frame_when_it_stops()
    {
        var ball = new SceneObject("ball").Add<MotionBlurHandler>();
        ball.Object.Add<Sprite>();
        int most = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            ball.Transform.Position += new Vector3(0.1f, 0, 0);
            stage.Runtime.Step(0.02f);
            most = Math.Max(most, ball._copyList.Count);
        }
        Assert.Equal(5, most);
        Assert.Equal(0.35f, ball._copyList[0].Get<Sprite>()!.Color.A, 3);
        // The ball has not moved before this step, so one copy goes and four are left. The half
        // second after it is 25 frames, more than the remaining four need.
        stage.Runtime.Step(0.02f);
        Assert.Equal(4, ball._copyList.Count);
        stage.Run(0.5f);
        Assert.Empty(ball._copyList);
        // Checks that the copies are gone from the scene tree too, not only from the list.
        Assert.Equal(0, ball.Transform.ChildCount);
    }

    [Fact]
    public void The_one_shot_pool_reuses_the_earliest_idle_copy_and_grows_when_all_play()
    {
        Tarnholm.Tests.Engine.SpriteCollectionTests.Trial();
        ClipLibrary.Add(new ClipLibrary("trial_splash", new BakedClips([new("Splash", 10, false, [new BakedFrame("trial_props/bell", null, 0), new BakedFrame("trial_props/lamp", null, 0)])])));
        stage.Prefab("Splash", made => made.Add(new SpriteAnimator { LibraryName = "trial_splash", DefaultClip = "Splash", PlayOnStart = false }));
        var pool = new SceneObject("splashes").Add(new AnimationFactory { animation_prefab_name = "Splash" });
        stage.Run(0.02f);
        pool.playAt(new(1, 2, -3), "");
        // No frame has passed since the first call, so the first copy is still playing and the
        // pool has to grow to two.
        pool.playAt(new(4, 5, -6), "Splash");
        Assert.Equal(2, pool.animations.Count);
        Assert.Equal(new Vector3(4, 5, -6), pool.animations[1].animation.Transform.Position);
        // Two frames at ten a second last 0.2 seconds, so both copies are idle again and the next
        // call takes index 0 without adding a third.
        stage.Run(0.5f);
        Assert.All(pool.animations, copy => Assert.False(copy.isActive));
        pool.playAt(Vector3.Zero, "");
        Assert.True(pool.animations[0].isActive);
        Assert.Equal(2, pool.animations.Count);
    }

    [Fact]
    public void A_fire_sends_its_sparks_up_from_itself_for_ever()
    {
        // The prefab must be registered under this name before the fire starts, since the fire
        // makes its sparks from it.
        stage.Prefab("PowerParticle", made => made.Add<PowerParticle>());
        var fire = new SceneObject("fire").Add(new Fire { num_sparks = 4 });
        fire.Transform.Position = new(2, 1, 0);
        stage.Run(0.04f);
        Assert.Equal(4, fire.sparks.Count);
        float highest = 0;
        for (int frame = 0; frame < 300; frame++)
        {
            stage.Runtime.Step(0.02f);
            highest = Math.Max(highest, fire.sparks.Max(spark => spark.Transform.Position.Y));
        }
        // The fire stands at height 1, so the sparks climb between 1.5 and 2 units, and they stray
        // at most 0.25 to either side of x = 2.
        Assert.InRange(highest, 2.5f, 3.01f);
        Assert.All(fire.sparks, spark => Assert.InRange(spark.Transform.Position.X, 1.75f, 2.25f));
        // After six seconds the four sparks still have one to three tweens each: the lower bound
        // shows that they keep flying, the upper one that finished flights do not pile up.
        Assert.InRange(stage.Tweens, 4, 12);
    }
}
