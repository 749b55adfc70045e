/*
 * Runs a drawer close-up whose pictures, distances, timings and sounds come from a DrawerLook.
 * init builds the pictures at their starting heights, play slides them down, and after ReadyAfter
 * seconds openDrawer sets the hotspot. The single phase, closeDrawer, lifts the key; endDrawer
 * follows when that ends and sends the drawer back, and end frees the camera and removes the
 * pictures. isPlaying guards the build, so an init during a showing keeps the sprites on screen.
 */
namespace Tarnholm;

/// <summary>
/// A drawer slides into view with something in it; the player activates that thing, it lifts out, the drawer
/// slides back and the window ends. The locket, the two keys and the plain drawer differ only in their look.
/// </summary>
public class DrawerWindow : OnScreenFeedback
{
    public readonly DrawerLook look;
    public Sprite? drawer_sprite;
    public Sprite? key_sprite;
    public Sprite? shadow_sprite;
    public SceneObject? drawer_go;
    public SceneObject? key_go;
    public SceneObject? shadow_go;
    public bool initialized;

    public DrawerWindow(List<string> a_data, TarnholmCamera? a_camera, DrawerLook a_look) : base(a_data, a_camera)
    {
        look = a_look;
        phaseDelegates = [closeDrawer];
        interact_points = [];
        shouldStop = true;
        name = a_look.Name;
        blocked_level = a_look.BlockedLevel;
        if (a_look.SavedItem.Length > 0)
        {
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
        if (look.GuardsHighlight)
        {
            setCanHighlight();
        }
    }

    public override void play()
    {
        base.play();
        isPlaying = true;
        LockCamera(true);
        Sound(look.OpenSound);
        Timer(look.ReadyAfter, openDrawer);
        Slide(drawer_sprite, look.DrawerSlide);
        Slide(key_sprite, look.KeySlide);
        // The shadow takes the key's distance, not one of its own, so the two stay together.
        Slide(shadow_sprite, look.KeySlide);
    }

    public override void playSilent()
    {
        if (!look.SilentSounds)
        {
            base.playSilent();
            return;
        }
        isPlaying = true;
        base.playSilent();
        Sound(look.OpenSound);
        Sound("take_key");
        isPlaying = false;
        // Goes to base.end directly, since this path has not locked the camera itself.
        base.end();
    }

    public void openDrawer()
    {
        activateClose();
        if (interact_points is { Count: > 0 })
        {
            // The newest point, which belongs to the key that the last Build made.
            setInteractionPoint(interact_points[^1]);
        }
        if (look.AutoAdvances && AutoPlaying)
        {
            nextPhase();
        }
    }

    public void closeDrawer()
    {
        deactivateInteractionPoint();
        Sound("take_key");
        if (look.GrabSound.Length > 0 && drawer_sprite != null)
        {
            Timer(0.5f, () => Sound(look.GrabSound));
        }
        key_sprite?.Transform.MoveBy(new Vector3(0, 1.5f, 0), 1).OnComplete(endDrawer);
        shadow_sprite?.Transform.ScaleTo(look.ShadowGrown, 1);
    }

    public void endDrawer()
    {
        // Without a delay the sound plays at once; with one it is hooked to the start of the slide
        // back, so that sound and movement go together.
        if (look.CloseDelay == 0)
        {
            Sound("drawer close");
        }
        if (look.SavesWhenClosing)
        {
            Save.setItem(look.SavedItem, 1);
        }
        FadeOut(key_sprite);
        FadeOut(shadow_sprite);
        // Rises by the distance it came down and carries the call to end, which comes CloseDelay
        // plus one second from here.
        var back = drawer_sprite?.Transform.MoveBy(new Vector3(0, look.DrawerSlide, 0), 1).Delay(look.CloseDelay).OnComplete(end);
        if (look.CloseDelay > 0)
        {
            back?.OnStart(() => Sound("drawer close"));
        }
    }

    /// <summary>
    /// Hides the base method; endDrawer reaches this version because it names end within this
    /// class.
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
        drawer_sprite = MakeSprite(look.Drawer, 0, Above(0, look.DrawerAt.Y, look.DrawerAt.Z), true);
        drawer_go = drawer_sprite.Object;
        if (look.Shadow.Length > 0)
        {
            shadow_sprite = MakeSprite(look.Shadow, 0, Above(0, look.ShadowAt.Y, look.ShadowAt.Z), true, 0.4f);
            shadow_go = shadow_sprite.Object;
            shadow_go.Transform.LocalScale = new Vector3(look.ShadowScale);
            shadow_go.Transform.Angle = look.Turn;
        }
        key_sprite = MakeSprite(look.Key, 0, Above(0, look.KeyAt.Y, look.KeyAt.Z), true);
        key_sprite.Scale = new Vector2(look.KeyScale);
        key_go = key_sprite.Object;
        key_go.Transform.Angle = look.Turn;
        // Where the key will come to rest, worked out before it moves: with KeyAt.Y at 12 and
        // KeySlide at 11.5 it stops at height 0.5. The hotspot is set there, shifted by
        // PointOffset.
        var rest = key_go.Transform.Position - new Vector3(0, look.KeySlide, 0);
        interact_points!.Add((rest + new Vector3(look.PointOffset, 0), look.Reach));
        Arm(key_go);
    }

    static void Slide(Sprite? a_sprite, float a_by)
    {
        if (a_sprite != null)
        {
            Drop(a_sprite, a_by, 1);
        }
    }

    static void FadeOut(Sprite? a_sprite)
    {
        if (a_sprite != null)
        {
            Fade(a_sprite, true, 1);
        }
    }
}
