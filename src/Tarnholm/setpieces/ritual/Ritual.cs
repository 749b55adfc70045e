namespace Tarnholm;

/// <summary>
/// The opening of a level with a ritual: the view widens, the sleep-walker kneels, the cursor drifts to its place
/// while the camera glides there too, and he prays once the camera has arrived. It sits on the level controller's
/// object; a bell call, not the level start, sets him walking.
/// </summary>
public class Ritual : Component
{
    [SceneField] public Particles? cursor_born;
    [SceneField] public SceneObject? cursor_to;

    public const float CursorDepth = -1500;

    static LevelManager? Manager => LevelManager.instance;

    protected override void OnStart()
    {
        if (Manager is not { } manager)
        {
            return;
        }
        LockTheCamera(manager);
        manager.fadeOutZaduzShadow(0.5f, false);
        TakeTheCursor(manager);
        manager.zoomOut(2).OnComplete(Kneel);
    }

    static void LockTheCamera(LevelManager a_manager)
    {
        a_manager.cameraLocked = true;
        a_manager.lockCameraLock = true;
    }

    static void TakeTheCursor(LevelManager a_manager)
    {
        if (a_manager.m_cursor is not { } cursor)
        {
            return;
        }
        cursor.Transform.Position = cursor.Transform.Position with { Z = CursorDepth };
        cursor.isLocked = true;
    }

    void Kneel()
    {
        Sleeper.Animator?.Play("ZaduzPrayStartLoop");
        if (!cursor_to.IsAlive() || Manager is not { } manager)
        {
            return;
        }
        var to = cursor_to!.Transform.Position;
        if (manager.m_cursor is { } cursor)
        {
            var at = cursor.Transform.Position;
            cursor.Transform.MoveTo(new Vector3(to.X, to.Y, at.Z), 2).Delay(1).Ease(Ease.InOutSine);
        }
        var glide = manager.camera?.followObject(cursor_to, true, 2);
        glide?.Delay(1).Ease(Ease.InOutSine).AddOnComplete(startPraying);
        if (glide == null)
        {
            After(3, startPraying);
        }
    }

    public void startPraying() => Sleeper.Animator?.Play("ZaduzPrayStart");

    public void panDown()
    {
    }

    /// <summary>The cursor's birth: its effect plays, and the level holds the cursor for seven seconds.</summary>
    public void startParticles()
    {
        if (Manager is not { } manager)
        {
            return;
        }
        manager.cursor_is_locked = true;
        cursor_born?.Play();
        After(7, fireParticles);
    }

    public void fireParticles()
    {
        if (Manager is { } manager)
        {
            manager.cursor_is_locked = false;
        }
    }
}
