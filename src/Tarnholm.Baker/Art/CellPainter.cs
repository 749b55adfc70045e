namespace Tarnholm.Baker;

/// <summary>
/// Paints one solid cell. Everything below the cell's top is its column, everything from the top up is its top,
/// so that a raised cell's column can sort with the ground floor while its top sorts with its own layer.
/// </summary>
public sealed partial class CellPainter(CellGrid grid, MapCell cell, StonePainter stone)
{
    const float CapLift = 12;

    float Top => CellGrid.Top(cell);

    /// <summary>How far above its top the cell's picture reaches, in pixels.</summary>
    public float Reach => cell.Look switch
    {
        "stair_up_x" or "stair_up_y" => StairRise() + 30,
        "ladder" => Math.Max(0, LadderSpan().Rise) + 40,
        _ => 40,
    };

    /// <summary>How far below its top the cell's picture reaches, in pixels.</summary>
    public float Depth => Top - Iso.WaterLine + 4;

    /// <summary>The faces under the cell's top, as far as its neighbours leave them open.</summary>
    public void Column()
    {
        stone.LeftFace(-0.5f, 0.5f, -0.5f, 0, grid.FaceBottom(cell.X, cell.Y - 1, Top));
        stone.RightFace(0.5f, -0.5f, 0.5f, 0, grid.FaceBottom(cell.X + 1, cell.Y, Top));
        if (cell.Look == "wall")
            Windows();
    }

    /// <summary>Everything from the cell's top up.</summary>
    public void Upper()
    {
        switch (cell.Look)
        {
            case "stair_up_x":
                StairAlongX();
                break;
            case "stair_up_y":
                StairAlongY();
                break;
            case "wall":
                Cap();
                break;
            case "ladder":
                stone.Slab(-0.5f, 0.5f, -0.5f, 0.5f, 0);
                Ladder();
                break;
            default:
                stone.Slab(-0.5f, 0.5f, -0.5f, 0.5f, 0);
                break;
        }
    }

    /// <summary>A wall's top is a coping stone set above its course, darker than any floor: nobody walks there.</summary>
    void Cap()
    {
        const float inset = 0.04f;
        stone.LeftFace(-0.5f + inset, 0.5f - inset, -0.5f + inset, CapLift, 0);
        stone.RightFace(0.5f - inset, -0.5f + inset, 0.5f - inset, CapLift, 0);
        stone.Slab(-0.5f + inset, 0.5f - inset, -0.5f + inset, 0.5f - inset, CapLift, 0.16f);
        if (stone.Random.Chance(0.5f))
            stone.Weeds(Iso.P(stone.Random.Range(-0.3f, 0.3f), stone.Random.Range(-0.3f, 0.3f), CapLift), 1.3f);
    }
}
