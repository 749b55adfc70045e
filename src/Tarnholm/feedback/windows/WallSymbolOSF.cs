namespace Tarnholm;

/// <summary>A picture window that nothing starts: the symbol on the wall.</summary>
public sealed class WallSymbolOSF(List<string> a_data, TarnholmCamera? a_camera) : StillWindow(a_data, a_camera, Look)
{
    public static readonly StillLook Look = new("wall_symbol", "wall_symbol_osf", 2, new(0.5f, 0.5f), -90);
}
