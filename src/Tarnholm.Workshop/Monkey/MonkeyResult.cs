namespace Tarnholm.Workshop;

/// <summary>How long a monkey played, and the first fault it met; null when there was none.</summary>
sealed record MonkeyResult(double Seconds, string? Fault);
