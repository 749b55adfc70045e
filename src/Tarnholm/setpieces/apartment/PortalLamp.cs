namespace Tarnholm;

/// <summary>
/// A lamp the player switches with Activate, or with a tap on it where the game is played by touch or pointer.
/// Switched on from anywhere but a target it frees the blocked tile "portalStopper"; switched on while the
/// sleep-walker stands on a target it completes the portal picture.
/// </summary>
public class PortalLamp : Component
{
    /// <summary>How near the cursor must be to switch it, in world units, as the interaction registry reads its reach.</summary>
    public const float Reach = 2.2f;

    const string Stopper = "portalStopper";

    [SceneField] public SceneObject? second_background;
    [SceneField] public SceneObject? portal_black;
    [SceneField] public SceneObject? portal_lamp;
    [SceneField] public SceneObject? portal_highlight;
    [SceneField] public SceneObject? portal_collision;

    public bool isOn;

    SceneObject? cursor;

    static Level? CurrentLevel => LevelManager.instance?.getCurrentLevel();

    protected override void OnStart()
    {
        if (portal_collision != null)
        {
            LevelManager.instance?.addInteractList(portal_collision, Reach * 100, portal_highlight, "none");
        }
        if (Object.Get<Shape>() == null)
        {
            Object.Add<BoxShape>();
        }
        SetStopper(true);
    }

    static void SetStopper(bool a_disabled)
    {
        if (CurrentLevel?.tileFromName(Stopper) is { } tile)
        {
            tile.DISABLED = a_disabled;
        }
    }

    protected override void OnFrame()
    {
        bool tapped = TarnholmInput.platformDependentTouch() && TouchNear();
        if (!(TarnholmInput.Activate.WasPressed && CursorNear() || tapped) || second_background == null || second_background.ActiveSelf)
        {
            return;
        }
        if (tapped)
        {
            TarnholmInput.touchInteracted = true;
        }
        bool onTarget = Zaduz.inst?.onTile?.tile_data.target == true;
        if (onTarget && isOn)
        {
            SetLamp(1);
            portal_black?.SetActive(true);
            isOn = false;
        }
        else if (onTarget)
        {
            second_background.SetActive(true);
            portal_highlight?.Get<Outline>()?.Destroy();
            portal_black?.SetActive(false);
            SetLamp(0);
            isOn = true;
        }
        else if (!isOn)
        {
            SetStopper(false);
            if (Zaduz.inst is { } zaduz)
            {
                zaduz.lampHasChange = true;
            }
            SetLamp(0);
            isOn = true;
        }
        else
        {
            SetLamp(1);
            isOn = false;
        }
    }

    bool CursorNear()
    {
        cursor ??= Runtime.FindWithTag("cursor");
        return cursor != null && Near(new Vector2(cursor.Transform.Position.X, cursor.Transform.Position.Y));
    }

    // A touch build has no Activate on the screen: a tap on the lamp is its press, measured where the finger is,
    // since the cursor may follow the touch only later in the frame.
    bool TouchNear() => Near(TarnholmInput.touchPoint());

    bool Near(Vector2 a_point)
    {
        if (portal_collision == null)
        {
            return false;
        }
        var lamp = portal_collision.Transform.Position;
        return Vector2.Distance(a_point, new Vector2(lamp.X, lamp.Y)) <= Reach
            && LevelManager.instance?.isClosestInteractAt(portal_collision, a_point) != false;
    }

    void SetLamp(float a_alpha)
    {
        if (Object.Get<Sprite>() is { } sprite)
        {
            sprite.Color = sprite.Color.WithAlpha(a_alpha);
        }
    }
}
