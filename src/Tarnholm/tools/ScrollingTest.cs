namespace Tarnholm;

/// <summary>Scrolls its object down five units a second on a 0.01 grid (for trailers).</summary>
public sealed class ScrollingTest : Component
{
    protected override void OnFrame()
    {
        var at = Transform.Position;
        float y = MathF.Round((at.Y - 5 * Clock.SmoothDeltaTime) * 100, MidpointRounding.ToEven) / 100;
        Transform.Position = at with { Y = y };
    }
}
