/*
 * Asks SteadyFades for the same fade every frame and counts the tweens it really makes, once
 * through FadeAlpha and once through FadeColor.
 */
namespace Tarnholm.Tests.Feedback;

public class SteadyFadesTests
{
    /// <summary>A wake put out every frame, then lit, then put out again: it fades as often as it changes, and ends where asked.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fade_asked_for_every_frame_is_made_only_when_it_would_change_something(bool alphaOnly)
    {
        var runtime = new Runtime { Strict = true };
        var wake = new SceneObject("wake").Add<Sprite>();
        wake.Color = new Color(0.5f, 0.5f, 0.5f, 0);
        var fades = new SteadyFades();
        var tweens = Tweens.Of(runtime);
        int made = 0;

        void Hold(float alpha, int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // The count is read just before and after the request, ahead of the runtime's
                // step, so tweens that end during a step cannot distort it.
                int before = tweens.Count;
                if (alphaOnly)
                {
                    fades.FadeAlpha(wake, alpha, 0.2f);
                }
                else
                {
                    fades.FadeColor(wake, wake.Color.WithAlpha(alpha), 0.2f);
                }
                made += tweens.Count - before;
                runtime.Step(1 / 60f);
            }
        }

        Hold(0, 60);
        Assert.Equal(0, made);
        Hold(1, 1);
        Hold(0, 1);
        // One tween up and one down: the change of mind after a single frame is not swallowed.
        Assert.Equal(2, made);
        Hold(0, 600);
        Assert.InRange(wake.Color.A, 0, 1f / 1024);
        Assert.Equal(0.5f, wake.Color.R);
        Assert.InRange(made, 3, 600);
        int settled = made;
        Hold(0, 60);
        // Once the alpha has settled, another 60 requests make nothing new.
        Assert.Equal(settled, made);
    }
}
