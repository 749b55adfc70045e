namespace Tarnholm;

// TODO: the portal balls replace this stub; the entrance portal sends, stops, hides and walks them.
/// <summary>A ball of light that travels between the two sides of the entrance portal.</summary>
public class PortalBall : Component
{
    public bool stopMove;
    public bool active;
    public bool start_automatic = true;

    public void activate()
    {
        active = true;
        stopMove = false;
    }

    public void hide() => active = false;

    public void walk() => LevelManager.instance?.stopAllOfSound("portal_ball");
}
