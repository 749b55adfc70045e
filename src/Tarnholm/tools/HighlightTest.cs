namespace Tarnholm;

/// <summary>
/// A bench for the outline highlight: its object glows gold for good, and the space key turns the figure on it
/// between its idle clip facing the viewer and the one facing away.
/// </summary>
public sealed class HighlightTest : Component
{
    static readonly Color Gold = new(197 / 255f, 175 / 255f, 55 / 255f, 1);

    [SceneField] public bool a;

    protected override void OnStart()
    {
        var outline = Object.Get<Outline>() ?? Object.Add<Outline>();
        outline.Color = Gold;
    }

    protected override void OnFrame()
    {
        if (!Input.WasKeyPressed(Key.Space))
        {
            return;
        }
        bool wasSet = a;
        a = !a;
        Object.Get<SpriteAnimator>()?.Play(wasSet ? "ZaduzIdleBack" : "ZaduzIdle");
    }
}
