namespace Tarnholm.Workshop;

/// <summary>
/// A finger on a phone: a thing out of view is dragged into it, a zoomed view is pinched back out, and a short
/// still tap uses the thing. Pressing an arrow swipes that way.
/// </summary>
sealed class TouchHand(Runtime runtime) : IHand
{
    const long Finger = 11, Thumb = 12;

    readonly Pointing pointing = new(runtime);
    readonly Queue<Action> gesture = new();

    public string Name => "touch";

    /// <summary>Plays the next step of a gesture under way, one step a frame.</summary>
    public void BeforeFrame()
    {
        if (gesture.Count > 0)
        {
            gesture.Dequeue()();
        }
    }

    public void Press(string key, ScriptLine line) => Swipe(key, line);

    public void Hold(string key, ScriptLine line) => Swipe(key, line);

    public void Release(string key, ScriptLine line)
    {
    }

    bool dragging;
    float wiggle = 1;

    /// <summary>A finger laid on the thing and drawn out the way it should go, kept moving a little so that it steers.</summary>
    public void Steer(SceneObject thing, string word, Vector2 way)
    {
        if (word == "none")
        {
            if (dragging)
            {
                var at = pointing.Screen(thing);
                Input.TouchEnded(Finger, at);
                gesture.Enqueue(() => { });
                dragging = false;
            }
            return;
        }
        if (!dragging)
        {
            // A tap or a swipe under way ends first, and its finger is gone, or its lifting would end this drag.
            if (gesture.Count > 0 || Input.TouchCount > 0)
            {
                return;
            }
            Input.TouchBegan(Finger, pointing.Screen(thing));
            dragging = true;
            return;
        }
        wiggle = -wiggle;
        Input.TouchMoved(Finger, pointing.Screen(thing.Transform.Position + new Vector3(way * PointerHand.DragReach, 0)) + new Vector2(wiggle, 0));
    }

    public bool Use(string thing, ScriptLine line)
    {
        if (gesture.Count > 0)
        {
            return false;
        }
        var target = pointing.Thing(thing, line);
        var screen = pointing.Screen(target);
        if (Camera.Main is { Zoom: > 1.01f })
        {
            Pinch();
            return false;
        }
        if (!Pointing.OnScreen(screen))
        {
            Drag(Pointing.Middle, Pointing.Middle - Vector2.Normalize(screen - Pointing.Middle) * 400);
            return false;
        }
        Tap(screen);
        return true;
    }

    void Tap(Vector2 at)
    {
        Input.TouchBegan(Finger, at);
        gesture.Enqueue(() => Input.TouchEnded(Finger, at));
        gesture.Enqueue(() => { });
    }

    /// <summary>A steady drag over eight frames; the view follows against the finger.</summary>
    void Drag(Vector2 from, Vector2 to)
    {
        Input.TouchBegan(Finger, from);
        for (int i = 1; i <= 8; i++)
        {
            var at = Vector2.Lerp(from, to, i / 8f);
            gesture.Enqueue(() => Input.TouchMoved(Finger, at));
        }
        gesture.Enqueue(() => Input.TouchEnded(Finger, to));
        gesture.Enqueue(() => { });
    }

    /// <summary>Two fingers closing on the middle zoom the view out.</summary>
    void Pinch()
    {
        var left = Pointing.Middle - new Vector2(400, 0);
        var right = Pointing.Middle + new Vector2(400, 0);
        Input.TouchBegan(Finger, left);
        Input.TouchBegan(Thumb, right);
        for (int i = 1; i <= 8; i++)
        {
            float inward = 45 * i;
            gesture.Enqueue(() =>
            {
                Input.TouchMoved(Finger, left + new Vector2(inward, 0));
                Input.TouchMoved(Thumb, right - new Vector2(inward, 0));
            });
        }
        gesture.Enqueue(() =>
        {
            Input.TouchEnded(Finger, Pointing.Middle);
            Input.TouchEnded(Thumb, Pointing.Middle);
        });
    }

    void Swipe(string direction, ScriptLine line)
    {
        var way = direction.ToLowerInvariant() switch
        {
            "up" => new Vector2(0, 1),
            "down" => new Vector2(0, -1),
            "left" => new Vector2(-1, 0),
            "right" => new Vector2(1, 0),
            _ => throw new ScriptFailure(line, $"a finger swipes Up, Down, Left or Right, not \"{direction}\"."),
        };
        Drag(Pointing.Middle - way * 150, Pointing.Middle + way * 150);
    }
}
