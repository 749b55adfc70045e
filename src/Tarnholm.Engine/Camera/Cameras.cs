namespace Tarnholm.Engine;

/// <summary>Finds the running cameras of a game in pass order, without making garbage.</summary>
internal static class Cameras
{
    /// <summary>The running camera with the lowest pass order, the earliest made on ties.</summary>
    public static Camera? First(Runtime runtime)
    {
        Camera? best = null;
        var objects = runtime.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var components = objects[i].Components;
            for (int j = 0; j < components.Count; j++)
            {
                if (components[j] is Camera camera && IsRunning(camera) && (best == null || camera.PassOrder < best.PassOrder))
                {
                    best = camera;
                }
            }
        }
        return best;
    }

    /// <summary>Fills <paramref name="into"/> with the running cameras, ordered by pass order, stable on ties.</summary>
    public static void All(Runtime runtime, List<Camera> into)
    {
        into.Clear();
        var objects = runtime.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var components = objects[i].Components;
            for (int j = 0; j < components.Count; j++)
            {
                if (components[j] is Camera camera && IsRunning(camera))
                {
                    int at = into.Count;
                    while (at > 0 && into[at - 1].PassOrder > camera.PassOrder)
                    {
                        at--;
                    }
                    into.Insert(at, camera);
                }
            }
        }
    }

    /// <summary>Alive, enabled and on an active object; a camera draws from the frame it is made.</summary>
    public static bool IsRunning(Component component) =>
        component.Enabled && !component.IsDestroyed && !component.Object.IsDestroyed && component.Object.ActiveInHierarchy;
}
