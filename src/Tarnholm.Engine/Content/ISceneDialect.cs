namespace Tarnholm.Engine;

/// <summary>Lets a game add keys of its own to scene files, by rewriting them into the engine's plain ones.</summary>
public interface ISceneDialect
{
    /// <summary>Rewrites the top level of a scene file, before its <c>extends</c> is followed.</summary>
    MapNode RewriteScene(MapNode scene);

    /// <summary>Rewrites one object, after parameters are filled in and before its <c>prefab</c> is followed.</summary>
    /// <param name="description">The object as it was written.</param>
    /// <param name="scene">The top level of the scene being loaded, as it was written; empty for a lone prefab.</param>
    MapNode RewriteObject(MapNode description, MapNode scene);
}
