namespace Tarnholm.Engine;

public sealed partial class Mixer
{
    /// <summary>
    /// Fades a group's volume to <paramref name="volume"/> over real seconds, then calls <paramref name="done"/>.
    /// With <paramref name="stopAtEnd"/> its voices stop at the end and it gets back the volume it had. A newer
    /// fade of the same group takes over from the current volume; the older one's completion still runs, but
    /// not its stop. The completion runs in the mixer's frame step, never inside this call.
    /// </summary>
    public void Fade(string group, float volume, float seconds, Action? done = null, bool stopAtEnd = false)
    {
        lock (gate)
        {
            var target = Entry(group);
            target.Fade = Replace(target.Fade, new Fade(target.Volume, Sane(volume), seconds, done, stopAtEnd));
        }
    }

    /// <summary>Fades every voice of a group out, stops them and gives the group back its volume.</summary>
    public void FadeOut(string group, float seconds, Action? done = null) => Fade(group, 0, seconds, done, stopAtEnd: true);

    /// <summary>Fades a bus as <see cref="Fade"/> fades a group; with a stop, its groups' voices stop at the end.</summary>
    public void FadeBus(string bus, float volume, float seconds, Action? done = null, bool stopAtEnd = false)
    {
        lock (gate)
        {
            var target = Bus(bus);
            target.Fade = Replace(target.Fade, new Fade(target.Volume, Sane(volume), seconds, done, stopAtEnd));
        }
    }

    /// <summary>Whether a fade of the group runs.</summary>
    public bool IsFading(string group)
    {
        lock (gate)
        {
            return groups.TryGetValue(group, out var found) && found.Fade != null;
        }
    }

    Fade Replace(Fade? older, Fade newer)
    {
        if (older?.Done is { } done)
        {
            completions.Add(done);
        }
        return newer;
    }

    void AdvanceFades(float seconds)
    {
        foreach (var group in groups.Values)
        {
            if (group.Fade is { } fade)
            {
                group.Volume = Step(fade, seconds);
            }
            if (Ended(group.Fade) is { } ended)
            {
                group.Fade = null;
                if (ended.StopAtEnd)
                {
                    StopVoices(group.Voices);
                    group.Volume = ended.From;
                }
            }
        }
        foreach (var bus in buses.Values)
        {
            if (bus.Fade is { } fade)
            {
                bus.Volume = Step(fade, seconds);
            }
            if (Ended(bus.Fade) is { } ended)
            {
                bus.Fade = null;
                if (ended.StopAtEnd)
                {
                    StopBusVoices(bus.Name);
                    bus.Volume = ended.From;
                }
            }
        }
        AdvancePlaylistFades(seconds);
    }

    /// <summary>Moves a fade on; returns the volume it gives now, and queues its completion once it is over.</summary>
    float Step(Fade fade, float seconds)
    {
        fade.Elapsed += seconds;
        if (fade.IsOver && fade.Done is { } done)
        {
            completions.Add(done);
        }
        return fade.Value;
    }

    static Fade? Ended(Fade? fade) => fade is { IsOver: true } ? fade : null;

    void RunCompletions()
    {
        Action[] due;
        lock (gate)
        {
            if (completions.Count == 0)
            {
                return;
            }
            due = [.. completions];
            completions.Clear();
        }
        foreach (var done in due)
        {
            try
            {
                done();
            }
            catch (Exception error) when (runtime is not { Strict: true })
            {
                Log.Error($"A sound fade's completion failed: {error.GetType().Name}: {error.Message}{Environment.NewLine}{error.StackTrace}");
            }
        }
    }
}
