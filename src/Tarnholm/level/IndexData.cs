namespace Tarnholm;

/// <summary>One kind of tile floor or tile object in a level's tile index: its key, sprite and script.</summary>
public record struct IndexData(string name, string type, string script, string id);
