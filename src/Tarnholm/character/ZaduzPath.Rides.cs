namespace Tarnholm;

public partial class ZaduzPath
{
    /// <summary>On a boarding tile with a train below it he stands, faces his way and climbs aboard; false when no train is there.</summary>
    bool BoardTrainAt(Tile a, Tile? p, Tile e)
    {
        var train = manager.m_trains.Find(one => !one.broken && one.current_tile is { } under && under.xIndex == a.xIndex && under.yIndex == a.yIndex);
        if (train == null || zaduz_walk == null)
        {
            return false;
        }
        if (!manager.canMoveCamera)
        {
            manager.camera?.followObject(train.Object, false, 1);
        }
        if (zaduz.isHurt)
        {
            animation.setZaduzAnimation(animation.ZaduzHurtIntoHunch, false);
            setState(ZaduzWalk.ZaduzState.idle);
        }
        else
        {
            setIdle(e, p, false);
        }
        train.lockZaduz(zaduz_walk);
        return true;
    }

    /// <summary>
    /// He looks through the telescope and waits until the view is left. An eye tracker leaves it before it opens, and
    /// then he takes no hold at all: nothing would be left to release it.
    /// </summary>
    bool LookThroughTelescope(Tile a)
    {
        if (manager.telescope is not { } telescope)
        {
            return false;
        }
        animation.setZaduzAnimation(animation.IdleAnimation, false);
        telescope.activate(a);
        if (manager.showingTelescope)
        {
            pause(-2, true);
        }
        return true;
    }
}
