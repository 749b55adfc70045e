namespace Tarnholm;

public abstract partial class ZaduzPathBase
{
    /// <summary>
    /// He lays a hand on the beam telescope and holds still, his own walk stopped until the door it opens lets him go;
    /// two seconds later its beam comes on.
    /// </summary>
    public void startBeam(string a_argument)
    {
        if (Runtime.Current.FindFirst<MovingTelescope>() is not { } telescope)
        {
            HasReleaser(null, "startBeam", "beam telescope");
            return;
        }
        ClearMessage();
        resetTraverseData();
        setIdle(null, null, false);
        if (zaduz_walk != null)
        {
            zaduz_walk.dontUpdate = true;
        }
        animation.setZaduzAnimation("ZaduzInvestOneHandAlt", false);
        animation.lockSetAnimation = true;
        return_after_callback = true;
        Timer(Character ?? new SceneObject("BeamTimer"), 2).OnComplete(telescope.startBeam);
    }
}
