namespace Tarnholm;

/// <summary>
/// What a play script may read of the game beyond its objects. The hero implements it; scripts only read it,
/// and a failing script prints it.
/// </summary>
public interface IScriptView
{
    /// <summary>The hero's tile, by name or cell; null while there is none.</summary>
    string? HeroTile { get; }

    /// <summary>The state the hero is in, such as "idle" or "walking".</summary>
    string? HeroState { get; }

    /// <summary>The clip the hero's animator plays.</summary>
    string? HeroClip { get; }

    /// <summary>Whether a condition in the game's own words holds ("hero idle", "hero on landing"); null for words it does not know.</summary>
    bool? Holds(IReadOnlyList<string> words);
}
