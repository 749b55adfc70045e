namespace Tarnholm;

/// <summary>
/// The lever of the mansion hall. Once the portal has slid open the player takes it in hand and pulls it down
/// against a spring, the door's leaves creaking apart; past 80 degrees the door opens for good and the
/// sleep-walker tumbles into the dark water.
/// </summary>
public partial class Spak : Component
{
    const float PullThrough = 80;
    const float SpringBack = 10;

    [SceneField] public string fall_to_tile = "";
    [SceneField] public Sprite? highlight_Sprite;
    [SceneField] public Sprite? active_sprite;
    [SceneField] public float interaction_distance = 150;
    [SceneField] public SceneObject? camera_to;
    [SceneField] public SceneObject? camera_to_after_done;
    [SceneField] public List<Sprite> on_complete = [];
    [SceneField] public Sprite? rose;
    [SceneField] public Sprite? left_door;
    [SceneField] public Sprite? right_door;
    [SceneField] public List<WaterParticleSpawner> roses = [];
    [SceneField] public SceneObject? ZaduzFallToPos;
    [SceneField] public SpriteAnimator? spak_direction;
    [SceneField] public SceneObject? spak_head;
    [SceneField] public float left_door_open_x = 36.25f;
    [SceneField] public float right_door_open_x = 41.51f;

    public HighlightInterface? highlightInterface;
    public bool isOn;
    public float myRotation;
    public bool isDone = true;
    public CircleShape? eyetracker_collider;

    static LevelManager? Manager => LevelManager.instance;

    static bool EyeTracker => Manager?.hasEyetracker == true;

    static float DoorStep => MenuManager.isTouch ? 20 : 10;

    protected override void OnStart()
    {
        if (highlight_Sprite != null)
        {
            Manager?.addInteractList(highlight_Sprite.Object, interaction_distance - 1, Object, "none");
        }
        highlightInterface = Object.Add<HighlightInterface>();
        if (highlight_Sprite != null)
        {
            highlightInterface.addHighlightSprite(highlight_Sprite, 0.5f);
        }
        if (MenuManager.isTouch)
        {
            eyetracker_collider = Object.Get<CircleShape>();
        }
    }

    protected override void OnFrame()
    {
        if (isDone)
        {
            return;
        }
        if (!isOn && EyeTracker)
        {
            TakeInHand();
        }
        if (ActivationAsked())
        {
            if (!isOn)
            {
                activateSpak();
            }
            else if (!EyeTracker)
            {
                LetGo();
            }
        }
        else if (isOn)
        {
            LockCursor(true);
        }
        if (isOn && Pulling())
        {
            Pull();
            return;
        }
        SpringBackFrame();
    }

    bool ActivationAsked() =>
        highlightInterface is { isHighlighted: true } highlight
        && (TarnholmInput.Activate.WasPressed || highlight.can_auto_activate)
        && Manager?.isPlayingScript() != true;

    bool Pulling()
    {
        if (TarnholmInput.pushedArrowKeys().Contains("Right", StringComparison.Ordinal))
        {
            return true;
        }
        var stick = TarnholmInput.Stick;
        if (stick.Right.IsPressed || stick.Down.IsPressed)
        {
            return true;
        }
        if (MenuManager.isTouch && Manager?.active_touch is { Phase: TouchPhase.Moved } && spak_head != null
            && Manager.touch_world_position.X > spak_head.Transform.Position.X)
        {
            TarnholmInput.touchInteracted = true;
            return true;
        }
        return false;
    }

    static void LockCursor(bool a_locked)
    {
        if (Manager is not { } manager)
        {
            return;
        }
        manager.cursor_is_locked = a_locked;
        if (manager.m_cursor is { } cursor)
        {
            cursor.isLocked = a_locked;
        }
    }

    void Highlighting(bool a_on)
    {
        if (highlightInterface != null)
        {
            highlightInterface.canHighlight = a_on;
        }
    }

    void Looks(bool a_inHand)
    {
        if (highlight_Sprite != null)
        {
            highlight_Sprite.Color = new Color(1, 1, 1, a_inHand ? 0 : 1);
        }
        if (active_sprite != null)
        {
            active_sprite.Color = new Color(1, 1, 1, a_inHand ? 1 : 0);
        }
    }

    void Hint(float a_alpha)
    {
        if (spak_direction?.Object.Get<Sprite>() is { } hint)
        {
            hint.Color = new Color(1, 1, 1, a_alpha);
        }
    }

    /// <summary>Takes the lever in hand: the camera looks at it and the cursor stays on it.</summary>
    public void activateSpak()
    {
        if (Manager is { } manager && manager.currentZoom() > 1)
        {
            manager.zoomOut(1);
        }
        TakeInHand();
        TarnholmInput.touchInteracted = true;
    }

    void TakeInHand()
    {
        Manager?.camera?.followObject(camera_to, false, 1);
        Manager?.m_cursor?.activePS()?.Stop();
        LockCursor(true);
        Highlighting(false);
        Looks(true);
        isOn = !isOn;
    }

    void LetGo()
    {
        Looks(false);
        Manager?.camera?.followObject(null, false, 1);
        Manager?.m_cursor?.PlayActive();
        Highlighting(true);
        LockCursor(false);
        isOn = !isOn;
    }

    void Pull()
    {
        if (Manager?.camera is { } view)
        {
            view.rumble = true;
        }
        if (HeroIdle())
        {
            Sleeper.Play("ZaduzMansionDoorOpeningBalance");
        }
        if (myRotation > PullThrough)
        {
            PulledThrough();
            return;
        }
        Hint(1);
        float rate = Chance.Range(5f, 15f) * (MenuManager.isTouch ? 2 : 1);
        int k = Chance.Between(0, 10);
        float turn = rate * Clock.DeltaTime;
        Manager?.playSound("waterhouse_rumble");
        if (k <= 7)
        {
            myRotation += turn;
            Transform.LocalAngle -= turn;
            MoveDoors(-0.005f * DoorStep * Clock.DeltaTime);
        }
        else
        {
            myRotation -= turn;
            Transform.LocalAngle += turn;
            MoveDoors(0.05f * Clock.DeltaTime);
        }
        if (Manager?.camera is { } camera)
        {
            camera.rumble_mag = 0.02f;
        }
    }

    /// <summary>The left leaf moves by that much in x and the right one the other way.</summary>
    void MoveDoors(float a_left)
    {
        if (left_door != null)
        {
            left_door.Transform.Position += new Vector3(a_left, 0, 0);
        }
        if (right_door != null)
        {
            right_door.Transform.Position -= new Vector3(a_left, 0, 0);
        }
    }

    static bool HeroIdle() => Sleeper.Walk?.isInState(ZaduzWalk.ZaduzState.idle) == true;

    void SpringBackFrame()
    {
        if (myRotation > 0)
        {
            Hint(0);
            if (HeroIdle())
            {
                Sleeper.Play("ZaduzMansionDoorClosedIdle");
            }
            StopRumble();
            float turn = SpringBack * Clock.DeltaTime;
            myRotation -= turn;
            Transform.LocalAngle += turn;
            Manager?.playSound("waterhouse_rumble");
            MoveDoors(0.05f * Clock.DeltaTime);
            return;
        }
        StopRumble();
        Manager?.stopAllOfSound("waterhouse_rumble");
    }

    static void StopRumble()
    {
        if (Manager?.camera is { } view)
        {
            view.rumble = false;
        }
    }

    void PulledThrough()
    {
        var manager = Manager;
        manager?.playSound("tarnholm_after_down_extra");
        manager?.playSound("tarnholm_black_drop");
        manager?.playSound("RumbleEnd");
        Hint(0);
        if (manager?.camera is { } view)
        {
            view.rumble_mag = 0.08f;
        }
        rose?.ColorTo(LevelManager.spriteColor(rose, false), 1).Ease(Ease.Linear);
        manager?.stopAllOfSound("waterhouse_rumble");
        manager?.playSound("spotlight");
        Transform.LocalAngle = -112;
        manager?.camera?.followObject(null, false, 1);
        left_door?.Transform.MoveX(left_door_open_x, 1).Ease(Ease.Linear);
        right_door?.Transform.MoveX(right_door_open_x, 1).Ease(Ease.Linear);
        Transform.MoveBy(Vector3.Zero, 1).Relative().OnComplete(DoorOpened);
        foreach (var sprite in on_complete)
        {
            sprite.ColorTo(LevelManager.spriteColor(sprite, false), 1).Ease(Ease.Linear);
        }
        Transform.MoveBy(Vector3.Zero, 3).Relative().OnComplete(HandBack);
        isDone = true;
        isOn = false;
        if (Runtime.FindFirst<Block>() is { } block && manager?.getCurrentLevel()?.tileFromName("blockInDarkness", "") is { } dark)
        {
            block.setToTile(dark);
        }
    }

    void DoorOpened()
    {
        foreach (var spawner in roses)
        {
            spawner.startOnWakeUp = true;
            spawner.fire(spawner.fade_in);
        }
        Manager?.playSound("waterhouse_rumble");
        Sleeper.Play("ZaduzMansionDoorOpeningFall");
        if (Zaduz.inst is { } hero)
        {
            hero.inDarkness = true;
        }
    }

    void HandBack()
    {
        var manager = Manager;
        if (!EyeTracker)
        {
            manager?.m_cursor?.PlayActive();
        }
        Highlighting(true);
        LockCursor(false);
        if (manager?.m_cursor is { } cursor && spak_head != null)
        {
            var head = spak_head.Transform.Position;
            cursor.Transform.Position = new Vector3(head.X, head.Y, cursor.Transform.Position.Z);
        }
        manager?.camera?.followObject(null, false, 1);
        StopRumble();
        manager?.fadeOutAllOfSound("waterhouse_rumble", 0.2f, true);
        TarnholmInput.touchInteracted = false;
    }

    /// <summary>The somersault after the door has opened: he rolls to his landing and falls into the dark.</summary>
    public void kullerbytta()
    {
        Sleeper.Play("ZaduzMansionDoorOpeningKullerbytta");
        if (Sleeper.Walk is not { } walk)
        {
            return;
        }
        var to = ZaduzFallToPos?.Transform.Position ?? walk.Transform.Position;
        walk.Transform.MoveTo(to, 1).Ease(Ease.Linear).OnComplete(() =>
        {
            var level = Manager?.getCurrentLevel();
            var target = level?.tileFromName(fall_to_tile, "");
            if (target == null)
            {
                return;
            }
            walk.m_zaduz_path?.fallToTile(target, Zaduz.inst?.onTile, "left", "", true, true);
            if (walk.shadow is { } shadow)
            {
                shadow.Transform.Position = shadow.Transform.Position with { Z = 0.1f };
            }
        });
    }
}
