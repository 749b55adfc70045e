namespace Tarnholm;

/// <summary>Keeps its object drawn just in front of another once that one comes nearer than it started.</summary>
public sealed class OnTopOf : Component
{
    [SceneField] public float on_top_value;
    [SceneField] public SceneObject? on_top_object;

    public float start_z;

    protected override void OnStart() => start_z = Transform.Position.Z;

    protected override void OnLateFrame()
    {
        if (on_top_object.IsAlive() && on_top_object.Transform.Position.Z < start_z)
        {
            var at = Transform.Position;
            Transform.Position = at with { Z = on_top_object.Transform.Position.Z + on_top_value };
        }
    }
}
