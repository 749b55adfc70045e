namespace Tarnholm.Engine;

public sealed partial class Runtime
{
    /// <summary>The first active object with this name, in the order objects were made.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var thing in objects)
        {
            if (thing.Name == name && !thing.IsDestroyed && thing.ActiveInHierarchy)
            {
                return thing;
            }
        }
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var thing in objects)
        {
            if (thing.Tag == tag && !thing.IsDestroyed && thing.ActiveInHierarchy)
            {
                return thing;
            }
        }
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag) =>
        [.. objects.Where(thing => thing.Tag == tag && !thing.IsDestroyed && thing.ActiveInHierarchy)];

    /// <summary>The first component of a type on an active object, in the order components were added.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found && !component.IsDestroyed && component.Object.ActiveInHierarchy)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> FindAll<T>() where T : class
    {
        List<T> found = [];
        foreach (var component in components)
        {
            if (component is T one && !component.IsDestroyed && component.Object.ActiveInHierarchy)
            {
                found.Add(one);
            }
        }
        return found;
    }

    /// <summary>Every live component of a type, on inactive objects too.</summary>
    public List<T> FindAllIncludingInactive<T>() where T : class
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
}
