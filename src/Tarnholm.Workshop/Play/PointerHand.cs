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

    /// <summary>How far from the thing a dragging hand holds the pointer, in world units.</summary>
    public const float DragReach = 2.5f;

    bool dragging;
    float wiggle = 1;

    /// <summary>
    /// The mouse drags from the thing out the way it should go, and keeps the button down with the pointer moving; the
    /// eyes rest on the thing's arrow of that name.
    /// </summary>
    public void Steer(SceneObject thing, string word, Vector2 way)
    {
        if (eyes)
        {
            var arrow = word == "none" ? null : thing.Transform.Find(word);
            Input.MouseMoved(pointing.Screen(arrow?.Object ?? thing));
            return;
        }
        if (word == "none")
        {
            if (dragging)
            {
                Input.MouseButtonChanged(MouseButton.Left, false);
                dragging = false;
            }
            return;
        }
        if (!dragging)
        {
            Input.MouseMoved(pointing.Screen(thing));
            Input.MouseButtonChanged(MouseButton.Left, true);
            dragging = true;
            return;
        }
        // A pointer that rests is a touch that stands still, and only a moving one steers.
        wiggle = -wiggle;
        Input.MouseMoved(pointing.Screen(thing.Transform.Position + new Vector3(way * DragReach, 0)) + new Vector2(wiggle, 0));
    }

    public bool Use(string thing, ScriptLine line)
    {
        var target = pointing.Thing(thing, line);
        // A pointer alone cannot work a flat's lamp: the player reaches for the arrow keys.
        if (Pointing.SteeredInto(target))
        {
            return keys.Use(thing, line);
        }
        if (Pointing.InHand(target))
        {
            return true;
        }
        var cursor = pointing.Cursor(line);
        var screen = pointing.Screen(Pointing.Aim(target));
        if (!Pointing.OnScreen(screen))
        {
            Input.MouseMoved(Pointing.EdgeTowards(screen));
            return false;
        }
        Input.MouseMoved(screen);
        return Pointing.HoverLight(target) ? Pointing.Lit(target) : Pointing.Chosen(cursor, target) && Act();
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
