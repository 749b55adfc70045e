namespace Tarnholm;

/// <summary>
/// The beam telescope before the mansion. He starts it himself; the beam flickers on and breathes, the player takes
/// the lever and turns it, and the point at the beam's end lights the door's circles one by one. The last circle
/// lights the whole door, which fades away and becomes the way into the mansion.
/// </summary>
public partial class MovingTelescope : Component
{
    public HighlightInterface? highlightInterface;
    public bool isOn;

    [SceneField] public float current_rotation;
    [SceneField] public Sprite? highlight_Sprite;
    [SceneField] public float interaction_distance = 150;
    [SceneField] public List<Sprite> beam_sprites = [];
    [SceneField] public SceneObject? camera_to;
    [SceneField] public List<Sprite> door_highlights = [];
    [SceneField] public Sprite? door_full_highlight;
    [SceneField] public Sprite? door_bg;
    [SceneField] public Sprite? door_fg;
    [SceneField] public required Sprite spak;
    [SceneField] public required Sprite spak_highlight;
    [SceneField] public Sprite? spak_glow;
    [SceneField] public Sprite? spak_on;
    [SceneField] public Sprite? spak_on_glow;
    [SceneField] public SpriteAnimator? spak_direction;
    [SceneField] public SceneObject? spak_head;
    [SceneField] public CircleShape? eyetracker_collider;
    [SceneField] public CircleShape? touch_collider;
    [SceneField] public SceneObject? aim;
    [SceneField] public Sprite? disable_for_eyetracker;

    public float myRotation;
    public bool touchedBeam;
    public bool isDoorOpen;
    public bool isStarted;
    public List<Tween> fade_tweens = [];
    public int current_highlight = -1;

    /// <summary>The scene the opened door leads to, and its start tile.</summary>
    public const string MansionScene = "a1_mansion_entrance";

    static LevelManager? Manager => LevelManager.instance;

    protected override void OnStart()
    {
        if (Manager is not { } manager)
        {
            return;
        }
        if (manager.hasEyetracker)
        {
            interaction_distance *= 1.3f;
            if (disable_for_eyetracker != null)
            {
                disable_for_eyetracker.Transform.Position = disable_for_eyetracker.Transform.Position with { Z = 200 };
            }
        }
        manager.addInteractList(spak_highlight.Object, interaction_distance - 1, spak.Object, "none");
        highlightInterface = spak.Object.Get<HighlightInterface>() ?? spak.Object.Add<HighlightInterface>();
        highlightInterface.addHighlightSprite(spak_highlight, 0.5f);
        highlightInterface.canHighlight = false;
    }

    /// <summary>A beam loop left running would outlive the scene: the level may be left before the door opens, or with an eye tracker.</summary>
    protected override void OnDestroy()
    {
        if (isOn)
        {
            Manager?.fadeOutAllOfSound("beam", 0.5f, true);
        }
        if (isStarted)
        {
            Object.Runtime.System<Mixer>().Stop("beam_loop");
        }
    }

    /// <summary>The beam comes on: the lever lights, and every beam sprite flickers on its own timer before it breathes.</summary>
    public void startBeam()
    {
        if (highlightInterface != null)
        {
            highlightInterface.canHighlight = true;
        }
        foreach (var sprite in new[] { spak_on, spak_on_glow })
        {
            sprite?.ColorTo(Color.White, 1).Delay(2).Ease(Ease.Linear);
        }
        isStarted = true;
        Manager?.playSound("beam_loop");
        foreach (var sprite in beam_sprites)
        {
            Flicker(sprite);
        }
    }

    static readonly float[] FlickerWaits = [0.1f, 0.1f, 0.1f, 0.1f, 0.15f, 0.15f, 0.2f, 0.25f];

    void Flicker(Sprite a_sprite)
    {
        LevelManager.setSpriteAlphaColor(a_sprite, 1, true);
        float at = 0;
        for (int i = 0; i < FlickerWaits.Length; i++)
        {
            at += FlickerWaits[i];
            float alpha = i % 2 == 0 ? 0 : 1;
            Tweens.Wait(a_sprite, at).OnComplete(() => LevelManager.setSpriteAlphaColor(a_sprite, alpha, true));
        }
        Tweens.Wait(a_sprite, at).OnComplete(FlickeredOn);
    }

    void FlickeredOn()
    {
        fadeOut();
        updateDoorHighlights();
        if (Manager?.hasEyetracker == true || MenuManager.isTouch)
        {
            activateInteraction();
        }
    }

    public void fadeIn() => Breathe(1, fadeOut);

    public void fadeOut() => Breathe(0.5f, fadeIn);

    void Breathe(float a_alpha, Action a_then)
    {
        if (isDoorOpen)
        {
            return;
        }
        fade_tweens.Clear();
        foreach (var sprite in beam_sprites)
        {
            var tween = sprite.ColorTo(new Color(1, 1, 1, a_alpha), 2).Ease(Ease.Linear);
            if (fade_tweens.Count == 0)
            {
                tween.OnComplete(a_then);
            }
            fade_tweens.Add(tween);
        }
    }

    /// <summary>The lever in the player's hand: the camera goes to the beam and the cursor stays.</summary>
    public void activateInteraction()
    {
        if (Manager is not { } manager)
        {
            return;
        }
        manager.camera?.followObject(camera_to, false, 1);
        manager.m_cursor?.activePS()?.Stop();
        manager.cursor_is_locked = true;
        if (highlightInterface != null)
        {
            highlightInterface.canHighlight = false;
        }
        updateDoorHighlights();
        if (spak_glow != null)
        {
            spak_glow.Color = Color.White;
        }
        isOn = true;
    }

    /// <summary>The last circle that holds the beam's end lights; one further back puts the last lit one out.</summary>
    public void updateDoorHighlights()
    {
        if (!isStarted || aim == null)
        {
            return;
        }
        var point = aim.Transform.Position;
        int reached = -1;
        for (int i = 0; i < door_highlights.Count; i++)
        {
            if (door_highlights[i].Object.Get<CircleShape>() is { } circle && circle.Contains(point))
            {
                reached = i;
            }
        }
        if (reached == -1 || reached == current_highlight)
        {
            return;
        }
        if (reached < current_highlight)
        {
            door_highlights[current_highlight].ColorTo(Color.White.WithAlpha(0), 1).Ease(Ease.Linear);
        }
        else
        {
            door_highlights[reached].ColorTo(Color.White, 1).Ease(Ease.Linear);
        }
        current_highlight = reached;
        if (reached == door_highlights.Count - 1)
        {
            Manager?.playSound("beam_activate");
            if (door_full_highlight != null)
            {
                door_full_highlight.ColorTo(Color.White, 1).Delay(2).Ease(Ease.Linear).OnStart(openDoor);
            }
            else
            {
                After(2, openDoor);
            }
        }
    }
}
