namespace Tarnholm;

/// <summary>
/// Optional parts an interactable works without: each missing one is told once per object, and the thing goes on
/// without it.
/// </summary>
public static class MissingPart
{
    static readonly HashSet<(int, string)> told = [];

    /// <summary>Logs a warning the first time this object lacks this part; later calls are quiet.</summary>
    public static void Tell(Component a_owner, string a_part)
    {
        int id = a_owner.IsDestroyed ? 0 : a_owner.Object.Id;
        if (told.Add((id, a_part)))
        {
            Log.Warning($"{a_owner.Name} ({a_owner.GetType().Name}) has no {a_part}; it goes on without it.");
        }
    }
}
