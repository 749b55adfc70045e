namespace Tarnholm.Baker;

/// <summary>The rig seen from one side: its parts in drawing order, back-most first.</summary>
public sealed record RigView(string Name, IReadOnlyList<RigPart> Parts, string Defs);
