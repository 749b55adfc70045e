namespace Tarnholm.Engine;

/// <summary>A fault in a content file. The message reads <c>file:line: what, and what to do</c>.</summary>
public sealed class ContentException(Source where, string problem) : Exception($"{where}: {problem}")
{
    public Source Where { get; } = where;

    public string Problem { get; } = problem;
}
