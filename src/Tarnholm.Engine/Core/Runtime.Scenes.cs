namespace Tarnholm.Engine;

public sealed partial class Runtime
{
    /// <summary>Replaces the running scene by another at the end of this frame. Unknown names are logged and ignored.</summary>
    public void LoadScene(string name)
    {
        if (Known(name))
        {
            pendingSceneName = name;
        }
    }

    /// <summary>Loads a scene in the background; it replaces the running one once activation is allowed.</summary>
    /// <returns>The load, or null for an unknown name (logged).</returns>
    public SceneLoad? LoadSceneAsync(string name, bool allowActivation = true)
    {
        if (!Known(name))
        {
            return null;
        }
        pendingLoad = new SceneLoad(name, allowActivation) { Progress = 0.9f };
        return pendingLoad;
    }

    /// <summary>
    /// Builds a scene now, in place of the running one: every object not kept is destroyed, the new objects are
    /// made, all of them are created, and their starts wait for the next frame, in declared start order.
    /// </summary>
    public void RunScene(string name)
    {
        var build = Scenes.Builder(name) ?? throw new ArgumentException($"No scene is named \"{name}\".", nameof(name));
        EndScene();
        if (CollectsBetweenScenes)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        Scene = new Scene(Scenes.Spelling(name)!, Scenes.IndexOf(name));
        Log.Info($"Scene \"{Scene.Name}\" starts.");
        Clock.SceneLoaded();
        Build(() => build(Scene));
        sortStarts = true;
    }

    /// <summary>Makes objects as a unit: none is created until all are made, so that they can refer to one another.</summary>
    public void Build(Action make)
    {
        bool outermost = deferredCreates < 0;
        int first = outermost ? components.Count : 0;
        if (outermost)
        {
            deferredCreates = first;
        }
        try
        {
            make();
        }
        finally
        {
            if (outermost)
            {
                deferredCreates = -1;
                for (int i = first; i < components.Count; i++)
                {
                    var component = components[i];
                    if (!component.IsDestroyed && component.Object.ActiveInHierarchy)
                    {
                        component.Activated();
                    }
                }
            }
        }
    }

    bool Known(string name)
    {
        if (Scenes.Has(name))
        {
            return true;
        }
        Log.Error($"No scene is named \"{name}\"; it cannot be loaded.");
        return false;
    }

    void ChangeSceneIfAsked()
    {
        if (pendingLoad is { AllowActivation: true } load)
        {
            pendingLoad = null;
            pendingSceneName = null;
            RunScene(load.Name);
            load.Complete();
        }
        else if (pendingSceneName is { } name)
        {
            pendingSceneName = null;
            RunScene(name);
        }
    }

    void EndScene()
    {
        foreach (var system in systems)
        {
            system.SceneEnding(this);
        }
        foreach (var thing in objects.ToArray())
        {
            if (!thing.IsDestroyed && thing.Transform.Parent == null && !thing.IsKept)
            {
                thing.Destroy();
            }
        }
        startQueue.RemoveAll(static component => component.IsDestroyed);
        Compact();
    }
}
