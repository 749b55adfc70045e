namespace Tarnholm;

/// <summary>The callbacks of the mansion hall: the crystals of its gate, the closed door and the run to the open portal.</summary>
public abstract partial class ZaduzPathBase
{
    static MansionPortal? HallPortal => Runtime.Current.FindWithTag("MansionPortal")?.Get<MansionPortal>();

    public void mansionGate(string a_side)
    {
        zaduz.canAffect = false;
        Save.SetInt("mansionGate" + a_side, 1);
        HallPortal?.openGate(a_side);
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
        var target = Named(portal.last_side == "left" ? "goalFromLeft" : "goalFromRight");
        resetTraverseData();
        manager.walkTo(target, false, null);
        setState(ZaduzWalk.ZaduzState.traverse);
        zaduz.canAffect = false;
        if (level is { } current)
        {
            current.m_path_index = 0;
        }
    }
}
