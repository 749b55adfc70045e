namespace Tarnholm.Workshop;

/// <summary>A step of a script that did not come true; its message starts with the script's file and line.</summary>
sealed class ScriptFailure(ScriptLine line, string problem) : Exception($"{line.Where}: {line.Text}: {problem}")
{
    public ScriptLine Line { get; } = line;
}
