namespace Tarnholm;

/// <summary>Which level bounds a tested view crosses.</summary>
public sealed class TarnholmCameraBoundsResult
{
    public bool left;
    public bool right;
    public bool top;
    public bool down;

    public void reset() => left = right = top = down = false;

    public bool any => left || right || top || down;
}
