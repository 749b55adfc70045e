namespace Tarnholm.Engine;

/// <summary>The kinds of named content that a text field of a component can name.</summary>
public enum ContentKind
{
    /// <summary>A sprite, written <c>collection/name</c>.</summary>
    Sprite,

    /// <summary>A sprite collection.</summary>
    Collection,

    /// <summary>A clip, written <c>name</c> or <c>library/name</c>.</summary>
    Clip,

    /// <summary>A sound group.</summary>
    Sound,

    /// <summary>A scene of the catalog.</summary>
    Scene,

    /// <summary>A prefab that code instantiates.</summary>
    Prefab,
}
