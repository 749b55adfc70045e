/*
 * Plays the scene in which a key borrowed from the level turns in a locket. init takes the object
 * tagged KeyAnim, hangs it on a holder and makes the closed and open pictures, transparent at
 * first. play fades in the closed locket and the key, and canHighlight then makes them ready for
 * the player. openDrawer starts the turning clip, whose completion leads through endAnimation and
 * openLocket to done and, after the last fade, to end. The flags opened and doneRan keep done to
 * one effective run a showing.
 */
namespace Tarnholm;

/// <summary>
/// The key turns in the closed locket, the locket opens and the window closes by itself. The runner starts it
/// once both the locket and its key are saved, after whichever of the two ended last.
/// </summary>
public class DrawerLocketKeyCombinedOSF : OnScreenFeedback
{
    public Sprite? key_sprite;
    public Sprite? key_sprite2;
    public SpriteAnimator? key_anim;
    public bool initialized;
    public SceneObject? key_go;
    public SceneObject? key_go2;
    public SceneObject? key_go3;
    public SceneObject? keyObj;
    public string swiper_diretion = "";

    bool opened;
    bool doneRan;

    public DrawerLocketKeyCombinedOSF(List<string> a_data, TarnholmCamera? a_camera) : base(a_data, a_camera)
    {
        blocked_level = "a1_ritual";
        phaseDelegates = [openDrawer, done, null];
        interact_points = [];
        shouldStop = true;
        name = "drawerLocketKeyCombined";
        combinations = [];
        updateCombi();
    }

    /// <summary>
    /// Looked up afresh on each use, because the key belongs to the level and may be destroyed
    /// while the window still holds keyObj.
    /// </summary>
    Sprite? TurningKey => keyObj.IsAlive() ? keyObj.Get<Sprite>() : null;

    public override void updateCombi()
    {
        // Emptied first so that repeated calls leave two entries, not four. The list must exist by
        // then, which is why the constructor assigns it before calling this.
        combinations!.Clear();
        combinations.Add((DrawerLocketKeyOSF.Item, Save.GetInt(DrawerLocketKeyOSF.Item, 0) == 1));
        combinations.Add(("drawerLocket", Save.GetInt("drawerLocket", 0) == 1));
    }

    public override void init()
    {
        base.init();
        if (isPlaying)
        {
            return;
        }
        keyObj = Level?.Runtime.FindWithTag("KeyAnim");
        if (keyObj == null)
        {
            return;
        }
        // Has to run before the point is worked out below, since it creates key_go2.
        BuildKey(keyObj);
        key_sprite = MakeSprite("osf_0001_LOCKET_closed_OSF", 0, Above(3, -3, -1898), true, 0);
        key_go = key_sprite.Object;
        key_sprite2 = MakeSprite("osf_0000_LOCKET_open_OSF", 0, Above(1.62f, -3.29f, -1899), true, 0);
        key_go3 = key_sprite2.Object;
        var point = (key_go2!.Transform.Position + new Vector3(0, 2.5f, 0), 250f);
        interact_points!.Add(point);
        setInteractionPoint(point);
    }

    /// <summary>Without the level's turning key the window cannot be worked: the start fails and the view comes back.</summary>
    public override bool canShow() => isPlaying || keyObj.IsAlive();

    public override void play()
    {
        base.play();
        isPlaying = true;
        opened = doneRan = false;
        LockCamera(true);
        if (key_sprite != null)
        {
            FadeLinear(key_sprite, false, 0.5f);
        }
        if (TurningKey is { } key)
        {
            // Fade and drop both wait half a second and last one, so canHighlight runs 1.5 seconds
            // in, with the key at rest.
            FadeLinear(key, false, 1).Delay(0.5f).OnComplete(canHighlight);
            key.Transform.MoveBy(new Vector3(0, -1.3f, 0), 1).Delay(0.5f).Ease(Ease.Linear);
        }
    }

    public void canHighlight()
    {
        Sound("locket - key in");
        if (keyObj.IsAlive() && key_go.IsAlive())
        {
            Arm(keyObj).highlightCompanion.Add(key_go);
            Arm(key_go).highlightCompanion.Add(keyObj);
        }
        activateClose();
    }

    public override bool havePhaseInteraction()
    {
        if (!(MenuManager.isTouch && MenuManager.isMobile))
        {
            return TarnholmInput.wasTouched(false);
        }
        // The direction is kept in the field because openDrawer needs it to choose the clip. On a
        // touch mobile a swipe counts only while phaseDelegateIndex is -1, and only sideways;
        // elsewhere wasTouched decides.
        swiper_diretion = TarnholmInput.updateSwipe(200);
        return phaseDelegateIndex == -1 && (swiper_diretion.Contains("Left") || swiper_diretion.Contains("Right"));
    }

    public void openDrawer()
    {
        deactivateInteractionPoint();
        Sound("locket - key turn ambience");
        if (!(MenuManager.isTouch && MenuManager.isMobile))
        {
            key_anim?.Play("TurnKey");
        }
        else if (swiper_diretion.Contains("Right"))
        {
            key_anim?.Play("TurnKey");
        }
        else if (swiper_diretion.Contains("Left"))
        {
            key_anim?.Play("TurnKeyReverse");
        }
    }

    public void endAnimation()
    {
        // A clip that completes while the key is still partly transparent is ignored; only a fully
        // visible key opens the locket.
        if (TurningKey is { } key && key.Color.A >= 1)
        {
            openLocket();
        }
    }

    public void openLocket()
    {
        if (key_sprite == null || key_sprite2 == null)
        {
            return;
        }
        setInteractionPoint((key_sprite2.Transform.Position, 400));
        // The two pictures cross-fade over the same second. opened is set before done is called,
        // as done returns at once without it.
        FadeLinear(key_sprite, true, 1).OnComplete(activateClose);
        FadeLinear(key_sprite2, false, 1).OnComplete(() =>
        {
            opened = true;
            done();
        });
    }

    /// <summary>Runs once a showing, when the locket has opened; an activation on the way does nothing.</summary>
    public void done()
    {
        if (!opened || doneRan)
        {
            return;
        }
        doneRan = true;
        deactivateInteractionPoint();
        if (TurningKey is { } key)
        {
            // Counted from here, the key fades between seconds 2 and 3 and the open locket between
            // 3 and 4, after which end runs.
            FadeLinear(key, true, 1).Delay(2);
        }
        if (key_sprite2 != null)
        {
            FadeLinear(key_sprite2, true, 1).Delay(3).OnComplete(end);
        }
    }

    public override void end()
    {
        Log.Error("Ended " + name);
        LockCamera(false);
        Remove(key_sprite);
        isPlaying = false;
        base.end();
    }

    void BuildKey(SceneObject a_key)
    {
        key_go2 = newSceneObject();
        key_go2.Transform.Position = Above(1.8f, 2.3f, -1897);
        if (camera.IsAlive())
        {
            key_go2.Transform.SetParent(camera.Transform);
        }
        // The key takes the holder's place before it becomes its child; the holder is itself tied
        // to the camera when there is one.
        a_key.Transform.Position = key_go2.Transform.Position;
        a_key.Transform.SetParent(key_go2.Transform);
        a_key.Layer = key_go2.Layer;
        if (MenuManager.isMobileQuality())
        {
            key_go2.Layer = a_key.Layer = "Default";
        }
        key_anim = a_key.Get<SpriteAnimator>();
        if (key_anim != null)
        {
            // Assigned, not added, so a later init replaces the handler and does not stack a
            // second one.
            key_anim.CompletedHandler = (_, _) => endAnimation();
        }
    }
}
