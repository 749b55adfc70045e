/*
 * Checks a sprite against the trial collection from SpriteCollectionTests: switching by name,
 * bounds, colour, fades and material. Each test constructs a Runtime before its first SceneObject,
 * and most get their sprite from Bell, which gives it the collection and then the name. Where time
 * matters the test calls runtime.Step itself, and the drawing test reads the quads that
 * DrawList.Build returns for a camera.
 */
namespace Tarnholm.Tests.Engine;

public sealed class SpriteTests
{
    /// <summary>
    /// The name argument goes to the scene object alone; the sprite starts on "bell" whatever its
    /// object is called.
    /// </summary>
    static Sprite Bell(Runtime runtime, string name = "bell")
    {
        var sprite = new SceneObject(name).Add<Sprite>();
        sprite.Collection = SpriteCollectionTests.Trial();
        sprite.SpriteName = "bell";
        return sprite;
    }

    [Fact]
    public void A_sprite_switches_by_name_and_an_unknown_name_leaves_id_zero_without_error()
    {
        var runtime = new Runtime { Strict = true };
        var sprite = Bell(runtime);
        // In the trial collection "bell" has id 1 and "lamp" id 2, which leaves 0 to mean that no
        // sprite is shown.
        Assert.Equal(1, sprite.SpriteId);
        Assert.True(sprite.SetSprite("lamp"));
        Assert.Equal("lamp", sprite.SpriteName);
        // A failed switch does not keep "lamp": it returns false and clears the id, the name and
        // the bounds together, and it does so under Strict without throwing.
        Assert.False(sprite.SetSprite("2.5"));
        Assert.Equal(0, sprite.SpriteId);
        Assert.Equal("", sprite.SpriteName);
        Assert.Equal(default, sprite.LocalBounds);
    }

    [Fact]
    public void A_name_set_before_the_collection_is_looked_up_when_the_collection_comes()
    {
        _ = new Runtime();
        var sprite = new SceneObject("sign").Add<Sprite>();
        // With no collection yet there is nothing to look the name up in, so the sprite must hold
        // it until the next assignment resolves it to id 2.
        sprite.SpriteName = "lamp";
        Assert.Equal("lamp", sprite.SpriteName);
        sprite.CollectionName = SpriteCollectionTests.Trial("trial_signs").Name;
        Assert.Equal(2, sprite.SpriteId);
    }

    /// <summary>
    /// The baked bell spans 1.2 by 2.2 units, from y -0.2 to 2.0. It is centred on x, so FlipX
    /// changes nothing, while FlipY negates and swaps the y limits to -2.0 and 0.2. A scale of (2,
    /// 0.5) gives x limits of 1.2 either way and y from -0.1 to 1.0.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1, 1, -0.6f, -0.2f, 0.6f, 2.0f)]
    [InlineData(true, false, 1, 1, -0.6f, -0.2f, 0.6f, 2.0f)]
    [InlineData(false, true, 1, 1, -0.6f, -2.0f, 0.6f, 0.2f)]
    [InlineData(false, false, 2, 0.5f, -1.2f, -0.1f, 1.2f, 1.0f)]
    public void Local_bounds_come_from_the_baked_size_and_anchor_with_flips_and_sprite_scale(
        bool flipX, bool flipY, float scaleX, float scaleY, float minX, float minY, float maxX, float maxY)
    {
        var sprite = Bell(new Runtime());
        sprite.FlipX = flipX;
        sprite.FlipY = flipY;
        sprite.Scale = new(scaleX, scaleY);
        var bounds = sprite.LocalBounds;
        Assert.Equal(minX, bounds.Min.X, 5);
        Assert.Equal(minY, bounds.Min.Y, 5);
        Assert.Equal(maxX, bounds.Max.X, 5);
        Assert.Equal(maxY, bounds.Max.Y, 5);
    }

    [Fact]
    public void World_bounds_follow_position_mirroring_and_a_zero_z_scale()
    {
        var runtime = new Runtime();
        var sprite = Bell(runtime);
        sprite.SetSprite("lamp");
        sprite.Transform.LocalPosition = new(3, 1, -5);
        // The lamp's local x from 0 to 0.32 times -2 becomes -0.64 to 0, so the limits must be
        // sorted again before 3 is added. Its y limits 0.32 and 0.64 only move up by 1, and the
        // zero z scale must not spoil either axis.
        sprite.Transform.LocalScale = new(-2, 1, 0);
        var bounds = sprite.WorldBounds;
        Assert.Equal(3 - 0.64f, bounds.Min.X, 5);
        Assert.Equal(1.32f, bounds.Min.Y, 5);
        Assert.Equal(3, bounds.Max.X, 5);
        Assert.Equal(1.64f, bounds.Max.Y, 5);
    }

    [Fact]
    public void Colour_is_stored_unclamped_and_clamped_only_when_drawn()
    {
        var runtime = new Runtime { Strict = true };
        var camera = new SceneObject("camera").Add<Camera>();
        var sprite = Bell(runtime);
        sprite.Color = new Color(0.5f, 0.5f, 0.5f, 1.4f);
        Assert.Equal(1.4f, sprite.Color.A);
        sprite.Color = sprite.Color with { A = -0.3f };
        var quad = Assert.Single(DrawList.Build(runtime, camera)[0].Quads);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0), quad.Tint);
        Assert.Equal(-0.3f, sprite.Color.A);
    }

    [Fact]
    public void Fades_write_alpha_alone_end_exactly_and_stop_with_the_sprite()
    {
        var runtime = new Runtime { Strict = true };
        var crystal = Bell(runtime, "crystal");
        crystal.Color = new Color(0.2f, 0.4f, 0.6f, 0);
        var fade = crystal.FadeTo(1, 0.3f).Ease(Ease.OutSine);
        bool wasOne = false;
        fade.OnComplete(() => wasOne = crystal.Color.A == 1);
        crystal.ColorTo(new Color(1, 1, 1, 2), 0.1f).Delay(0.5f);
        // Twenty frames last a third of a second, enough for the 0.3 s fade but short of the 0.5 s
        // delay. Red is rewritten after each step, so a fade that wrote the whole colour would
        // undo it.
        for (int i = 0; i < 20; i++)
        {
            runtime.Step(1 / 60f);
            crystal.Color = crystal.Color with { R = 0.9f };
        }
        Assert.True(wasOne);
        Assert.Equal(new Color(0.9f, 0.4f, 0.6f, 1), crystal.Color);
        // The three steps bring the time to about 0.63 s, past the delayed tween's end at 0.6 s.
        // Its alpha of 2 must arrive unclamped.
        for (int i = 0; i < 3; i++)
        {
            runtime.Step(0.1f);
        }
        Assert.Equal(new Color(1, 1, 1, 2), crystal.Color);
        var gone = crystal.FadeTo(0, 1).OnComplete(() => Assert.Fail("a destroyed sprite's fade completed"));
        crystal.Object.Destroy();
        runtime.Step(0.1f);
        Assert.False(gone.IsPlaying || gone.IsComplete);
    }

    [Fact]
    public void Materials_take_lit_or_unlit_and_ignore_other_names()
    {
        var sprite = Bell(new Runtime());
        sprite.Material = Sprite.Lit;
        // A name that is not a known material leaves the earlier choice standing instead of
        // resetting it.
        sprite.Material = "Sprites/Glow";
        Assert.Equal("lit", sprite.Material);
    }
}
