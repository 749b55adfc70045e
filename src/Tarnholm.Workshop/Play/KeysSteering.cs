/*
 * Turns the steering decided by its base class into arrow keys held or let go, and its act into a
 * tap of Space. KeysHand creates it for Use and LetGo and handles the script's own key verbs
 * itself, so those overrides are empty here.
 */
namespace Tarnholm.Workshop;

/// <summary>The keys hand's way of using a thing: arrow keys steer the cursor there, Space acts.</summary>
sealed class KeysSteering(Runtime runtime, Action<Key> down, Action<Key> up, Action<Key> tap) : SteeringHand(runtime)
{
    public override string Name => "keys";

    public override void BeforeFrame()
    {
    }

    public override void Press(string key, ScriptLine line)
    {
    }

    public override void Hold(string key, ScriptLine line)
    {
    }

    public override void Release(string key, ScriptLine line)
    {
    }

    public override void Steer(SceneObject thing, string word, Vector2 way)
    {
    }

    /// <summary>
    /// Sets all four keys each time, so opposite arrows are never held together and zero releases
    /// everything; (0.7, -0.2) holds Right and Down.
    /// </summary>
    protected override void Steer(Vector2 direction)
    {
        Set(Key.Right, direction.X > 0);
        Set(Key.Left, direction.X < 0);
        Set(Key.Up, direction.Y > 0);
        Set(Key.Down, direction.Y < 0);
    }

    protected override void PressActivate() => tap(Key.Space);

    void Set(Key key, bool held)
    {
        if (held)
        {
            down(key);
        }
        else
        {
            up(key);
        }
    }
}
