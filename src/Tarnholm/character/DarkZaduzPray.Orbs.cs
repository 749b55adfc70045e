namespace Tarnholm;

public partial class DarkZaduzPray
{
    protected override void OnFrame()
    {
        if (orbShrine != null && !checkedOrbs && Manager is { cameraLocked: false })
        {
            checkOrbs();
        }
    }

    /// <summary>Full orb circles make the double pray: the camera visits it, the orbs are reset, and the count goes up.</summary>
    public void checkOrbs()
    {
        if (tween != null || orbShrine == null || Manager is not { } manager)
        {
            return;
        }
        if (orbShrine.currentOrbCircle < maxOrbs)
        {
            checkedOrbs = false;
            return;
        }
        if (killed)
        {
            // Gone, it no longer prays, but the full circles still count towards its callback.
            if (counter++ == callbackCount && xTimeCallback.Length > 0)
            {
                RunCallback();
            }
            return;
        }
        checkedOrbs = true;
        manager.cameraLocked = true;
        counter++;
        if (manager.camera is not { } camera)
        {
            EndPrayer();
            return;
        }
        var at = Transform.Position;
        tween = camera.moveTo(new Vector2(at.X, at.Y), 0.6f, Ease.InOutSine).OnComplete(() => Pray(camera));
    }

    void Pray(TarnholmCamera a_camera)
    {
        anim?.Play("ZaduzPrayLoop");
        if (Zaduz.inst?.zaduz_walk?.m_zaduz_path is { } path)
        {
            path.setIdle(CurrentLevel?.getZaduzTile(), null, false);
        }
        // The shrine that counts the orbs is the one that closes, wherever it stands in the scene.
        orbShrine?.closeDown();
        var hero = Zaduz.inst?.zaduz_walk?.m_zaduz_animation?.body.Position ?? Vector3.Zero;
        tween = a_camera.moveTo(new Vector2(hero.X, hero.Y), 0.6f, Ease.InOutSine).Delay(0.5f).OnComplete(EndPrayer);
    }

    void EndPrayer()
    {
        orbShrine?.resetOrbs();
        if (counter == callbackCount && xTimeCallback.Length > 0)
        {
            RunCallback();
        }
        checkedOrbs = false;
        if (Manager is { } manager)
        {
            manager.cameraLocked = false;
        }
        anim?.Play("ZaduzIdleBack");
        tween = null;
    }

    /// <summary>"name:argument" runs the shrine's callback of that name with the argument, once.</summary>
    void RunCallback()
    {
        int colon = xTimeCallback.IndexOf(':');
        string name = colon < 0 ? xTimeCallback : xTimeCallback[..colon];
        string rest = xTimeCallback.Replace(name + ":", "", StringComparison.Ordinal);
        xTimeCallback = "";
        if (orbShrine?.callbacks.TryGetValue(name, out var callback) == true)
        {
            callback(rest);
        }
    }
}
