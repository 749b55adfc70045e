/*
 * Turns two rings at equal and opposite rates, scaled by frame time so that the speed does not
 * hang on the frame rate.
 */
namespace Tarnholm;

/// <summary>Two rings that turn against each other; it fades in when told.</summary>
public sealed class SunWheel : Component
{
    const float DegreesPerSecond = 100;

    [SceneField] public Sprite? inner;
    [SceneField] public Sprite? outer;

    protected override void OnFrame()
    {
        if (inner.IsAlive())
        {
            inner.Transform.Angle += DegreesPerSecond * Clock.DeltaTime;
        }
        if (outer.IsAlive())
        {
            outer.Transform.Angle -= DegreesPerSecond * Clock.DeltaTime;
        }
    }

    public void fadeIn()
    {
        // Waits out the rings' 2 s fade, so this sprite shows from second 2 to 4.
        Object.Get<Sprite>()?.FadeTo(1, 2).Delay(2).Ease(Ease.Linear);
        inner?.FadeTo(1, 2).Ease(Ease.Linear);
        outer?.FadeTo(1, 2).Ease(Ease.Linear);
    }
}
