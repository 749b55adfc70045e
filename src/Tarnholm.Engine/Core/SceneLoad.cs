namespace Tarnholm.Engine;

/// <summary>
/// A scene being loaded in the background. Loading itself is quick, so <see cref="Progress"/> soon stands at 0.9,
/// and the scene replaces the running one at the end of the first frame in which <see cref="AllowActivation"/> is set.
/// </summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name, bool allowActivation) => (Name, AllowActivation) = (name, allowActivation);

    public string Name { get; }

    /// <summary>While false, the loaded scene waits.</summary>
    public bool AllowActivation { get; set; }

    /// <summary>0 when asked for, 0.9 once loaded and waiting, 1 when it runs.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>Runs once the scene is running.</summary>
    public event Action<SceneLoad>? Completed;

    internal void Complete()
    {
        Progress = 1;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
