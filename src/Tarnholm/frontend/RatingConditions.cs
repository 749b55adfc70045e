namespace Tarnholm;

/// <summary>When the rating prompt may show: so long after the game was installed, and so long after a "later".</summary>
public sealed record RatingConditions(float delayAfterInstall, float postponeCooldown);
