namespace Tarnholm;

public sealed partial class Block
{
    /// <summary>Set once the mansion portal has caught the block on one of its end triggers.</summary>
    public bool pulled_by_portal;

    /// <summary>What the caught block is pulled towards.</summary>
    public SceneObject? mansion_portal;

    /// <summary>The side the portal pulls from; a trigger on the left clears it.</summary>
    public bool fromRight = true;

    /// <summary>How fast the portal pulls, in world units a second.</summary>
    public float pull_speed = 10;
}
