namespace Tarnholm.Engine;

/// <summary>The place in a content file where something was written.</summary>
public readonly record struct Source(string File, int Line)
{
    public override string ToString() => $"{File}:{Line}";
}
