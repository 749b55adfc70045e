namespace Tarnholm;

/// <summary>
/// The church window and its flowers: when the sleep-walker reaches the window's tile the glass and the flowers
/// play, the screen dims, and a frame of the glass sends him on to the level's way out.
/// </summary>
public class ChurchAnimation : Component
{
    [SceneField] public SpriteAnimator? glass;
    [SceneField] public List<SpriteAnimator> flower = [];
    [SceneField] public List<SpriteAnimator> flower_small = [];
    [SceneField] public Sprite? force_field;

    public Tween? m_tweener;

    public const string GlassEvent = "churchGlass";

    protected override void OnStart()
    {
        glass ??= Object.Get<SpriteAnimator>();
        if (glass != null)
        {
            glass.FrameEventHandler = HandleAnimationEvent;
        }
    }

    public void activate() => animate();

    public void animate()
    {
        // No close-up bears this name: the runner only dims the screen and puts any close-up away.
        LevelManager.instance?.playScript("womanface", false, 0);
        glass?.Play("Glass");
        flower.ForEach(bloom => bloom.Play("GodFlower"));
        flower_small.ForEach(bloom => bloom.Play("GodFlowerSmall"));
    }

    public void HandleAnimationEvent(SpriteAnimator a_animator, SpriteClip a_clip, int a_frame)
    {
        if (a_clip.Frames[a_frame].EventText != GlassEvent || Sleeper.Path is not { } path || LevelManager.instance is not { } manager)
        {
            return;
        }
        path.endTraverse(null);
        manager.walkTo(manager.getCurrentLevel()?.m_goal_tile, false, null);
        path.traverse(false);
    }

    public void fadeFF()
    {
    }
}
