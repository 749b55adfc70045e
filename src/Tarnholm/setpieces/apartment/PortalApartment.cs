namespace Tarnholm;

// TODO: the apartment portal replaces this stub; it holds only what the furniture calls after each slide.
/// <summary>An apartment portal that checks, after every slide of its furniture, whether the pieces stand right.</summary>
public class PortalApartment : Component
{
    public bool started;

    public void checkResult()
    {
    }
}
