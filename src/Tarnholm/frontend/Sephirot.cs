namespace Tarnholm;

/// <summary>
/// The level map: the story's levels as a row of circles under a preview; the player steps through the levels
/// reached so far and starts one, or goes back to the main menu.
/// </summary>
public sealed partial class Sephirot : Component
{
    [SceneField] public Sprite? level_image_first;
    [SceneField] public Sprite? level_image_second;
    [SceneField] public List<Sprite> level_circles = [];
    [SceneField] public Sprite? fadeout;
    [SceneField] public Sprite? block_left;
    [SceneField] public Sprite? block_right;
    [SceneField] public SpriteAnimator? left_en;
    [SceneField] public SpriteAnimator? right_en;
    [SceneField] public CircleShape? left_collider;
    [SceneField] public CircleShape? right_collider;
    [SceneField] public Sprite? left_circ;
    [SceneField] public Sprite? right_circ;
    [SceneField] public Sprite? active_circ;
    [SceneField] public SpriteAnimator? loader;
    [SceneField] public Sprite? exit_button;

    public bool isLevelImageFirst = true;
    public int current_level;
    public bool changeScene;
    public int maxLevel = -1;
    public float interact_timer = 2;
    public float interact_cap = 1;
    public Anchor? anchor;
    public bool buttonHeld;
    public int buttonHeldCounter = -1;

    static readonly Color Dimmed = new(0.15f, 0.15f, 0.15f, 1);

    protected override void OnStart()
    {
        if (Runtime.FindWithTag("AudioManager") is { } audio && Camera.Main is { } view)
        {
            audio.Transform.Position = view.Transform.Position;
        }
        FindReachedLevel();
        fadeout?.ColorTo(new Color(1, 1, 1, 0), 1).Ease(Ease.Linear);
        if (MenuManager.isTouch && MenuManager.isMobile)
        {
            foreach (var block in new[] { block_right, block_left }.OfType<Sprite>())
            {
                block.Transform.Position = new Vector3(0, 0, 10);
            }
        }
        if (MenuManager.isMicroConsole)
        {
            exit_button?.Object.SetActive(false);
        }
        MakeAnchor();
    }

    /// <summary>
    /// The furthest level reached, by the saved level and start tile. When they match no row (progress saved in a
    /// side scene, or none), only the first level is offered.
    /// </summary>
    void FindReachedLevel()
    {
        maxLevel = -1;
        var rows = LevelInfo.allLevels;
        for (int i = 0; i < rows.Count; i++)
        {
            if (maxLevel != -1 && i < level_circles.Count)
            {
                level_circles[i].Color = Dimmed;
            }
            if (rows[i].current_level == Save.level_name && (Save.level_name == "a1_mansion_entrance" || rows[i].current_start_tile == Save.start_tile))
            {
                maxLevel = i + 1;
            }
        }
        if (Save.level_name == "a1_end")
        {
            maxLevel = rows.Count;
        }
        if (maxLevel == -1)
        {
            maxLevel = 1;
            for (int i = 1; i < level_circles.Count; i++)
            {
                level_circles[i].Color = Dimmed;
            }
        }
    }

    void MakeAnchor()
    {
        if (Camera.Main is not { } view)
        {
            return;
        }
        var holder = new SceneObject("ExitAnchor");
        holder.Transform.SetParent(view.Transform);
        holder.Transform.Position = Vector3.Zero;
        anchor = holder.Add<Anchor>();
        anchor.Camera = view;
        anchor.Corner = ScreenCorner.LowerLeft;
        anchor.Offset = new Vector2(100, 100);
        anchor.Place();
    }
}
