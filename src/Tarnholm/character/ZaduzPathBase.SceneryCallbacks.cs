namespace Tarnholm;

/// <summary>The named callbacks that wake the level's scenery: signs, faders, butterflies, the big bell, shown layers.</summary>
public abstract partial class ZaduzPathBase
{
    void RegisterSceneryCallbacks()
    {
        (string, Action<string>)[] table =
        [
            ("secretSign", secretSign), ("toggleAOD", toggleAOD), ("butterfly", butterfly), ("callBell", callBell),
            ("startCoastMist", startCoastMist), ("coastFirstEnd", coastFirstEnd),
            ("nextLevelShaft", nextLevelShaft),
        ];
        foreach (var (name, action) in table)
        {
            addCallback(name, action);
        }
    }

    /// <summary>He finds the visible signs of that id: their lights wake, and he stops to look towards them.</summary>
    public void secretSign(string a_id)
    {
        foreach (var sign in Runtime.Current.FindAll<SecretSign>().Where(sign => sign.id == a_id && sign.Object.Get<Sprite>() is { Color.A: > 0 }))
        {
            sign.isOn = true;
            animation.setZaduzAnimation("ZaduzDiscoverPath", false);
            if (zaduz_walk != null)
            {
                zaduz_walk.Transform.LocalScale = new Vector3(sign.scale, 1, 1);
            }
            ClearMessage();
            return_after_callback = true;
            pause(2.25f, true);
        }
    }

    public void toggleAOD(string a_id)
    {
        foreach (var fader in AlphaOnDistance.all_aod.Where(fader => fader.IsAlive() && fader.id == a_id).ToList())
        {
            fader.toggle();
        }
    }

    public void butterfly(string a_id)
    {
        foreach (var flier in Runtime.Current.FindAll<Butterfly>().Where(flier => flier.id == a_id && flier.idle))
        {
            flier.startMove();
        }
    }

    public void callBell(string a_argument)
    {
        ClearMessage();
        Runtime.Current.FindWithTag("bigBell")?.Get<BigBell>()?.bellFeedback();
    }

    public void startCoastMist(string a_argument)
    {
        foreach (var spawner in Runtime.Current.FindAll<WaterParticleSpawner>().Where(spawner => !spawner.startOnWakeUp))
        {
            spawner.startOnWakeUp = true;
            spawner.fire(true);
        }
    }

    /// <summary>Off the coast on a train, unless the bridge can still be reached.</summary>
    public void coastFirstEnd(string a_argument)
    {
        if (level is { } current && manager.closestTile(current.m_bridge_tiles, true, null) != null)
        {
            return;
        }
        resetTraverseData();
        if (Train.closestTrainTile() is not { } train || !manager.walkTo(train, false, null))
        {
            return;
        }
        zaduz.onTile?.disableMessage(2);
        setState(ZaduzWalk.ZaduzState.traverse);
        return_after_callback = true;
    }

    /// <summary>The shaft below is where the next change of scene goes, and its sound joins the music.</summary>
    public void nextLevelShaft(string a_sound)
    {
        manager.m_nextLevel = "a1_underground_shaft";
        manager.playSound(a_sound);
        manager.m_background_music.Add(a_sound);
    }
}
