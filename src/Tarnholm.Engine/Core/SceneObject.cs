namespace Tarnholm.Engine;

/// <summary>
/// A thing in a scene: a name, a tag, a layer, a transform and the components that give it behaviour.
/// It joins the running scene when it is made, and leaves it at once when destroyed.
/// </summary>
public sealed class SceneObject
{
    readonly List<Component> components = [];
    bool activeSelf = true;

    /// <summary>Makes an object at the top of the running scene.</summary>
    public SceneObject(string name = "Object", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        Runtime = Runtime.Current;
        Id = Runtime.NextId();
        Runtime.Register(this);
        if (parent != null)
        {
            Transform.SetParent(parent, keepWorld: false);
        }
    }

    public Runtime Runtime { get; }

    /// <summary>Unique within a run, counting up in the order objects are made.</summary>
    public int Id { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>The render layer, by name: "Default", "Foreground", "OSF", "NoLight" and the like.</summary>
    public string Layer { get; set; } = "Default";

    public Transform Transform { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Kept when the scene changes. Only an object at the top can be kept.</summary>
    public bool IsKept { get; internal set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && (Transform.Parent?.Object.ActiveInHierarchy ?? true);

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed)
        {
            return;
        }
        bool before = ActiveInHierarchy;
        activeSelf = active;
        if (before != ActiveInHierarchy)
        {
            HierarchyActivityChanged();
        }
    }

    /// <summary>Adds a component. Its <see cref="Component.OnCreate"/> runs at once; its start comes before its first frame.</summary>
    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        Runtime.Created(component);
        return component;
    }

    /// <summary>The first component of a type on this object, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found && !component.IsDestroyed)
            {
                return found;
            }
        }
        return null;
    }

    public bool TryGet<T>(out T found) where T : class => (found = Get<T>()!) != null;

    public List<T> GetAll<T>() where T : class
    {
        List<T> found = [];
        foreach (var component in components)
        {
            if (component is T one && !component.IsDestroyed)
            {
                found.Add(one);
            }
        }
        return found;
    }

    /// <summary>The first component of a type here or below, depth first and this object first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        if (Get<T>() is { } own)
        {
            return own;
        }
        foreach (var child in Transform.Children)
        {
            if (child.Object.GetInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every component of a type here and below, depth first and this object first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The first component of a type here or above.</summary>
    public T? GetInParent<T>() where T : class
    {
        for (var step = this; step != null; step = step.Transform.Parent?.Object)
        {
            if (step.Get<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>This object and everything below it, depth first, this object first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in Transform.Children.ToArray())
        {
            foreach (var below in child.Object.SelfAndDescendants())
            {
                yield return below;
            }
        }
    }

    /// <summary>Removes this object and all below it at once; their <see cref="Component.OnDestroy"/> runs.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        if (ActiveInHierarchy)
        {
            foreach (var component in components.ToArray())
            {
                component.Deactivated();
            }
        }
        IsDestroyed = true;
        foreach (var child in Transform.Children.ToArray())
        {
            child.Object.Destroy();
        }
        foreach (var component in components.ToArray())
        {
            component.Destroyed();
        }
        Transform.Detach();
        Runtime.Unregister(this);
    }

    public override string ToString() => Name;

    internal void Remove(Component component) => components.Remove(component);

    internal void ParentChanged()
    {
        if (Transform.Parent != null)
        {
            IsKept = false;
        }
    }

    void HierarchyActivityChanged()
    {
        bool active = ActiveInHierarchy;
        foreach (var component in components.ToArray())
        {
            if (active)
            {
                component.Activated();
            }
            else
            {
                component.Deactivated();
            }
        }
        foreach (var child in Transform.Children.ToArray())
        {
            if (child.Object.activeSelf)
            {
                child.Object.HierarchyActivityChanged();
            }
        }
    }

    void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        found.AddRange(GetAll<T>());
        foreach (var child in Transform.Children)
        {
            child.Object.Collect(found, includeInactive);
        }
    }
}
