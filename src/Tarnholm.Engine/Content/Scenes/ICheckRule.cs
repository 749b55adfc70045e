namespace Tarnholm.Engine;

/// <summary>
/// An authoring rule of the content check. Rules are found by type in the loaded assemblies (a public type
/// with a constructor without parameters) and run after every scene and prefab has been read.
/// </summary>
public interface ICheckRule
{
    /// <summary>Adds each fault found, as <c>file:line: what, and what to do</c>.</summary>
    void Check(CheckedContent content, ContentProblems problems);
}
