namespace Tarnholm.Desktop;

/// <summary>
/// Trial scene only: a flat-coloured shape drawn straight into the draw list, standing in for sprites until
/// baked art and the sprite component are there.
/// </summary>
public sealed class TrialQuad : Component, IDrawSource
{
    /// <summary>Corners in local units, counter-clockwise from the lower left.</summary>
    public Vector2[] Corners { get; set; } = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    public Color Color { get; set; } = Color.White;

    public string Material { get; set; } = "unlit";

    public static Vector2[] Box(float width, float height, float lift = 0) =>
        [new(-width / 2, lift), new(width / 2, lift), new(width / 2, lift + height), new(-width / 2, lift + height)];

    /// <summary>One floor tile: 120 x 60 logical pixels, as the map's cells lie.</summary>
    public static Vector2[] Tile() => [new(0, -0.3f), new(0.6f, 0), new(0, 0.3f), new(-0.6f, 0)];

    public void Emit(DrawList list, Camera camera)
    {
        var quad = new DrawQuad
        {
            Page = TexturePage.White,
            A = Corner(0),
            B = Corner(1),
            C = Corner(2),
            D = Corner(3),
            UvA = new(0, 1),
            UvB = new(1, 1),
            UvC = new(1, 0),
            UvD = new(0, 0),
            Tint = Color,
            Z = Transform.Position.Z,
            Material = Material,
            Source = this,
        };
        list.Add(quad);
    }

    Vector2 Corner(int index)
    {
        var world = Transform.TransformPoint(new Vector3(Corners[index], 0));
        return new(world.X, world.Y);
    }
}
