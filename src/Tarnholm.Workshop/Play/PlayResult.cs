namespace Tarnholm.Workshop;

/// <summary>How a script ended: the game time it took, and the failure if it failed.</summary>
sealed record PlayResult(string Script, double GameTime, long Frames, string? Failure)
{
    public bool Passed => Failure == null;

    public override string ToString() => Passed
        ? string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Script}: passed in {GameTime:0.00} s of game time ({Frames} frames)")
        : Failure!;
}
