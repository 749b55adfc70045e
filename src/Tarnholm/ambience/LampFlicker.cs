namespace Tarnholm;

/// <summary>A failing lamp: every few tenths of a second each of its sprites dips and comes back.</summary>
public sealed class LampFlicker : Component
{
    public List<Sprite> sprites = [];

    protected override void OnStart()
    {
        sprites = Object.GetAllInChildren<Sprite>(includeInactive: true);
        flicker();
    }

    // A flicker comes several times a second for as long as the level runs, so its call is made once.
    Action? next;

    public void flicker()
    {
        float seconds = Chance.Range(0.1f, 0.3f);
        foreach (var sprite in sprites)
        {
            if (sprite.IsAlive())
            {
                sprite.Color = Color.White.WithAlpha(Chance.Range(0.5f, 1f));
                sprite.FadeTo(1, seconds).Ease(Ease.Linear);
            }
        }
        After(seconds, next ??= flicker);
    }
}
