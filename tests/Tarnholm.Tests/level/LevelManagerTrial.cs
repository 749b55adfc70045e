using System.Runtime.CompilerServices;
using Tarnholm.Baker;

namespace Tarnholm.Tests.Level;

/// <summary>
/// The trial level run headless through the real engine: its map baked by the map step into a throw-away content
/// folder beside the baked art, its scenes read with the base scene and prefabs of the game, two music groups.
/// </summary>
sealed class LevelManagerTrial : IDisposable
{
    public static readonly string[] Music = ["trial_music", "trial_wind"];

    readonly string root = Path.Combine(Path.GetTempPath(), $"tarnholm-level-{Guid.NewGuid():N}");
    readonly string content;
    readonly string before = ContentFolder.Path;

    public LevelManagerTrial()
    {
        string baked = Path.Combine(AppContext.BaseDirectory, "content");
        content = Path.Combine(root, "content");
        Directory.CreateDirectory(content);
        Directory.CreateSymbolicLink(Path.Combine(content, "art"), Path.Combine(baked, "art"));
        BakeMap("trial_church");
        WriteMusic();
        ContentFolder.Path = content;
        DataFolder.Path = Path.Combine(root, "data");
        ResetProgress();
        // The game's action set outlives scenes: a trial that follows another needs a fresh one to hear its keys.
        TarnholmInput.Destroy();
        Input.Reset();
        Runtime = new Runtime { Strict = true };
        Library(baked).Install(Runtime);
    }

    public Runtime Runtime { get; }

    public LevelManager Manager => LevelManager.instance!;

    public Mixer Mixer => Runtime.System<Mixer>();

    public Runtime Start(string scene)
    {
        Runtime.RunScene(scene);
        Step(0.1f);
        return Runtime;
    }

    /// <summary>Frames of a fiftieth of a second for that long, or until the condition holds.</summary>
    public float Step(float seconds, Func<bool>? until = null)
    {
        float spent = 0;
        while (spent < seconds - 0.0001f && until?.Invoke() != true)
        {
            Runtime.Step(0.02f);
            spent += 0.02f;
        }
        return spent;
    }

    public void Dispose()
    {
        ContentFolder.Path = before;
        Clear();
        Directory.Delete(root, recursive: true);
    }

    SceneLibrary Library(string baked)
    {
        var names = ContentNames.FromBaked(baked);
        names.Add(ContentKind.Sound, Music);
        var library = new SceneLibrary(names, new TarnholmDialect());
        library.AddFolder(GameBase(baked));
        foreach (string file in Directory.GetFiles(TrialFolder(), "*.yaml"))
        {
            library.AddScene(Path.GetFileNameWithoutExtension(file), $"tests/{Path.GetFileName(file)}", File.ReadAllText(file));
        }
        return library;
    }

    /// <summary>The game's prefabs and its base level scene, without the story's scenes, whose names the trial borrows.</summary>
    string GameBase(string baked)
    {
        string shared = Path.Combine(root, "game");
        Directory.CreateDirectory(Path.Combine(shared, "scenes"));
        Directory.CreateSymbolicLink(Path.Combine(shared, "prefabs"), Path.Combine(baked, "prefabs"));
        File.Copy(Path.Combine(baked, "scenes", "level.yaml"), Path.Combine(shared, "scenes", "level.yaml"));
        return shared;
    }

    void BakeMap(string level)
    {
        string maps = Path.Combine(content, "maps");
        Directory.CreateDirectory(maps);
        string source = Path.Combine(root, "source");
        Directory.CreateDirectory(Path.Combine(source, "maps"));
        File.Copy(Path.Combine(TrialFolder(), level + ".map"), Path.Combine(source, "maps", level + ".map"));
        new MapStep(level).Run(new BakeContext(source, content, content));
    }

    /// <summary>Two looping groups of a quiet tone, so that voices really sound.</summary>
    void WriteMusic()
    {
        string sounds = Path.Combine(content, "sounds");
        Directory.CreateDirectory(sounds);
        foreach (string name in Music)
        {
            File.WriteAllBytes(Path.Combine(sounds, name + ".wav"), Tone(0.5f));
            File.WriteAllBytes(Path.Combine(sounds, name + ".json"), BakedFile.Write(new BakedSound([name + ".wav"], 0.8f, Loops: true, Voices: 3, Bus: "BackgroundBus")));
        }
    }

    static byte[] Tone(float seconds)
    {
        const int Rate = 22050;
        int frames = (int)(Rate * seconds);
        using var buffer = new MemoryStream();
        using var wav = new BinaryWriter(buffer);
        wav.Write("RIFF"u8);
        wav.Write(36 + frames * 2);
        wav.Write("WAVEfmt "u8);
        wav.Write(16);
        wav.Write((short)1);
        wav.Write((short)1);
        wav.Write(Rate);
        wav.Write(Rate * 2);
        wav.Write((short)2);
        wav.Write((short)16);
        wav.Write("data"u8);
        wav.Write(frames * 2);
        for (int i = 0; i < frames; i++)
        {
            wav.Write((short)(MathF.Sin(i * 0.05f) * 2000));
        }
        wav.Flush();
        return buffer.ToArray();
    }

    static void ResetProgress()
    {
        Clear();
        Tarnholm.Save.m_level_info.Clear();
        Tarnholm.Save.m_level_info.AddRange(StoryOrder.Levels());
        menuScript.startedThroughMenu = true;
    }

    static void Clear()
    {
        ContentScene.Reset();
        menuScript.startedThroughMenu = false;
    }

    public static string TrialFolder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Trial");
}
