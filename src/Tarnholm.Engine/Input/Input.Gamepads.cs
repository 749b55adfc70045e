/*
 * Collects what the host reports about gamepads and turns it into state that holds still for a
 * whole frame. Reports go to the live side of a pad, its button edges and LiveAxes, and
 * CommitGamepads then moves them into the values that the queries read, so a report shows only
 * after the next commit. Queries merge the listed pads: a button counts if one pad has it, an axis
 * or stick comes from the pad that pushes it furthest. A pad pulled out stays listed for one more
 * commit so that its release can be seen.
 */
namespace Tarnholm.Engine;

public static partial class Input
{
    static readonly List<Gamepad> Pads = [];
    static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;

    /// <summary>The ids of the gamepads plugged in, in the order they came.</summary>
    public static IEnumerable<int> Gamepads => Pads.Where(static pad => !pad.Unplugged).Select(static pad => pad.Id);

    public static void GamepadAdded(int id)
    {
        // A second report of a plugged-in id changes nothing. An id that returns while its
        // unplugged entry is still listed gets a fresh pad, since FindPad skips the old one.
        if (FindPad(id) == null)
        {
            Pads.Add(new Gamepad(id));
        }
    }

    /// <summary>A pad pulled out lets go of its buttons and sticks in the next frame, then is forgotten.</summary>
    public static void GamepadRemoved(int id)
    {
        if (FindPad(id) is { } pad)
        {
            pad.Release();
            pad.Unplugged = true;
        }
    }

    public static void GamepadButtonChanged(int id, GamepadButton button, bool down)
    {
        // The cast to uint turns a negative value into a huge one, so one comparison rejects both
        // ends of the range.
        if (FindPad(id) is { } pad && (uint)button < (uint)pad.Buttons.Length)
        {
            if (down)
            {
                pad.Buttons[(int)button].Press();
            }
            else
            {
                pad.Buttons[(int)button].Release();
            }
        }
    }

    /// <summary>The host reports an axis: sticks -1..1 with y up, triggers 0..1.</summary>
    public static void GamepadAxisChanged(int id, GamepadAxis axis, float value)
    {
        if (FindPad(id) is { } pad && (uint)axis < (uint)pad.LiveAxes.Length && float.IsFinite(value))
        {
            pad.LiveAxes[(int)axis] = Math.Clamp(value, -1, 1);
        }
    }

    /// <summary>Held on any pad in this frame.</summary>
    public static bool IsPadHeld(GamepadButton button) => AnyPad(button, static edge => edge.Held);

    public static bool WasPadPressed(GamepadButton button) => AnyPad(button, static edge => edge.Pressed);

    public static bool WasPadReleased(GamepadButton button) => AnyPad(button, static edge => edge.Released);

    /// <summary>The axis of whichever pad pushes it furthest, in this frame.</summary>
    public static float PadAxis(GamepadAxis axis)
    {
        float best = 0;
        foreach (var pad in Pads)
        {
            float value = pad.Axes[(int)axis];
            // Magnitudes are compared but the sign is kept: -0.8 on one pad beats 0.5 on another
            // and returns -0.8. A tie keeps the earlier pad.
            if (MathF.Abs(value) > MathF.Abs(best))
            {
                best = value;
            }
        }
        return best;
    }

    /// <summary>A stick of whichever pad pushes it furthest, raw (no dead zone).</summary>
    public static Vector2 PadStick(bool left)
    {
        var best = Vector2.Zero;
        foreach (var pad in Pads)
        {
            var stick = left ? new Vector2(pad.Axes[(int)GamepadAxis.LeftX], pad.Axes[(int)GamepadAxis.LeftY])
                : new Vector2(pad.Axes[(int)GamepadAxis.RightX], pad.Axes[(int)GamepadAxis.RightY]);
            // Whole sticks compete, so x and y come from the same pad: (0.6, 0.6) at 0.72 beats
            // (0.8, 0) at 0.64.
            if (stick.LengthSquared() > best.LengthSquared())
            {
                best = stick;
            }
        }
        return best;
    }

    static bool AnyPad(GamepadButton button, Func<ButtonEdge, bool> test)
    {
        if ((uint)button >= (uint)ButtonCount)
        {
            return false;
        }
        foreach (var pad in Pads)
        {
            // Edges are judged per pad, so a press on one pad counts even while another already
            // holds that button.
            if (test(pad.Buttons[(int)button]))
            {
                return true;
            }
        }
        return false;
    }

    static Gamepad? FindPad(int id) => Pads.Find(pad => pad.Id == id && !pad.Unplugged);

    static void CommitGamepads()
    {
        // Removal must come before the commits: an unplugged pad is committed once, showing its
        // release, and goes at the following call. The other order would drop it before a reader
        // saw that.
        Pads.RemoveAll(static pad => pad.Unplugged && pad.Committed);
        foreach (var pad in Pads)
        {
            pad.Commit();
        }
    }

    static void ReleaseGamepads()
    {
        foreach (var pad in Pads)
        {
            pad.Release();
        }
    }

    /// <summary>
    /// Drops the pads at once, without release edges; reports for an id are ignored until
    /// GamepadAdded names it again.
    /// </summary>
    static void ClearGamepads() => Pads.Clear();

    sealed class Gamepad(int id)
    {
        public int Id { get; } = id;

        public ButtonEdge[] Buttons { get; } = new ButtonEdge[Enum.GetValues<GamepadButton>().Length];

        public float[] LiveAxes { get; } = new float[Enum.GetValues<GamepadAxis>().Length];

        public float[] Axes { get; } = new float[Enum.GetValues<GamepadAxis>().Length];

        public bool Unplugged { get; set; }

        /// <summary>Whether a frame has seen the pad since it was unplugged.</summary>
        public bool Committed { get; private set; }

        public void Commit()
        {
            for (int i = 0; i < Buttons.Length; i++)
            {
                // Commits through the array element, because ButtonEdge is a struct and a copy
                // would lose the change.
                Buttons[i].Commit();
            }
            Array.Copy(LiveAxes, Axes, Axes.Length);
            Committed = Unplugged;
        }

        /// <summary>
        /// Touches only the live side; Axes and the edges' frame values stand until the next
        /// Commit.
        /// </summary>
        public void Release()
        {
            for (int i = 0; i < Buttons.Length; i++)
            {
                Buttons[i].Release();
            }
            Array.Clear(LiveAxes);
        }
    }
}
