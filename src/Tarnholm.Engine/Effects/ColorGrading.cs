namespace Tarnholm.Engine;

/// <summary>A camera effect that recolours the picture through two baked colour tables, blended.</summary>
public sealed class ColorGrading : Component
{
    /// <summary>The table at blend 0: a name under grading/.</summary>
    [SceneField] public string Table { get; set; } = "";

    /// <summary>The table at blend 1.</summary>
    [SceneField] public string SecondTable { get; set; } = "";

    /// <summary>0 shows <see cref="Table"/>, 1 shows <see cref="SecondTable"/>.</summary>
    [SceneField] public float Blend { get; set; }

    /// <summary>How much of the graded picture replaces the plain one.</summary>
    [SceneField] public float Amount { get; set; } = 1;
}
