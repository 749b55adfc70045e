namespace Tarnholm.Baker;

/// <summary>A clip of a rig: keyed poses of one view, or the frames of another clip.</summary>
/// <param name="From">The clip whose pictures this one shows, or null when it has keys of its own.</param>
/// <param name="Reverse">Shows the frames last to first.</param>
/// <param name="Events">Frame index to the event text and number that the frame raises.</param>
public sealed record RigClip(
    string Name,
    string View,
    int Frames,
    float Fps,
    bool Loops,
    IReadOnlyList<RigKey> Keys,
    string? From,
    bool Reverse,
    IReadOnlyDictionary<int, (string Text, int Number)> Events,
    Source Where);
