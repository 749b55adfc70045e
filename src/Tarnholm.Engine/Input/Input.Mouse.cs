namespace Tarnholm.Engine;

public static partial class Input
{
    static readonly ButtonEdge[] Buttons = new ButtonEdge[Enum.GetValues<MouseButton>().Length];
    static Vector2 livePointer;
    static float liveWheel;

    /// <summary>The pointer in logical screen pixels, y up from the lower left, as of this frame.</summary>
    public static Vector2 MousePosition { get; private set; }

    /// <summary>How far the pointer moved since the last frame, in logical pixels.</summary>
    public static Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel steps since the last frame; positive away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The host reports the pointer, already mapped from window pixels to the logical screen.</summary>
    public static void MouseMoved(Vector2 logical)
    {
        if (float.IsFinite(logical.X) && float.IsFinite(logical.Y))
        {
            livePointer = logical;
        }
    }

    public static void MouseButtonChanged(MouseButton button, bool down)
    {
        if ((uint)button < (uint)Buttons.Length)
        {
            if (down)
            {
                Buttons[(int)button].Press();
            }
            else
            {
                Buttons[(int)button].Release();
            }
        }
    }

    public static void WheelMoved(float steps)
    {
        if (float.IsFinite(steps))
        {
            liveWheel += steps;
        }
    }

    public static bool IsMouseHeld(MouseButton button) => Edge(button).Held;

    public static bool WasMousePressed(MouseButton button) => Edge(button).Pressed;

    public static bool WasMouseReleased(MouseButton button) => Edge(button).Released;

    static ButtonEdge Edge(MouseButton button) => (uint)button < (uint)Buttons.Length ? Buttons[(int)button] : default;

    static void CommitMouse()
    {
        for (int i = 0; i < Buttons.Length; i++)
        {
            Buttons[i].Commit();
        }
        MouseDelta = livePointer - MousePosition;
        MousePosition = livePointer;
        Wheel = liveWheel;
        liveWheel = 0;
    }

    static void ReleaseMouse()
    {
        for (int i = 0; i < Buttons.Length; i++)
        {
            Buttons[i].Release();
        }
    }

    static void ClearMouse()
    {
        Array.Clear(Buttons);
        livePointer = MousePosition = MouseDelta = Vector2.Zero;
        liveWheel = Wheel = 0;
    }
}
