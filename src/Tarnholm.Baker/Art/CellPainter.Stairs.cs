namespace Tarnholm.Baker;

public sealed partial class CellPainter
{
    const int Steps = 4;

    /// <summary>How far a stair climbs: up to the cell it leads to, or a third of a block when there is none.</summary>
    float StairRise()
    {
        var (x, y) = cell.Look == "stair_up_x" ? (cell.X + 1, cell.Y) : (cell.X, cell.Y + 1);
        var rise = (grid.TopAt(x, y) ?? Top) - Top;
        return rise > 1 ? rise : Iso.Block / 3;
    }

    /// <summary>Steps climbing toward the viewer's lower right; their risers face away, their sides show.</summary>
    void StairAlongX()
    {
        var rise = StairRise();
        for (var step = 0; step < Steps; step++)
        {
            var (u0, u1, h) = (-0.5f + step / (float)Steps, -0.5f + (step + 1) / (float)Steps, rise * (step + 1) / Steps);
            stone.LeftFace(u0, u1, -0.5f, h, 0);
            if (step == Steps - 1)
                stone.RightFace(u1, -0.5f, 0.5f, h, 0);
            stone.Slab(u0, u1, -0.5f, 0.5f, h, 0.34f);
        }
    }

    /// <summary>Steps climbing away to the upper right; their risers face the viewer.</summary>
    void StairAlongY()
    {
        var rise = StairRise();
        for (var step = Steps - 1; step >= 0; step--)
        {
            var (v0, v1, h) = (-0.5f + step / (float)Steps, -0.5f + (step + 1) / (float)Steps, rise * (step + 1) / Steps);
            stone.RightFace(0.5f, v0, v1, h, 0);
            stone.LeftFace(-0.5f, 0.5f, v0, h, step == 0 ? 0 : rise * step / Steps);
            stone.Slab(-0.5f, 0.5f, v0, v1, h, 0.34f);
        }
    }
}
