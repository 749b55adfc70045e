namespace Tarnholm;

/// <summary>The callbacks of the mansion hall: the crystals of its gate, the closed door and the run to the open portal.</summary>
public abstract partial class ZaduzPathBase
{
    static MansionPortal? HallPortal => Runtime.Current.FindWithTag("MansionPortal")?.Get<MansionPortal>();

    public void mansionGate(string a_side)
    {
        if (HallPortal is not { } portal)
        {
            HasReleaser(null, "mansionGate", "mansion portal");
            return;
        }
        zaduz.canAffect = false;
        Save.SetInt("mansionGate" + a_side, 1);
        portal.openGate(a_side);
        return_after_callback = true;
        setIdle(null, null, false);
        animation.setZaduzAnimation("ZaduzInvestOneHandAlt", false);
        ClearMessage();
        if (zaduz_walk is { } walk)
        {
            walk.dontUpdate = true;
        }
    }

    public void mansionPortal(string a_argument)
    {
        resetTraverseData();
        setIdle(null, null, false);
        if (zaduz_walk is { } walk)
        {
            walk.Transform.LocalScale = new Vector3(-1, 1, 1);
        }
        animation.setZaduzAnimation("ZaduzMansionDoorClosedIdle", false);
        return_after_callback = true;
    }

    public void runToPortalEnding(string a_argument)
    {
        ClearMessage();
        if (Runtime.Current.FindFirst<MansionPortal>() is not { gateState: 1 } portal)
        {
            return;
        }
        string goal = portal.last_side == "left" ? "goalFromLeft" : "goalFromRight";
        if (Named(goal) is not { } target)
        {
            LevelLog.Warning($"The run to the open portal finds no tile \"{goal}\".");
            return;
        }
        resetTraverseData();
        if (!manager.walkTo(target, false, null))
        {
            // His old path is gone and there is no way to the portal: he waits where he is.
            setIdle(null, null, false);
            return;
        }
        setState(ZaduzWalk.ZaduzState.traverse);
        zaduz.canAffect = false;
        if (level is { } current)
        {
            current.m_path_index = 0;
        }
    }
}
