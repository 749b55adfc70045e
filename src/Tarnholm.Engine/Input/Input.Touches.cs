namespace Tarnholm.Engine;

public static partial class Input
{
    /// <summary>The id of the touch that the left mouse button makes.</summary>
    public const int MouseTouchId = 0;

    static readonly List<Finger> Fingers = [];
    static readonly List<Touch> FrameTouches = [];

    /// <summary>Whether the left mouse button appears as touch 0. On by default: the menus take clicks only as touches.</summary>
    public static bool MouseAsTouch { get; set; } = true;

    /// <summary>The touches of this frame: the mouse first, then fingers in the order they came down.</summary>
    public static IReadOnlyList<Touch> Touches => FrameTouches;

    public static int TouchCount => FrameTouches.Count;

    public static Touch GetTouch(int index) => FrameTouches[index];

    /// <summary>The host reports a finger coming down. Its own id may be any number; the frame gives it a small one.</summary>
    public static void TouchBegan(long finger, Vector2 logical)
    {
        if (FindFinger(finger) == null)
        {
            Fingers.Add(new Finger(finger, FreeTouchId(), logical));
        }
    }

    public static void TouchMoved(long finger, Vector2 logical)
    {
        if (FindFinger(finger) is { Lifted: false } found)
        {
            found.Live = logical;
        }
    }

    public static void TouchEnded(long finger, Vector2 logical)
    {
        if (FindFinger(finger) is { } found)
        {
            found.Live = logical;
            found.Lifted = true;
        }
    }

    static void CommitTouches()
    {
        FrameTouches.Clear();
        if (MouseAsTouch && MouseTouch() is { } mouse)
        {
            FrameTouches.Add(mouse);
        }
        Fingers.RemoveAll(static finger => finger.Phase == TouchPhase.Ended);
        foreach (var finger in Fingers)
        {
            FrameTouches.Add(finger.Commit());
        }
    }

    static Touch? MouseTouch()
    {
        var left = Buttons[(int)MouseButton.Left];
        if (left.Pressed)
        {
            return new Touch(MouseTouchId, TouchPhase.Began, MousePosition, Vector2.Zero);
        }
        if (left.Released)
        {
            return new Touch(MouseTouchId, TouchPhase.Ended, MousePosition, MouseDelta);
        }
        if (left.Held)
        {
            return new Touch(MouseTouchId, MouseDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, MousePosition, MouseDelta);
        }
        return null;
    }

    static Finger? FindFinger(long finger)
    {
        foreach (var one in Fingers)
        {
            if (one.HostId == finger && one.Phase != TouchPhase.Ended)
            {
                return one;
            }
        }
        return null;
    }

    static int FreeTouchId()
    {
        int id = MouseTouchId + 1;
        while (Fingers.Exists(finger => finger.Id == id))
        {
            id++;
        }
        return id;
    }

    static void EndTouches()
    {
        foreach (var finger in Fingers)
        {
            finger.Lifted = true;
        }
    }

    static void ClearTouches()
    {
        Fingers.Clear();
        FrameTouches.Clear();
        MouseAsTouch = true;
    }

    /// <summary>One finger, from the frame it came down to the frame it is listed as ended.</summary>
    sealed class Finger(long hostId, int id, Vector2 live)
    {
        Vector2 shown = live;
        bool listed;

        public long HostId { get; } = hostId;

        public int Id { get; } = id;

        public Vector2 Live { get; set; } = live;

        public bool Lifted { get; set; }

        public TouchPhase Phase { get; private set; } = TouchPhase.Began;

        public Touch Commit()
        {
            var delta = listed ? Live - shown : Vector2.Zero;
            Phase = !listed ? TouchPhase.Began : Lifted ? TouchPhase.Ended : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            listed = true;
            shown = Live;
            return new Touch(Id, Phase, shown, delta);
        }
    }
}
