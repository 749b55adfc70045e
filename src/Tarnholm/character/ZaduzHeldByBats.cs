/*
 * Plays the fall as a chain in which each stage starts when the tween before it completes: the
 * bats fade, the carrier drops, and the landing swaps the carried picture for the real character.
 * OnStart registers the two entry points as path callbacks under their own names. Both routes set
 * fallToTile to the tile he is on and then call zaduzFallScaredStand.
 */
namespace Tarnholm;

/// <summary>The sleep-walker carried by a swarm of bats, dropped when a tile's callback says so.</summary>
public sealed class ZaduzHeldByBats : Component
{
    [SceneField] public Sprite? zaduz;
    [SceneField] public List<SpriteAnimator> bats = [];
    [SceneField] public SceneObject? fallTo;

    protected override void OnStart()
    {
        if (Zaduz.inst?.zaduz_walk?.m_zaduz_path is not { } path)
        {
            LevelLog.Warning("The bats hold no one: the scene has no character to carry.");
            return;
        }
        path.addCallback("fallFromBat", fallFromBat);
        path.addCallback("unstuckFromDark", unstuckFromDark);
    }

    /// <summary>The bats fade away and he drops to the ground, hurt.</summary>
    public void fallFromBat(string a_string)
    {
        Tween? last = null;
        foreach (var bat in bats.Where(bat => bat.IsAlive()))
        {
            if (bat.Object.Get<Sprite>() is { } sprite)
            {
                last = sprite.ColorTo(sprite.Color.WithAlpha(0), 0.25f).Ease(Ease.Linear);
            }
        }
        // Each fade lasts 0.25 and they start together, so the last one stands for the whole
        // swarm.
        last?.OnComplete(Drop);
    }

    void Drop()
    {
        // With no living fallTo the target is the present position; the tween still runs, so
        // Landed still follows.
        var to = fallTo.IsAlive() ? fallTo.Transform.Position : Transform.Position;
        Transform.MoveTo(to, 0.5f).Ease(Ease.InSine).OnComplete(Landed);
    }

    void Landed()
    {
        if (zaduz != null)
        {
            // The carried picture is hidden here and the character's own figure made opaque below,
            // so that only one of the two shows.
            zaduz.Color = new Color(1, 1, 1, 0);
        }
        if (Zaduz.inst is { zaduz_walk.m_zaduz_animation: { } clips } hero)
        {
            if (clips.body.Object.GetInChildren<HeroFigure>()?.Object.Get<Sprite>() is { } figure)
            {
                figure.Color = Color.White;
            }
            clips.setHurt(true);
            // Set before the stand-up clip; while it is not null, PlainStep picks the scared run
            // for ordinary steps.
            hero.fallToTile = hero.onTile;
            clips.zaduzFallScaredStand();
        }
        // Runs even when no character was found, so the carrier always goes away after landing.
        Object.SetActive(false);
    }

    /// <summary>A held or timed pause of his ends, and he stands up where he is.</summary>
    public void unstuckFromDark(string a_string)
    {
        if (Zaduz.inst is not { zaduz_walk: { m_zaduz_path: { } path, m_zaduz_animation: { } clips } } hero)
        {
            return;
        }
        // A pause time of 1.5 or of -2 is ended; 0 and -1 are left alone.
        if (path.m_pause_time is > 0 or <= -2)
        {
            path.resetPause();
            hero.fallToTile = hero.onTile;
            clips.zaduzFallScaredStand();
        }
    }
}
