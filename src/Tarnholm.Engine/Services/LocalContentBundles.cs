namespace Tarnholm.Engine;

/// <summary>All content ships with the game: every bundle is ready at once.</summary>
public sealed class LocalContentBundles : IContentBundles
{
    public bool IsReady(string bundle) => true;

    public void Fetch(string bundle, Action<bool>? done = null) => done?.Invoke(true);
}
