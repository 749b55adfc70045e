namespace Tarnholm.Engine;

/// <summary>
/// What the player's devices say, as one frame sees it. The host feeds device events as they come and calls
/// <see cref="NextFrame"/> once a frame before <see cref="Runtime.Step"/>; the game reads the frame state, which
/// no reader consumes: every component sees the same press. Action sets live here and outlive scenes.
/// </summary>
public static partial class Input
{
    static readonly List<ActionSet> Sets = [];

    /// <summary>Whether the host shows the system pointer over the window.</summary>
    public static bool PointerVisible { get; set; } = true;

    /// <summary>Where the player looks: the mouse position, in logical screen pixels.</summary>
    public static Vector2 Gaze => MousePosition;

    /// <summary>Frames taken so far.</summary>
    public static long Frame { get; private set; }

    /// <summary>Every action set not yet destroyed, in the order they were made.</summary>
    public static IReadOnlyList<ActionSet> ActionSets => Sets;

    /// <summary>Takes the device events since the last call into the frame state and updates the action sets.</summary>
    public static void NextFrame()
    {
        Frame++;
        CommitKeys();
        CommitMouse();
        CommitTouches();
        CommitGamepads();
        for (int i = 0; i < Sets.Count; i++)
        {
            Sets[i].Update();
        }
    }

    /// <summary>The window lost the focus: everything held is let go, as if the player had lifted every finger.</summary>
    public static void FocusLost()
    {
        ReleaseKeys();
        ReleaseMouse();
        EndTouches();
        ReleaseGamepads();
    }

    /// <summary>Forgets every device state and every action set; for a fresh start of the host or a test.</summary>
    public static void Reset()
    {
        Sets.Clear();
        ClearKeys();
        ClearMouse();
        ClearTouches();
        ClearGamepads();
        PointerVisible = true;
        Frame = 0;
    }

    internal static void Join(ActionSet set) => Sets.Add(set);

    internal static void Leave(ActionSet set) => Sets.Remove(set);
}
