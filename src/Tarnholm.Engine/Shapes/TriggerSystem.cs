namespace Tarnholm.Engine;

/// <summary>
/// Compares every pair of trigger shapes once a frame, in x and y only, and reports what changed: every enter
/// of the frame before any exit. Nothing needs to move for an enter: a box that appears over, or slides under,
/// a resting cursor is entered. A shape that is disabled, deactivated or destroyed is left; one whose
/// <see cref="Shape.IsTrigger"/> is cleared drops out without a word.
/// </summary>
public sealed class TriggerSystem : IFrameSystem
{
    readonly List<Shape> triggers = [];
    List<(Shape A, Shape B)> touching = [];
    List<(Shape A, Shape B)> next = [];
    readonly List<(Shape A, Shape B)> changes = [];

    public int Order => SystemOrder.Particles + 50;

    /// <summary>The pairs that overlap as of the last frame.</summary>
    public IReadOnlyList<(Shape A, Shape B)> Touching => touching;

    public void Advance(Runtime runtime)
    {
        FindTouching();
        Report(runtime, entering: true);
        Report(runtime, entering: false);
        (touching, next) = (next, touching);
        triggers.RemoveAll(static shape => shape.IsDestroyed);
    }

    internal void TriggerChanged(Shape shape)
    {
        if (shape.IsTrigger)
        {
            if (!triggers.Contains(shape))
            {
                triggers.Add(shape);
            }
            return;
        }
        triggers.Remove(shape);
        touching.RemoveAll(pair => pair.A == shape || pair.B == shape);
        next.RemoveAll(pair => pair.A == shape || pair.B == shape);
    }

    void FindTouching()
    {
        next.Clear();
        for (int i = 0; i < triggers.Count; i++)
        {
            var first = triggers[i];
            if (!first.IsLive)
            {
                continue;
            }
            for (int j = i + 1; j < triggers.Count; j++)
            {
                if (triggers[j].IsLive && first.Overlaps(triggers[j]))
                {
                    next.Add((first, triggers[j]));
                }
            }
        }
    }

    void Report(Runtime runtime, bool entering)
    {
        var (now, before) = entering ? (next, touching) : (touching, next);
        changes.Clear();
        foreach (var pair in now)
        {
            if (!before.Contains(pair))
            {
                changes.Add(pair);
            }
        }
        foreach (var (a, b) in changes)
        {
            Tell(runtime, a, b, entering);
            Tell(runtime, b, a, entering);
        }
    }

    static void Tell(Runtime runtime, Shape mine, Shape other, bool entering)
    {
        if (!mine.IsAlive() || mine.Object.IsDestroyed)
        {
            return;
        }
        runtime.Call(mine, entering ? "trigger enter" : "trigger exit", () =>
        {
            if (entering)
            {
                mine.RaiseEntered(other);
            }
            else
            {
                mine.RaiseExited(other);
            }
        });
        foreach (var handler in mine.Object.GetAll<ITriggerHandler>())
        {
            if (handler is Component { IsRunning: true } component)
            {
                runtime.Call(component, entering ? "trigger enter" : "trigger exit", entering
                    ? () => handler.OnTriggerEnter(mine, other)
                    : () => handler.OnTriggerExit(mine, other));
            }
        }
    }
}
