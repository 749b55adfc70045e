namespace Tarnholm;

/// <summary>Marks a platform that was left broken; it carries no behaviour of its own.</summary>
public sealed class BrokenTrain : Component
{
}
