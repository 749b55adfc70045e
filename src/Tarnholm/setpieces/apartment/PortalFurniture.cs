namespace Tarnholm;

// TODO: the portal furniture replaces this stub; the entrance portal shows its light level on it.
/// <summary>Furniture by the entrance portal that shows how many of its sides are lit.</summary>
public class PortalFurniture : Component
{
    [SceneField] public bool canAnimate;

    public int level;
    public bool floating;

    public void hideAll() => level = 0;

    public void startHalfGlow() => level = 1;

    public void startHalfPixel() => level = 1;

    public void full() => level = 2;

    public void startAnimation() => floating = true;
}
