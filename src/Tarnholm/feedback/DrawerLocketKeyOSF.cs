/*
 * Shows a key close up and records that the player has taken it. init makes the pictures
 * transparent, play fades the key in, and a timer then sets the hotspot through openDrawer. The
 * single phase, closeDrawer, lifts the key 1.5 units, endDrawer fades it out, and end saves the
 * item and lets go of the camera.
 */
namespace Tarnholm;

/// <summary>A small key fades in; the player takes it and the saved item "drawerLocketKey" is set.</summary>
public class DrawerLocketKeyOSF : OnScreenFeedback
{
    public const string Item = "drawerLocketKey";

    public Sprite? drawer_sprite;
    public Sprite? key_sprite;
    public Sprite? shadow_sprite;
    public bool initialized;
    public SceneObject? key_go;
    public SceneObject? shadow_go;

    public DrawerLocketKeyOSF(List<string> a_data, TarnholmCamera? a_camera) : base(a_data, a_camera)
    {
        phaseDelegates = [closeDrawer];
        interact_points = [];
        shouldStop = true;
        name = Item;
        // Writes back the stored value, or 0 when there is none, so the entry exists and an
        // earlier 1 survives.
        Save.setItem(Item, Save.GetInt(Item, 0));
    }

    public override void init()
    {
        base.init();
        if (isPlaying)
        {
            return;
        }
        shadow_sprite = MakeSprite("LOCKET_KEY_OSF_shadow", 0, Above(0, -20, -1898), true, 0);
        shadow_go = shadow_sprite.Object;
        shadow_go.Transform.LocalScale = new Vector3(0.72f);
        key_sprite = MakeSprite("osf_0003_LOCKET_KEY_OSF", 0, Above(0, 0, -1899), true, 0);
        key_go = key_sprite.Object;
        // The point lies on the key itself, where the window is, so the cursor gathers there.
        interact_points!.Add((key_go.Transform.Position, 250));
        Arm(key_go);
    }

    public override void play()
    {
        base.play();
        isPlaying = true;
        LockCamera(true);
        // The fade below takes one second, so the key is fully visible before the hotspot is set.
        Timer(1.75f, openDrawer);
        if (key_sprite != null)
        {
            FadeLinear(key_sprite, false, 1);
        }
    }

    public void openDrawer()
    {
        activateClose();
        setInteractionPoint(interact_points![^1]);
    }

    public void closeDrawer()
    {
        deactivateInteractionPoint();
        Sound("take_key");
        key_sprite?.Transform.MoveBy(new Vector3(0, 1.5f, 0), 1).OnComplete(endDrawer);
    }

    public void endDrawer()
    {
        if (key_sprite != null)
        {
            Fade(key_sprite, true, 1).OnComplete(end);
        }
    }

    public new void end()
    {
        // Saved before base.end, because the combined locket window depends on this value being 1.
        Save.setItem(Item, 1);
        LockCamera(false);
        Remove(key_sprite, shadow_sprite);
        isPlaying = false;
        base.end();
    }
}
