namespace Tarnholm.Workshop;

/// <summary>
/// A hand that points where it looks: the mouse on a desktop pointer build, or the eyes with an eye tracker.
/// A thing out of view is brought in by resting the pointer in the edge band on its side; then the pointer goes
/// onto it, and the mouse clicks while the eyes dwell.
/// </summary>
sealed class PointerHand(Runtime runtime, bool eyes) : IHand
{
    /// <summary>How long the eyes rest on a thing to use it.</summary>
    public const float DwellSeconds = 2;

    readonly Pointing pointing = new(runtime);
    readonly KeysHand keys = new(runtime);
    bool clicked;
    float dwelt;

    public string Name => eyes ? "gaze" : "mouse";

    public void BeforeFrame()
    {
        keys.BeforeFrame();
        if (clicked)
        {
            Input.MouseButtonChanged(MouseButton.Left, false);
            clicked = false;
        }
    }

    public void Press(string key, ScriptLine line) => keys.Press(key, line);

    public void Hold(string key, ScriptLine line) => keys.Hold(key, line);

    public void Release(string key, ScriptLine line) => keys.Release(key, line);

    public bool Use(string thing, ScriptLine line)
    {
        var target = pointing.Thing(thing, line);
        var cursor = pointing.Cursor(line);
        var screen = pointing.Screen(target);
        if (!Pointing.OnScreen(screen))
        {
            Input.MouseMoved(Pointing.EdgeTowards(screen));
            return false;
        }
        Input.MouseMoved(screen);
        return Pointing.Chosen(cursor, target) && Act();
    }

    bool Act()
    {
        if (eyes)
        {
            dwelt += runtime.Clock.DeltaTime;
            return dwelt >= DwellSeconds;
        }
        Input.MouseButtonChanged(MouseButton.Left, true);
        clicked = true;
        return true;
    }
}
