namespace Tarnholm.Baker;

/// <summary>What a bake did.</summary>
/// <param name="Baked">Steps that ran and succeeded.</param>
/// <param name="Skipped">Steps whose inputs had not changed.</param>
/// <param name="Problems">One line for each fault, <c>file:line: what, and what to do</c>.</param>
public sealed record BakeReport(IReadOnlyList<string> Baked, IReadOnlyList<string> Skipped, IReadOnlyList<string> Problems, TimeSpan Time)
{
    public bool Succeeded => Problems.Count == 0;
}
