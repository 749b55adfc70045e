namespace Tarnholm;

public partial class OnScreenFeedback
{
    static OSFManager? Runner => LevelManager.instance?.osfManager();

    static bool AutoPlay => Runner?.m_auto_play ?? false;

    /// <summary>An empty object for one close-up sprite, on the close-up layer unless the quality is a mobile one.</summary>
    public SceneObject newSceneObject() => new("OSF Sprite") { Layer = MenuManager.isMobileQuality() ? "Default" : Camera.OverlayLayer };

    /// <summary>Moves the interaction point there and, outside an auto-play run, makes it the cursor's target.</summary>
    public void setInteractionPoint((Vector3 position, float distance) a_point)
    {
        var runner = Runner;
        if (runner?.interact_go is { } point && point.IsAlive())
        {
            point.Transform.Position = a_point.position;
        }
        if (AutoPlay || LevelManager.instance?.m_cursor is not { } cursor || runner?.interact_go is not { } target)
        {
            return;
        }
        cursor.m_interact_override = (target, a_point.distance);
        cursor.toDistance = true;
    }

    public void deactivateInteractionPoint()
    {
        if (AutoPlay || LevelManager.instance is not { } level)
        {
            return;
        }
        level.cursor_is_locked = false;
        if (level.m_cursor is { } cursor)
        {
            cursor.m_interact_override = (null, 0);
            cursor.m_interact = (null, 0);
            cursor.toDistance = false;
        }
        foreach (var highlight in highlights)
        {
            highlight.disableTriggers();
        }
    }
}
