namespace Tarnholm;

/// <summary>A small sprite beside a door that rises and fades away when the door's trigger is stepped on.</summary>
public class DrawerFeedback : Component
{
    [SceneField] public string door_name = "";

    public Sprite? sprt;

    protected override void OnStart()
    {
        sprt = Object.Get<Sprite>();
        if (LevelManager.instance is { } level && !level.m_drawer_feedback.ContainsKey(door_name))
        {
            level.m_drawer_feedback[door_name] = this;
        }
    }

    public virtual void activate()
    {
        if (sprt == null)
        {
            return;
        }
        sprt.Color = Color.White;
        Transform.LocalMoveBy(new Vector3(0, 0.5f, 0), 1).Ease(Ease.Linear);
        sprt.ColorTo(sprt.Color.WithAlpha(0), 1.5f).Delay(1).Ease(Ease.Linear);
    }
}
