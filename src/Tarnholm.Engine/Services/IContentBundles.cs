namespace Tarnholm.Engine;

/// <summary>Content delivered apart from the game, fetched before a scene that needs it.</summary>
public interface IContentBundles
{
    bool IsReady(string bundle);

    /// <summary>Fetches a bundle; <paramref name="done"/> hears whether it is ready.</summary>
    void Fetch(string bundle, Action<bool>? done = null);
}
