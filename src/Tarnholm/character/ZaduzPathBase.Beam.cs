namespace Tarnholm;

public abstract partial class ZaduzPathBase
{
    /// <summary>He lays a hand on the beam telescope and holds still; two seconds later its beam comes on.</summary>
    public void startBeam(string a_argument)
    {
        ClearMessage();
        resetTraverseData();
        animation.setZaduzAnimation("ZaduzInvestOneHandAlt", false);
        animation.lockSetAnimation = true;
        return_after_callback = true;
        Timer(Character ?? new SceneObject("BeamTimer"), 2).OnComplete(() => Runtime.Current.FindFirst<MovingTelescope>()?.startBeam());
    }
}
