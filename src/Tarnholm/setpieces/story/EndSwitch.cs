namespace Tarnholm;

/// <summary>
/// The end portal: it opens, draws the sleep-walker in, and when its closing clip reaches its last event the game
/// leaves for the end scene. The sleep-walker's own clip events drive it between those steps.
/// </summary>
public class EndSwitch : Component
{
    public SpriteAnimator? portal_anim;

    protected override void OnStart()
    {
        portal_anim = Object.Get<SpriteAnimator>();
        if (portal_anim != null)
        {
            portal_anim.FrameEventHandler = HandleAnimationEvent;
        }
    }

    public void end() => portal_anim?.Play("EndportalSmudge");

    public void HandleAnimationEvent(SpriteAnimator a_animator, SpriteClip a_clip, int a_frame)
    {
        switch (a_clip.Frames[a_frame].EventText)
        {
            case "endportalSmudge":
                OpenSpace();
                break;
            case "endportalClose":
                LevelManager.instance?.nextLevel("end", "", true);
                break;
        }
    }

    void OpenSpace()
    {
        portal_anim?.Play("EndportalOpenSpace");
        if (Sleeper.Animator is { } hero)
        {
            hero.Transform.LocalScale = Vector3.One;
            hero.Play("ZaduzSuckedDimension");
        }
    }
}
