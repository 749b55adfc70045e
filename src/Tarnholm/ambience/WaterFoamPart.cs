namespace Tarnholm;

/// <summary>One quad of a foam strip: the strip vertices at its corners 0 to 3 and its mesh.</summary>
public sealed class WaterFoamPart
{
    /// <summary>Strip vertices of corners 0 (lower left), 1 (upper left), 2 (lower right) and 3 (upper right).</summary>
    public int[] vertex_index = new int[4];
    public QuadMesh? sprite;

    /// <summary>The mesh's corner (counter-clockwise from the lower left) that a strip corner stands for.</summary>
    public static readonly int[] MeshCorner = [0, 3, 1, 2];
}
