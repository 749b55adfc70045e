namespace Tarnholm;

/// <summary>
/// A pointer on the level-select map steered by the stick. It keeps to the screen, each axis on its own, and while
/// Activate is held over one of the map's arrows it steps the map that way; the arrow it rests on lights up.
/// </summary>
public sealed class LevelMenuCursor : Component
{
    [SceneField] public Sprite? white;
    [SceneField] public Sprite? black;
    [SceneField] public List<Sprite> fade_in = [];
    [SceneField] public Particles? ps;
    [SceneField] public float camera_speed = 5;
    [SceneField] public float screen_bound;
    [SceneField] public SceneObject? top_sprite;
    [SceneField] public SceneObject? down_sprite;
    [SceneField] public SceneObject? left_sprite;
    [SceneField] public SceneObject? right_sprite;
    [SceneField] public float screen_bound_left;
    [SceneField] public float screen_bound_right;
    [SceneField] public float screen_bound_top;
    [SceneField] public float screen_bound_bottom;
    [SceneField] public CircleShape? left_collider;
    [SceneField] public CircleShape? right_collder;
    [SceneField] public Sephirot? sephirot;

    public Camera? camera;
    public bool changeLevel;
    public LevelMenuSelection? current_selection;

    /// <summary>How fast the pointer follows a full push of the stick, in world units a second, over its base step.</summary>
    public const float PointerSpeed = 800;

    protected override void OnStart()
    {
        camera = Camera.Main;
        top_sprite ??= Runtime.FindWithTag("cameraBoundsTop");
        down_sprite ??= Runtime.FindWithTag("cameraBoundsDown");
        left_sprite ??= Runtime.FindWithTag("cameraBoundsLeft");
        right_sprite ??= Runtime.FindWithTag("cameraBoundsRight");
    }

    protected override void OnFrame()
    {
        Steer();
        PressArrow(left_collider, () => sephirot?.moveLeft());
        PressArrow(right_collder, () => sephirot?.moveRight());
    }

    void Steer()
    {
        var step = TarnholmInput.Stick.Value * 0.01f;
        if (step == Vector2.Zero || camera == null)
        {
            return;
        }
        var at = Transform.Position;
        var to = new Vector2(at.X, at.Y) + step + Vector2.Normalize(step) * Clock.DeltaTime * PointerSpeed * step.Length();
        var screen = camera.WorldToScreen(new Vector3(to, at.Z));
        float x = at.X, y = at.Y;
        if ((step.X < 0 && screen.X > 0) || (step.X > 0 && screen.X < Camera.ScreenWidth))
        {
            x = to.X;
        }
        if ((step.Y < 0 && screen.Y > 0) || (step.Y > 0 && screen.Y < Camera.ScreenHeight))
        {
            y = to.Y;
        }
        Transform.Position = new Vector3(x, y, at.Z);
    }

    /// <summary>Over an arrow, Activate held steps the map (its own checks keep the pace) and the arrow lights; elsewhere all but its first sprite fade.</summary>
    void PressArrow(CircleShape? a_arrow, Action a_step)
    {
        if (a_arrow == null)
        {
            return;
        }
        var sprites = a_arrow.Object.GetAllInChildren<Sprite>(includeInactive: true);
        if (a_arrow.Contains(Transform.Position))
        {
            if (TarnholmInput.Activate.IsPressed)
            {
                a_step();
            }
            sprites.ForEach(sprite => sprite.Color = Color.White);
            return;
        }
        sprites.Skip(1).ToList().ForEach(sprite => sprite.Color = new Color(1, 1, 1, 0));
    }

    public float cursorX() => camera?.WorldToScreen(Transform.Position).X ?? 0;

    public float cursorY() => camera?.WorldToScreen(Transform.Position).Y ?? 0;
}
