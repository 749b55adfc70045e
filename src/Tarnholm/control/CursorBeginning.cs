namespace Tarnholm;

/// <summary>A pointer that circles the world origin by itself, one turn every 2π seconds.</summary>
public sealed class CursorBeginning : Component
{
    public float timePassed;

    protected override void OnFrame()
    {
        timePassed += Clock.DeltaTime;
        Transform.Position = new Vector3(MathF.Cos(timePassed), MathF.Sin(timePassed), Transform.Position.Z);
    }
}
