namespace Tarnholm;

/// <summary>Blends the level's colour grading in as the camera comes from one point to another.</summary>
public sealed class ColorGradeTween : Component
{
    [SceneField] public required SceneObject start;
    [SceneField] public required SceneObject end;
    public float total_distance;
    public Vector2 end_pos;

    protected override void OnStart()
    {
        end_pos = Planar(end);
        total_distance = Vector2.Distance(Planar(start), end_pos);
        if (LevelManager.instance?.color_grading is { } grading)
        {
            grading.Blend = 0.0001f;
        }
    }

    protected override void OnFrame()
    {
        if (LevelManager.instance is not { color_grading: { } grading } manager)
        {
            return;
        }
        float d = Vector2.Distance(Planar(manager.Object), end_pos);
        // Start and end on one spot would divide by nothing; the blend then keeps its value.
        if (d <= total_distance && total_distance > 0)
        {
            grading.Blend = Math.Clamp(1 - d / total_distance, 0, 1);
        }
    }

    static Vector2 Planar(SceneObject a_object) => new(a_object.Transform.Position.X, a_object.Transform.Position.Y);
}
