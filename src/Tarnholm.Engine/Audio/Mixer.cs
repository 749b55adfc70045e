namespace Tarnholm.Engine;

/// <summary>
/// The game's sound: named groups of voices, buses and playlists, mixed into the stereo buffer that the host
/// asks for with <see cref="Render"/>. It is a frame system of the <see cref="Runtime"/> and outlives every
/// scene. Every fade it accepts completes, with or without a device, a known group or a playing voice.
/// </summary>
public sealed partial class Mixer : IFrameSystem
{
    /// <summary>The buses the game names.</summary>
    public static readonly string[] StandardBuses = ["BackgroundBus", "TrainBus", "LadderBus"];

    readonly object gate = new();
    readonly Dictionary<string, SoundGroup> groups = new(StringComparer.Ordinal);
    readonly Dictionary<string, Bus> buses = new(StringComparer.Ordinal);
    readonly List<Voice> voices = [];
    readonly List<Action> completions = [];
    Runtime? runtime;
    bool rendered;

    public Mixer()
    {
        foreach (string name in StandardBuses)
        {
            buses[name] = new Bus(name);
        }
    }

    /// <summary>The mixer of the running game.</summary>
    public static Mixer Current => Runtime.Current.System<Mixer>();

    public int Order => SystemOrder.Audio;


    /// <summary>The volume of everything, before the limiter.</summary>
    public float MasterVolume { get; set; } = 1;

    /// <summary>How much of every voice goes to the one shared reverb.</summary>
    public float ReverbSend { get; set; } = 0.12f;

    /// <summary>Voices sounding now, over all groups.</summary>
    public int VoiceCount
    {
        get
        {
            lock (gate)
            {
                return voices.Count;
            }
        }
    }

    /// <summary>Plays a group at a share of its volume. Unknown groups are silent. Returns whether a voice started.</summary>
    public bool Play(string group, float volume = 1, PlayMode mode = PlayMode.Layer)
    {
        lock (gate)
        {
            return StartVoice(Entry(group), volume, mode, null) != null;
        }
    }

    /// <summary>Whether a voice of the group sounds.</summary>
    public bool IsPlaying(string group)
    {
        lock (gate)
        {
            return groups.TryGetValue(group, out var found) && found.Voices.Count > 0;
        }
    }

    /// <summary>The looping voices sounding now, each with its group's name; the same voice is the same object from call to call.</summary>
    public IReadOnlyList<(string Group, object Voice)> LoopingVoices()
    {
        lock (gate)
        {
            return [.. voices.Where(voice => voice.Group.Loops && !voice.Finished).Select(voice => (voice.Group.Name, (object)voice))];
        }
    }

    /// <summary>Stops every voice of a group at once.</summary>
    public void Stop(string group)
    {
        lock (gate)
        {
            if (groups.TryGetValue(group, out var found))
            {
                StopVoices(found.Voices);
            }
        }
    }

    /// <summary>Stops every voice and every playlist.</summary>
    public void StopAll()
    {
        lock (gate)
        {
            StopVoices(voices);
            foreach (var list in playlists.Values)
            {
                list.IsPlaying = false;
                list.Current = null;
            }
        }
    }

    public float GetVolume(string group)
    {
        lock (gate)
        {
            return Entry(group).Volume;
        }
    }

    /// <summary>Sets a group's volume. A fade under way goes on from there.</summary>
    public void SetVolume(string group, float volume)
    {
        lock (gate)
        {
            Entry(group).Volume = Sane(volume);
        }
    }

    /// <summary>The group of that exact name with its samples read; an unknown name gives a silent group.</summary>
    public SoundGroup Group(string name)
    {
        lock (gate)
        {
            var found = Entry(name);
            ReadIfLetGo(found);
            return found;
        }
    }

    /// <summary>
    /// The group of that exact name, its settings read on first use. Its samples are read when it first plays:
    /// a volume set or a fade begun on a group that is not playing, the end music's at every level start among
    /// them, reads no sound.
    /// </summary>
    SoundGroup Entry(string name)
    {
        if (!groups.TryGetValue(name, out var found))
        {
            groups[name] = found = Load(name);
        }
        return found;
    }

    void ReadIfLetGo(SoundGroup group)
    {
        if (group.IsLetGo)
        {
            group.ReadAgain(ReadVariants(group.Name, ContentFolder.File("sounds"), group.Baked!));
        }
    }

    public Bus Bus(string name)
    {
        lock (gate)
        {
            if (!buses.TryGetValue(name, out var found))
            {
                buses[name] = found = new Bus(name);
            }
            return found;
        }
    }

    /// <summary>Stops every voice of the groups that sound through a bus.</summary>
    public void StopBus(string name)
    {
        lock (gate)
        {
            StopBusVoices(name);
        }
    }

    /// <summary>Fades, ageing without a device, playlists moving on, then the completions of ended fades in order.</summary>
    public void Advance(Runtime runtime)
    {
        this.runtime = runtime;
        float seconds = runtime.Clock.RealDeltaTime;
        lock (gate)
        {
            AdvanceFades(seconds);
            // Voices move with the samples rendered; when no buffer was asked for since the last frame, as
            // without a sound device, the clock moves them, so that sounds still end in silence.
            if (!rendered)
            {
                AgeVoices(seconds);
            }
            rendered = false;
            AdvancePlaylists();
        }
        RunCompletions();
    }

    Voice? StartVoice(SoundGroup group, float volume, PlayMode mode, Playlist? playlist)
    {
        ReadIfLetGo(group);
        if (group.IsSilent || (mode == PlayMode.IfNotPlaying && group.Voices.Count > 0))
        {
            return null;
        }
        if (group.Voices.Count >= group.VoiceLimit)
        {
            if (mode != PlayMode.Restart)
            {
                return null;
            }
            Drop(group.Voices[0]);
        }
        var clip = group.Variants[group.Variants.Count == 1 ? 0 : Chance.Range(0, group.Variants.Count)];
        var voice = new Voice(group, clip, Sane(volume), playlist);
        group.Voices.Add(voice);
        voices.Add(voice);
        return voice;
    }

    void StopVoices(List<Voice> stopping)
    {
        for (int i = stopping.Count - 1; i >= 0; i--)
        {
            if (i < stopping.Count)
            {
                Drop(stopping[i]);
            }
        }
    }

    void StopBusVoices(string bus)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (i < voices.Count && voices[i].Group.Bus == bus)
            {
                Drop(voices[i]);
            }
        }
    }

    void Drop(Voice voice)
    {
        voice.Finished = true;
        voice.Group.Voices.Remove(voice);
        voices.Remove(voice);
    }

    void AgeVoices(float seconds)
    {
        foreach (var voice in voices)
        {
            voice.Age(seconds);
        }
        RemoveFinished();
    }

    void RemoveFinished()
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].Finished)
            {
                Drop(voices[i]);
            }
        }
    }

    static float Sane(float volume) => float.IsFinite(volume) ? Math.Max(0, volume) : 0;
}
