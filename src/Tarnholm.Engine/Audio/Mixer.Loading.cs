namespace Tarnholm.Engine;

public sealed partial class Mixer
{
    HashSet<string>? soundNames;

    /// <summary>Forgets the groups read so far and the list of sound files, so that the next play reads them again.</summary>
    public void ForgetLoadedGroups()
    {
        lock (gate)
        {
            StopVoices(voices);
            foreach (var group in groups.Values)
            {
                group.LetGo();
            }
            groups.Clear();
            soundNames = null;
        }
    }

    /// <summary>
    /// When a scene ends, the samples of every group that no voice plays are freed: over a play-through the sounds
    /// of one level after another would otherwise stay for the life of the game. A group still sounding, the
    /// music fading out across the change among them, keeps its samples; a group let go reads them again when it
    /// next plays, and keeps its volume and fade meanwhile.
    /// </summary>
    public void SceneEnding(Runtime runtime) => LetGoOfSilentGroups();

    internal void LetGoOfSilentGroups()
    {
        lock (gate)
        {
            foreach (var group in groups.Values)
            {
                if (group.Voices.Count == 0 && group.IsKnown && !group.IsLetGo)
                {
                    group.LetGo();
                }
            }
        }
    }

    /// <summary>A group's settings from its file; its samples wait for its first play.</summary>
    SoundGroup Load(string name)
    {
        if (!KnownNames().Contains(name))
        {
            Log.Warning($"No sound group is named \"{name}\"; it stays silent.");
            return new SoundGroup(name, null, []);
        }
        string folder = ContentFolder.File("sounds");
        try
        {
            var group = new SoundGroup(name, BakedFile.Read<BakedSound>(Path.Combine(folder, name + ".json")), []);
            group.LetGo();
            return group;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            Log.Error($"sounds/{name}.json could not be read ({error.Message}); the group stays silent.");
            return new SoundGroup(name, null, []);
        }
    }

    static List<SoundClip> ReadVariants(string name, string folder, BakedSound baked)
    {
        List<SoundClip> clips = [];
        foreach (string variant in baked.Variants ?? [])
        {
            try
            {
                clips.Add(SoundClip.ReadWav(Path.Combine(folder, variant)));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException)
            {
                Log.Error($"sounds/{variant} of the group \"{name}\" could not be read ({error.Message}); it is left out.");
            }
        }
        return clips;
    }

    /// <summary>The names of the sound files, matched exactly whatever the file system does with case.</summary>
    HashSet<string> KnownNames()
    {
        if (soundNames == null)
        {
            string folder = ContentFolder.File("sounds");
            soundNames = new HashSet<string>(StringComparer.Ordinal);
            if (Directory.Exists(folder))
            {
                foreach (string file in Directory.EnumerateFiles(folder, "*.json"))
                {
                    soundNames.Add(Path.GetFileNameWithoutExtension(file));
                }
            }
        }
        return soundNames;
    }
}
