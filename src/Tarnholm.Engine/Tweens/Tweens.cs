namespace Tarnholm.Engine;

/// <summary>
/// Every running <see cref="Tween"/> of the game, advanced once a frame on game time. Tweens never replace one
/// another: several on one value all run, in the order they were made, so the one made later writes last.
/// A tween made during the update (in a completion, say) first moves at the next one.
/// </summary>
public sealed class Tweens : IFrameSystem
{
    static readonly Predicate<Tween> Over = static tween => tween.IsOver;

    static readonly TweenChannel FloatChannel = new(
        static access => TweenChannel.Of(((TweenAccess<float>)access).Get()),
        static (access, value) => ((TweenAccess<float>)access).Set(value.X));

    static readonly TweenChannel Vector2Channel = new(
        static access => TweenChannel.Of(((TweenAccess<Vector2>)access).Get()),
        static (access, value) => ((TweenAccess<Vector2>)access).Set(TweenChannel.ToVector2(value)));

    static readonly TweenChannel Vector3Channel = new(
        static access => TweenChannel.Of(((TweenAccess<Vector3>)access).Get()),
        static (access, value) => ((TweenAccess<Vector3>)access).Set(TweenChannel.ToVector3(value)));

    readonly List<Tween> running = [];
    Runtime? runtime;
    bool anyEnded;

    public int Order => SystemOrder.Tweens;

    /// <summary>Tweens not yet over, paused ones included.</summary>
    public int Count
    {
        get
        {
            int count = 0;
            foreach (var tween in running)
            {
                count += tween.IsOver ? 0 : 1;
            }
            return count;
        }
    }

    internal long Frame => runtime?.Clock.Frame ?? 0;

    /// <summary>The tweens of a runtime.</summary>
    public static Tweens Of(Runtime runtime)
    {
        var tweens = runtime.System<Tweens>();
        tweens.runtime = runtime;
        return tweens;
    }

    /// <summary>Kills every tween of the running game; none completes.</summary>
    public static void KillAll()
    {
        if (Runtime.Current.FindSystem<Tweens>() is { } tweens)
        {
            foreach (var tween in tweens.running)
            {
                tween.Kill();
            }
        }
    }

    /// <summary>A tween that writes nothing and completes after that many seconds, unless its owner is destroyed first.</summary>
    /// <param name="owner">A <see cref="SceneObject"/>, <see cref="Component"/> or <see cref="Transform"/>.</param>
    public static Tween Wait(object owner, float seconds) =>
        Of(RuntimeOf(owner)).Add(owner, owner, TweenChannel.None, default, seconds);

    /// <summary>Tweens any float through a getter and a setter.</summary>
    /// <param name="owner">Whose destruction ends the tween silently; null for none.</param>
    public static Tween To(object? owner, Func<float> get, Action<float> set, float end, float seconds) =>
        Of(RuntimeOf(owner)).Add(new TweenAccess<float>(get, set), owner, FloatChannel, TweenChannel.Of(end), seconds);

    /// <summary>Tweens any two-axis vector through a getter and a setter.</summary>
    public static Tween To(object? owner, Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        Of(RuntimeOf(owner)).Add(new TweenAccess<Vector2>(get, set), owner, Vector2Channel, TweenChannel.Of(end), seconds);

    /// <summary>Tweens any three-axis vector through a getter and a setter.</summary>
    public static Tween To(object? owner, Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) =>
        Of(RuntimeOf(owner)).Add(new TweenAccess<Vector3>(get, set), owner, Vector3Channel, TweenChannel.Of(end), seconds);

    /// <summary>Runs a float from one value to another, handing each value to <paramref name="update"/>.</summary>
    public static Tween Value(object? owner, float from, float to, float seconds, Action<float> update)
    {
        float current = from;
        return To(owner, () => current, value => update(current = value), to, seconds);
    }

    public void Advance(Runtime runtime)
    {
        this.runtime = runtime;
        float seconds = runtime.Clock.DeltaTime;
        if (seconds > 0)
        {
            int count = running.Count;
            for (int i = 0; i < count; i++)
            {
                Advance(running[i], seconds);
            }
        }
        if (anyEnded)
        {
            anyEnded = false;
            running.RemoveAll(Over);
        }
    }

    /// <summary>A tween whose own write fails (a setter that throws) is logged and dropped; the others run on.</summary>
    void Advance(Tween tween, float seconds)
    {
        try
        {
            tween.Advance(seconds);
        }
        catch (Exception error) when (runtime is not { Strict: true })
        {
            Report(tween, "write", error);
            tween.Kill();
        }
    }

    internal Tween Add(object subject, object? owner, TweenChannel channel, Vector4 end, float seconds, bool shortWay = false)
    {
        var tween = new Tween(this, subject, owner, channel, end, seconds, shortWay);
        running.Add(tween);
        return tween;
    }

    internal void SomeEnded() => anyEnded = true;

    /// <summary>Runs a callback of a tween; a fault is logged once per tween and the update goes on, unless strict.</summary>
    internal void Call(Tween tween, Action action, string step, ref bool faulted)
    {
        try
        {
            action();
        }
        catch (Exception error) when (runtime is not { Strict: true })
        {
            if (!faulted)
            {
                faulted = true;
                Report(tween, step, error);
            }
        }
    }

    void Report(Tween tween, string step, Exception error)
    {
        string line = $"{runtime?.Scene.Name}: {tween} ({step}): {error.GetType().Name}: {error.Message}";
        runtime?.Faults.Add(line);
        Log.Error(line + Environment.NewLine + error.StackTrace);
    }

    static Runtime RuntimeOf(object? owner) => owner switch
    {
        SceneObject thing => thing.Runtime,
        Component component => component.Runtime,
        Transform transform => transform.Object.Runtime,
        _ => Runtime.Current,
    };
}
