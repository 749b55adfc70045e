/*
 * Lights a marker when activate is called, in one of two ways chosen by isSprite. Sprite markers
 * fade in every sprite but the first, set glowing when that is done, and OnFrame fades them out
 * once the character is no longer awaited. Animated markers replay their clip from the completion
 * handler, with counter tracking the plays and alpha carrying the brightness from one play to the
 * next. OnStart hides the marker and finds the tile that the waiting is judged by.
 */
namespace Tarnholm;

/// <summary>
/// A marker at a bell's target that lights when a bell of its name rings. The sprite kind glows until the
/// character arrives; the animated kind plays its clip three times, dimmer each time.
/// </summary>
public class BellPoint : Component
{
    const string Clip = "bellPoint";
    const int Plays = 3;
    const float DimStep = 0.3f;

    [SceneField] public string name = "";
    [SceneField] public bool isSprite = true;
    [SceneField] public List<Sprite> sprites = [];
    [SceneField] public float start_time;
    [SceneField] public List<string> layers = [];

    public int counter;
    public float alpha = 1;
    public bool glowing;
    public Tile? tile;

    SpriteAnimator? animator;

    /// <summary>
    /// Leaves out the first sprite, which is neither hidden nor lit for the sprite kind and whose
    /// object carries the fade layers.
    /// </summary>
    IEnumerable<Sprite> Glows => sprites.Skip(1).Where(sprite => sprite.IsAlive());

    public void activate()
    {
        if (isSprite)
        {
            foreach (var glow in Glows)
            {
                glow.ColorTo(Color.White, 1).Ease(Ease.Linear).Delay(start_time).OnComplete(startGlow);
            }
            return;
        }
        alpha = 1;
        onUpdate();
        // Counts the play started on the next line. The first completion makes it 2 and the second
        // makes it 3, which starts the last play and sets -1, so the third completion does
        // nothing.
        counter = 1;
        PlayOnce();
    }

    public void HitCompleteDelegate(SpriteAnimator a_animator, SpriteClip a_clip)
    {
        if (counter == -1)
        {
            return;
        }
        counter++;
        PlayOnce();
        if (counter >= Plays)
        {
            counter = -1;
        }
    }

    public void onUpdate()
    {
        if (animator?.Object.Get<Sprite>() is { } sprite)
        {
            sprite.Color = sprite.Color.WithAlpha(alpha);
        }
    }

    public void startGlow() => glowing = true;

    protected override void OnStart()
    {
        LevelManager.instance?.m_bell_points.Add(this);
        var position = Transform.Position;
        // Looked up once, by X and Y only. If it stays null the marker counts as not awaited, and
        // its glow fades out as soon as it has come up.
        tile = LevelManager.instance?.getCurrentLevel()?.closestTileWithName(new Vector2(position.X, position.Y), name);
        Darken();
        AddFadeLayers();
    }

    protected override void OnFrame()
    {
        if (!isSprite || !glowing || IsAwaited())
        {
            return;
        }
        // Cleared before the fades so that they start once and not on every frame.
        glowing = false;
        foreach (var glow in Glows)
        {
            glow.ColorTo(new Color(1, 1, 1, 0), 1).Ease(Ease.Linear);
        }
    }

    protected override void OnDestroy() => LevelManager.instance?.m_bell_points.Remove(this);

    /// <summary>The character is on his way here and not yet arrived.</summary>
    bool IsAwaited() =>
        tile != null && Zaduz.inst is { } zaduz && zaduz.target?.index == tile.index && zaduz.onTile?.index != tile.index;

    void Darken()
    {
        // White with zero alpha means the later fade to Color.White changes nothing but the alpha.
        foreach (var sprite in (isSprite ? sprites.Skip(1) : sprites).Where(sprite => sprite.IsAlive()))
        {
            sprite.Color = new Color(1, 1, 1, 0);
        }
        if (isSprite)
        {
            return;
        }
        animator = Object.Get<SpriteAnimator>();
        if (animator != null)
        {
            animator.CompletedHandler = HitCompleteDelegate;
            // Keeps the animated marker unseen until activate sets alpha back to 1.
            alpha = 0;
            onUpdate();
        }
    }

    void AddFadeLayers()
    {
        if (layers.Count == 0)
        {
            return;
        }
        if (sprites.Count == 0 || !sprites[0].IsAlive())
        {
            MissingPart.Tell(this, "first sprite for its fade layers");
            return;
        }
        foreach (string layer in layers)
        {
            var fade = sprites[0].Object.Add<Fade>();
            fade.name = layer;
            fade.time = 1;
        }
    }

    void PlayOnce()
    {
        animator?.Play(Clip);
        // The target is taken from alpha at the moment of the call. When each 0.8 second fade ends
        // before the next play, the three plays run from 1 to 0.7, 0.7 to 0.4 and 0.4 to 0.1.
        Tweens.To(this, () => alpha, value => alpha = value, alpha - DimStep, 0.8f).Ease(Ease.Linear).OnUpdate(onUpdate);
    }
}
