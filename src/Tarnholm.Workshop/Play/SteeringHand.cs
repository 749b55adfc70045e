namespace Tarnholm.Workshop;

/// <summary>A hand that steers the cursor with a direction until it has taken the thing, then presses the action button.</summary>
abstract class SteeringHand(Runtime runtime) : IHand
{
    readonly Pointing pointing = new(runtime);

    /// <summary>The game the hand plays, which it may read and never write.</summary>
    protected Runtime Game { get; } = runtime;

    public abstract string Name { get; }

    public abstract void BeforeFrame();

    public abstract void Press(string key, ScriptLine line);

    public abstract void Hold(string key, ScriptLine line);

    public abstract void Release(string key, ScriptLine line);

    /// <summary>The stick, pushed the way the thing should go on screen.</summary>
    public virtual void Steer(SceneObject thing, string word, Vector2 way) => Steer(way);

    /// <summary>Pushes the cursor towards the thing; pushing on at the screen's edge pans the view as a player would.</summary>
    public bool Use(string thing, ScriptLine line)
    {
        var target = pointing.Thing(thing, line);
        var cursor = pointing.Cursor(line);
        if (Pointing.InHand(target))
        {
            Steer(Vector2.Zero);
            return true;
        }
        if (Pointing.SteeredInto(target) ? Pointing.Sparks(target) : Pointing.HoverLight(target) ? Pointing.Lit(target) : Pointing.Chosen(cursor, target) && !Pointing.ShortOf(cursor, target))
        {
            Steer(Vector2.Zero);
            if (!Pointing.HoverLight(target) && !Pointing.SteeredInto(target))
            {
                PressActivate();
            }
            return true;
        }
        // A block takes the cursor at its cursor point, high on its body, rather than at its foot.
        var aim = target.Get<Block>() is { m_mid_go: { } point } ? point.Transform.Position : Pointing.Aim(target);
        var way = aim - cursor.Transform.Position;
        Steer(new Vector2(Math.Abs(way.X) > 0.05f ? Math.Sign(way.X) : 0, Math.Abs(way.Y) > 0.05f ? Math.Sign(way.Y) : 0));
        return false;
    }

    public void LetGo() => Steer(Vector2.Zero);

    /// <summary>Holds a direction of whole steps, or lets go with zero.</summary>
    protected abstract void Steer(Vector2 direction);

    protected abstract void PressActivate();
}
