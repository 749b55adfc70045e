/*
 * Sets up the intro scene once and then waits for a single click. OnStart finds the animator and
 * the click shape, lays the sleeper down, hides his shadow and face, and raises the intro flags on
 * the manager and the character. OnFrame depends on all of that, and uses the current clip's name
 * as its state: once ZaduzStand is playing, further clicks are ignored, so the standing shift is
 * applied only once.
 */
namespace Tarnholm;

/// <summary>The intro's sleeper: he lies inside a force field until the player clicks the field, and then gets up.</summary>
public sealed class ZaduzIntro : Component
{
    /// <summary>Where the sleeper is laid, and how he shifts as he gets up, in logical pixels.</summary>
    static readonly Vector2 LyingShift = new(40, 50), StandingShift = new(-14, -80);

    [SceneField] public Camera? viewCamera;
    [SceneField] public Sprite? forcefield;
    [SceneField] public Sprite? face;

    public SpriteAnimator? animSprite;

    /// <summary>
    /// Stays null when no force field is assigned, and clicks then do nothing.
    /// </summary>
    Shape? field;

    protected override void OnStart()
    {
        animSprite = Object.Get<SpriteAnimator>();
        if (forcefield != null)
        {
            // A shape already on the field is used as it is; the 2 by 2 box is added only where
            // there is none.
            field = forcefield.Object.Get<Shape>() ?? forcefield.Object.Add(new BoxShape { Size = new Vector2(2, 2) });
        }
        if (MenuManager.isDebugMode)
        {
            LevelLog.Debug("Play intro");
        }
        // A hundred logical pixels make one world unit, so (40, 50) moves him by 0.4 and 0.5.
        Transform.Position += new Vector3(LyingShift / 100, 0);
        animSprite?.Play("ZaduzLying");
        foreach (var hidden in new[] { Runtime.Current.FindWithTag("shadow")?.Get<Sprite>(), face })
        {
            if (hidden != null)
            {
                hidden.Color = hidden.Color.WithAlpha(0);
            }
        }
        if (LevelManager.instance is { } manager)
        {
            manager.m_intro = true;
        }
        if (Zaduz.inst is { } hero)
        {
            hero.in_intro = true;
        }
    }

    protected override void OnFrame()
    {
        // Also rules out a missing manager, so the camera fallback below can read the instance
        // directly.
        if (LevelManager.instance is not { m_intro: true } || !Input.WasMousePressed(MouseButton.Left))
        {
            return;
        }
        var view = viewCamera ?? LevelManager.instance.camera?.camera;
        if (view == null || animSprite == null || animSprite.CurrentClipName == "ZaduzStand" || field == null)
        {
            return;
        }
        // The mouse position is in screen space and must be converted with the camera before it is
        // tested against the shape.
        if (field.Contains(view.ScreenToWorld(Input.MousePosition)))
        {
            // Adds -0.14 and -0.8, which with the lying shift comes to 0.26 and -0.3 from where
            // the scene placed him.
            Transform.Position += new Vector3(StandingShift / 100, 0);
            animSprite.Play("ZaduzStand");
        }
    }

    public void flicker_forcefield()
    {
    }

    public void flicker_on()
    {
    }

    public void flicker_off()
    {
    }
}
