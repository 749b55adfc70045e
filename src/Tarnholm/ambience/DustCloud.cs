namespace Tarnholm;

/// <summary>A dust cloud that takes a random place along its diagonal when it starts.</summary>
public sealed class DustCloud : Component
{
    public Vector2 start_pos;

    protected override void OnStart()
    {
        start_pos = new(Transform.Position.X, Transform.Position.Y);
        float r = Chance.Range(0f, 600f);
        Transform.Position = new(start_pos.X + r, start_pos.Y + r, Transform.Position.Z);
    }
}
