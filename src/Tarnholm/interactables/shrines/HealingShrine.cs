/*
 * Watches for the moment a heal may begin and holds the state its stages share. OnStart registers
 * the shrine, builds its highlight and looks up its tile; OnFrame then tests WasActivated and
 * hands over to StartHeal. From there tweens drive the heal, while healTween keeps a second one
 * from starting. The sprite that shows the shrine can be used is switched by its own pair of
 * methods and is hidden when he leaves the tile.
 */
namespace Tarnholm;

/// <summary>
/// A healing shrine: the hurt sleep-walker waits on its tile, hunched; the player lights it with the cursor, he
/// floats up and down in its glow, and walks on healed.
/// </summary>
public partial class HealingShrine : Component
{
    const float FloatHeight = 0.5f;

    [SceneField] public string tile_name = "";
    [SceneField] public Sprite? highlight;
    [SceneField] public Sprite? triangle;
    [SceneField] public Sprite? canActivateSprite;
    [SceneField] public SpriteAnimator? animation;
    [SceneField] public SpriteAnimator? smoke_animation;
    [SceneField] public List<Sprite> heal_sprites = [];

    public Tile? shrine_tile;
    public HighlightInterface? highlightinterface;
    /// <summary>
    /// The first heal sprite's pending fade-out; healed sets it back to null, and WasActivated
    /// refuses while it is set.
    /// </summary>
    public Tween? healTween;
    public bool isHealing;
    public bool shouldEndFloating;
    public bool isShowingActiveSprite;

    static LevelManager? Manager => LevelManager.instance;

    /// <summary>
    /// A destroyed character reads as null, so one null test is enough for the callers.
    /// </summary>
    static Zaduz? Character => Zaduz.inst is { IsDestroyed: false } zaduz ? zaduz : null;

    bool CharacterHere => shrine_tile is { hasZaduz: true };

    public static HealingShrine? fromName(string a_name) =>
        Manager?.healShrines.Find(shrine => shrine.IsAlive() && shrine.tile_name == a_name);

    public void showCanActivateSprite()
    {
        triangle?.SetSprite("heal_triangle_3");
        isShowingActiveSprite = true;
        Fade(canActivateSprite, 1, 0.5f, white: true);
    }

    public void hideCanActivateSprite()
    {
        triangle?.SetSprite("heal_triangle_2");
        isShowingActiveSprite = false;
        Fade(canActivateSprite, 0, 0.5f, white: true);
    }

    protected override void OnStart()
    {
        Manager?.healShrines.Add(this);
        AddHighlight();
        // Looked up once. If no tile is found, CharacterHere stays false and the shrine cannot be
        // lit.
        shrine_tile = Manager?.getCurrentLevel()?.tileFromName(tile_name, "");
        if (highlight != null)
        {
            Manager?.addInteractList(highlight.Object, 150, highlight.Object, "none");
        }
        if (smoke_animation != null)
        {
            smoke_animation.CompletedHandler = (smoke, _) =>
            {
                if (smoke.Object.Get<Sprite>() is { } puff)
                {
                    // Made transparent when the clip ends, so that its last frame does not stay on
                    // screen.
                    puff.Color = new Color(1, 1, 1, 0);
                }
            };
        }
    }

    protected override void OnFrame()
    {
        // hideCanActivateSprite clears the flag, so the fade is started once and not on each frame
        // he is away.
        if (!CharacterHere && isShowingActiveSprite)
        {
            hideCanActivateSprite();
        }
        if (WasActivated())
        {
            StartHeal();
        }
    }

    protected override void OnDestroy() => Manager?.healShrines.Remove(this);

    void AddHighlight()
    {
        // Without this sprite highlightinterface stays null, and WasActivated is false whatever
        // the player does.
        if (highlight == null)
        {
            MissingPart.Tell(this, "highlight sprite");
            return;
        }
        var holder = highlight.Object;
        // An outline already on the object is reused, so that it does not get a second one.
        var outline = holder.Get<Outline>() ?? holder.Add<Outline>();
        highlightinterface = holder.Add<HighlightInterface>();
        highlightinterface.highlightObj = outline;
        highlightinterface.addHighlightSprite(highlight, 0.5f);
        if (triangle != null)
        {
            highlightinterface.addHighlightSprite(triangle, 0.5f);
        }
    }

    /// <summary>
    /// A touch, the activate key or auto-activation can light it, but only while it is highlighted,
    /// no heal is pending and he stands here hurt. Comparing with false lets a missing manager pass
    /// the press test.
    /// </summary>
    bool WasActivated() =>
        (TarnholmInput.wasTouched(false) || TarnholmInput.Activate.WasPressed || highlightinterface is { can_auto_activate: true })
        && highlightinterface is { isHighlighted: true }
        && Manager?.isPressFor(highlight?.Object) != false
        && healTween == null
        && CharacterHere
        && Character is { isHurt: true };

    /// <summary>
    /// Returns null for a missing or destroyed sprite, which is why callers chain with "?.".
    /// Normally only alpha changes: (0.4, 0.6, 1, 0) faded to 1 becomes (0.4, 0.6, 1, 1), while
    /// white gives (1, 1, 1, 1).
    /// </summary>
    static Tween? Fade(Sprite? a_sprite, float a_alpha, float a_seconds, bool white = false)
    {
        if (!a_sprite.IsAlive())
        {
            return null;
        }
        var colour = white ? new Color(1, 1, 1, a_alpha) : a_sprite!.Color.WithAlpha(a_alpha);
        return a_sprite!.ColorTo(colour, a_seconds).Ease(Ease.Linear);
    }
}
