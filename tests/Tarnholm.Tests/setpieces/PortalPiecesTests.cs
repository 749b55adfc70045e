/*
 * Builds a portal ball and a piece of portal furniture out of bare sprites and checks their
 * colours and heights after set stretches of time. Each test makes its AmbienceStage first, then
 * the object, and runs 0.1 seconds before it reads anything, so that the component has started.
 * The ball gets its parts assigned to its fields, while the furniture takes them from its
 * children. Orders such as activate, full or turnOffNow only begin a change, and the stage has to
 * run on before the result can be read.
 */
using Tarnholm.Tests.ambience;

namespace Tarnholm.Tests.Setpieces;

/// <summary>The portal's balls and furniture: lighting, bobbing and dimming a ball; light levels and the float of a piece.</summary>
public sealed class PortalPiecesTests
{
    static Sprite Child(SceneObject parent, string name, float alpha = 0)
    {
        var sprite = new SceneObject(name, parent.Transform).Add<Sprite>();
        sprite.Color = new Color(1, 1, 1, alpha);
        return sprite;
    }

    /// <summary>
    /// The Off sprite starts at alpha 0.1, the value it must come back to after dimming. The root's
    /// own sprite is the unlit body, which goes to 0 while the ball is lit.
    /// </summary>
    static PortalBall Ball()
    {
        var root = new SceneObject("Ball");
        root.Add<Sprite>();
        var ball = root.Add<PortalBall>();
        ball.alt_gfx = Child(root, "Alt");
        ball.ball_off = Child(root, "Off", 0.1f);
        ball.ball_on = Child(root, "On");
        ball.ball_glow = Child(root, "Glow");
        return ball;
    }

    /// <summary>
    /// No field is set here: the piece finds lit, pixel and shadow among its children, so they have
    /// to exist before the component is added. Without the Pixel child its pixel field stays null.
    /// </summary>
    static PortalFurniture Piece(bool withPixel)
    {
        var root = new SceneObject("Shelf");
        root.Add<Sprite>();
        Child(root, "Lit");
        if (withPixel)
        {
            Child(root, "Pixel");
        }
        Child(root, "Shadow", 1);
        return root.Add<PortalFurniture>();
    }

    [Fact]
    public void A_ball_bobs_while_lit_and_dims_only_when_the_bob_in_hand_ends()
    {
        var stage = new AmbienceStage();
        var ball = Ball();
        stage.Run(0.1f);
        Assert.NotNull(ball.walker);
        // The walker waits for activate and does not set off by itself, so the height read next is
        // the true rest height.
        Assert.False(ball.walker!.start_automatic);
        float rest = ball.ball_off!.Transform.Position.Y;

        ball.activate();
        Assert.Equal(1, ball.ball_on!.Color.A);
        Assert.Equal(0, ball.Object.Get<Sprite>()!.Color.A);
        stage.Run(1);
        Assert.Equal(rest + 0.25f, ball.ball_off.Transform.Position.Y, 2);

        // Asking for a stop does not cut the bob short. Half a second later the ball is still
        // fully lit, and only after 1.2 seconds more is it down at rest and dimmed.
        ball.stopMove = true;
        stage.Run(0.5f);
        Assert.Equal(1, ball.ball_on.Color.A);
        stage.Run(1.2f);
        Assert.Equal(rest, ball.ball_off.Transform.Position.Y, 2);
        Assert.Equal(0, ball.ball_on.Color.A, 2);
        Assert.Equal(0.1f, ball.ball_off.Color.A, 2);
        Assert.Equal(1, ball.Object.Get<Sprite>()!.Color.A, 2);
        // The ball clears the request itself once it has stopped; left standing, it would end the
        // next bob as well.
        Assert.False(ball.stopMove);

        // Lit again, it bobs again.
        ball.activate();
        stage.Run(1);
        Assert.Equal(rest + 0.25f, ball.ball_off.Transform.Position.Y, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_piece_follows_the_light_level_with_or_without_its_pixel_shimmer(bool withPixel)
    {
        var stage = new AmbienceStage();
        var piece = Piece(withPixel);
        stage.Run(0.1f);
        Assert.NotNull(piece.lit);
        Assert.Equal(withPixel, piece.pixel != null);

        piece.startHalfGlow();
        piece.startHalfPixel();
        for (int i = 0; i < 20; i++)
        {
            stage.Run(0.1f);
            // The first six rounds are left unchecked while the levels climb from 0. From the
            // seventh, 0.7 seconds in, they have to stay between 0.2 and 0.5.
            if (i > 5)
            {
                Assert.InRange(piece.lit!.Color.A, 0.2f, 0.5f);
                if (withPixel)
                {
                    Assert.InRange(piece.pixel!.Color.A, 0.2f, 0.5f);
                }
            }
        }

        // Full light ends the half glow: the lit sprite goes to 1, the pixel layer settles at 0.2,
        // and the stop flag is false again for the next glow.
        piece.full();
        stage.Run(2.5f);
        Assert.Equal(1, piece.lit!.Color.A, 2);
        if (withPixel)
        {
            Assert.Equal(0.2f, piece.pixel!.Color.A, 2);
        }
        Assert.False(piece.stopHalfGlow);

        piece.hideAll();
        stage.Run(1.5f);
        Assert.Equal(0, piece.lit.Color.A, 2);
    }

    [Fact]
    public void The_float_rises_swings_and_settles_back_at_its_start_after_a_turn_off()
    {
        var stage = new AmbienceStage();
        var piece = Piece(withPixel: false);
        // Shortens the opening steps to half a second each, so the heights can be checked at known
        // times: half a unit up after the first, a whole unit after the second.
        piece.startTimeOverride = 0.5f;
        stage.Run(0.1f);
        float start = piece.Transform.Position.Y;

        piece.startAnimation();
        stage.Run(0.5f);
        Assert.Equal(start + 0.5f, piece.Transform.Position.Y, 1);
        float tilt = MathF.Abs(piece.Transform.LocalAngle);
        Assert.InRange(tilt, 10, 15);
        // The first upward step also takes the override; every later step takes 2.2 to 2.7 s.
        stage.Run(0.52f);
        Assert.Equal(start + 1, piece.Transform.Position.Y, 2);
        // A value of -1 means no override, so the steps after this one choose their own time.
        Assert.Equal(-1, piece.startTimeOverride);
        // The shadow thins as the piece rises, from alpha 1 at the start to about one half at the
        // top.
        Assert.InRange(piece.shadow!.Color.A, 0.45f, 0.55f);
        stage.Run(1.5f);
        Assert.True(piece.Transform.Position.Y > start + 0.5f);

        piece.turnOffNow();
        // Six seconds leave room for the step in hand, up to 2.7 seconds, and for the way back
        // down.
        stage.Run(6);
        Assert.Equal(start, piece.Transform.Position.Y, 2);
        Assert.Equal(0, piece.Transform.LocalAngle, 1);
        Assert.False(piece.first);
    }
}
