/*
 * Runs a drawer close-up as three gesture-driven steps. init() builds drawer, shadow and key,
 * play() fades the drawer in, and havePhaseInteraction() answers when the gesture for the coming
 * step has been made. The steps are drawOut(), closeDrawer() and endDrawer(); a timer or tween
 * carries them on to openDrawer(), removeKey() and end(). They share the sprite fields, which
 * end() clears from the screen.
 */
namespace Tarnholm;

/// <summary>
/// The drawer close-ups of touch phones, in three gestures: a swipe down pulls the drawer out, a tap takes what
/// lies in it, a swipe up pushes the drawer back. The locket and the two keys differ only in their look.
/// </summary>
public class TouchDrawerWindow : OnScreenFeedback
{
    public readonly DrawerLook look;
    public Sprite? drawer_sprite;
    public Sprite? key_sprite;
    public Sprite? shadow_sprite;
    public SceneObject? drawer_go;
    public SceneObject? key_go;
    public SceneObject? shadow_go;
    public bool initialized;

    public TouchDrawerWindow(List<string> a_data, TarnholmCamera? a_camera, DrawerLook a_look) : base(a_data, a_camera)
    {
        look = a_look;
        // The order must match the cases in havePhaseInteraction(), which picks the gesture by
        // index.
        phaseDelegates = [drawOut, closeDrawer, endDrawer];
        interact_points = [];
        shouldStop = true;
        name = a_look.Name;
        blocked_level = a_look.BlockedLevel;
        if (a_look.SavedItem.Length > 0)
        {
            // Writes back the stored value, or 0 when there is none, so the entry exists without
            // undoing an earlier 1.
            Save.setItem(a_look.SavedItem, Save.GetInt(a_look.SavedItem, 0));
        }
    }

    public override void init()
    {
        base.init();
        if (!isPlaying)
        {
            Build();
        }
        setCanHighlight();
    }

    public override void play()
    {
        base.play();
        isPlaying = true;
        LockCamera(true);
        activateClose();
        if (drawer_sprite != null)
        {
            Fade(drawer_sprite, false, 1);
        }
        Sound("knock");
    }

    public override void playSilent()
    {
        isPlaying = true;
        base.playSilent();
        Sound("drawer open");
        Sound("take_key");
        isPlaying = false;
        // Goes to the base end, since no camera was locked and no sprite shown here.
        base.end();
    }

    /// <summary>Swipe down, then a tap anywhere, then swipe up; each gesture is measured from the last one.</summary>
    public override bool havePhaseInteraction()
    {
        string words = TarnholmInput.updateSwipe(200);
        // The index is that of the step last run: -1 waits for the swipe that starts drawOut(), 0
        // for the tap that starts closeDrawer(), 1 for the swipe that starts endDrawer().
        bool wanted = phaseDelegateIndex switch
        {
            -1 => words.Contains("Down"),
            0 => TarnholmInput.wasTouched(false),
            1 => words.Contains("Up"),
            _ => false,
        };
        if (wanted)
        {
            TarnholmInput.resetSwipe();
        }
        return wanted;
    }

    public void drawOut()
    {
        canClose = false;
        Sound("drawer open");
        Timer(1, openDrawer);
        Move(drawer_sprite, -look.PullOut.Drawer);
        // Key and shadow travel the same distance, which keeps the shadow 0.1 below the key.
        Move(key_sprite, -look.PullOut.Key);
        Move(shadow_sprite, -look.PullOut.Key);
    }

    public void openDrawer()
    {
        if (key_sprite != null)
        {
            var point = (key_sprite.Transform.Position, 350f);
            interact_points!.Add(point);
            setInteractionPoint(point);
        }
        activateClose();
        if (AutoPlaying)
        {
            // Auto play has no finger to tap with, so the key is taken at once.
            nextPhase();
        }
    }

    /// <summary>
    /// Takes the key only: it rises 1.5 while its shadow grows, and the drawer stays out until
    /// endDrawer().
    /// </summary>
    public void closeDrawer()
    {
        canClose = false;
        deactivateInteractionPoint();
        Sound("take_key");
        key_sprite?.Transform.MoveBy(new Vector3(0, 1.5f, 0), 1).OnComplete(removeKey);
        shadow_sprite?.Transform.ScaleTo(look.ShadowGrown, 1);
    }

    public void removeKey()
    {
        activateClose();
        foreach (var sprite in new[] { key_sprite, shadow_sprite })
        {
            if (sprite != null)
            {
                Fade(sprite, true, 1);
            }
        }
    }

    public void endDrawer()
    {
        Sound("drawer close");
        if (look.SavedItem.Length > 0)
        {
            Save.setItem(look.SavedItem, 1);
        }
        Move(drawer_sprite, 10)?.OnComplete(end);
    }

    /// <summary>
    /// Hides the base method, so a call through the base type does not run this clean-up; the tween
    /// in endDrawer() names this one.
    /// </summary>
    public new void end()
    {
        LockCamera(false);
        Remove(drawer_sprite, key_sprite, shadow_sprite);
        isPlaying = false;
        base.end();
    }

    void Build()
    {
        drawer_sprite = MakeSprite(look.Drawer, 0, Above(0, 10, -1797), true, 0);
        drawer_go = drawer_sprite.Object;
        // Depth steps from -1797 to -1799 put the shadow between drawer and key.
        shadow_sprite = MakeSprite(look.Shadow, 0, Above(0, 11.4f, -1798), true, 0.4f);
        shadow_go = shadow_sprite.Object;
        shadow_go.Transform.Angle = 65;
        shadow_go.Transform.LocalScale = new Vector3(look.ShadowScale);
        key_sprite = MakeSprite(look.Key, 0, Above(0, 11.5f, -1799), true);
        key_sprite.Scale = new Vector2(look.KeyScale);
        key_go = key_sprite.Object;
        key_go.Transform.Angle = 65;
        setInteractionPoint((drawer_go.Transform.Position, 400));
    }

    static Tween? Move(Sprite? a_sprite, float a_by) => a_sprite?.Transform.MoveBy(new Vector3(0, a_by, 0), 1);
}
