using System.Runtime.CompilerServices;
using Tarnholm.Baker;

namespace Tarnholm.Tests.Character;

/// <summary>
/// A level scene built on the game's base scene, with the hero prefab, on a map drawn under Trial/ and baked by
/// the real map step; run headless through the real engine at a frame rate, with what he did written down.
/// </summary>
sealed class HeroTrial : IDisposable
{
    readonly string root = System.IO.Path.Combine(Path.GetTempPath(), $"tarnholm-hero-{Guid.NewGuid():N}");
    readonly string before = ContentFolder.Path;
    readonly float frameSeconds;

    HeroTrial(string map, float fps, string scene, string objects)
    {
        frameSeconds = 1 / fps;
        string baked = System.IO.Path.Combine(AppContext.BaseDirectory, "content");
        string content = System.IO.Path.Combine(root, "content");
        Directory.CreateDirectory(content);
        Directory.CreateSymbolicLink(System.IO.Path.Combine(content, "art"), System.IO.Path.Combine(baked, "art"));
        Directory.CreateSymbolicLink(System.IO.Path.Combine(content, "clips"), System.IO.Path.Combine(baked, "clips"));
        Bake(map, content);
        ContentFolder.Path = content;
        DataFolder.Path = System.IO.Path.Combine(root, "data");
        ResetProgress();
        // A trial that ran before may have asked for the clips in a folder without them, and a miss is remembered.
        ClipLibrary.ForgetAll();
        Runtime = new Runtime { Strict = true };
        var library = new SceneLibrary(ContentNames.FromBaked(baked), new TarnholmDialect());
        library.AddFolder(baked);
        library.AddScene(scene, $"tests/{scene}.yaml", $"extends: level\nLevelManager: {{ current_level: {map}, tile_index_file: {map}_index, m_show_debug_tiles: true }}\n{objects}");
        library.Install(Runtime);
    }

    public Runtime Runtime { get; }

    public LevelManager Manager => LevelManager.instance!;

    public Tarnholm.Level Level => Manager.getCurrentLevel()!;

    public Zaduz Hero => Zaduz.inst!;

    public ZaduzWalk Walk => Hero.zaduz_walk!;

    public ZaduzAnimation Clips => Walk.m_zaduz_animation;

    public ZaduzPathBase PathLogic => Walk.m_zaduz_path;

    public bool Left => Manager.m_nextLevel.Length > 0;

    public List<string> Events { get; } = [];

    public List<string> ClipsPlayed { get; } = [];

    public List<string> TilesStepped { get; } = [];

    /// <summary>Where the figure was drawn each frame: the hero's position with the frame's offset.</summary>
    public List<Vector2> Drawn { get; } = [];

    /// <summary>The clip and frame shown each frame, beside <see cref="Drawn"/>.</summary>
    public List<string> Shown { get; } = [];

    public float Seconds { get; private set; }

    /// <summary>Runs the map's trial scene; <paramref name="setUp"/> sees the walk controller before its first frame.</summary>
    public static HeroTrial Run(string map, float fps, Action<ZaduzWalk>? setUp = null) => Run(map, fps, "trial_" + map, "", setUp);

    /// <summary>
    /// Runs the map in a scene of that name (its name chooses the path machine: "a3_", "a4_") with more objects,
    /// written as the scene's <c>objects:</c> block.
    /// </summary>
    public static HeroTrial Run(string map, float fps, string scene, string objects, Action<ZaduzWalk>? setUp = null)
    {
        var trial = new HeroTrial(map, fps, scene, objects);
        trial.Runtime.RunScene(scene);
        setUp?.Invoke(trial.Runtime.FindFirst<ZaduzWalk>()!);
        trial.Frame();
        trial.Listen();
        return trial;
    }

    public void Dispose()
    {
        ContentFolder.Path = before;
        ClipLibrary.ForgetAll();
        LevelManager.instance = null;
        Directory.Delete(root, recursive: true);
    }

    static void Bake(string map, string content)
    {
        string source = System.IO.Path.Combine(System.IO.Path.GetDirectoryName(content)!, "source");
        Directory.CreateDirectory(System.IO.Path.Combine(source, "maps"));
        File.Copy(System.IO.Path.Combine(TrialFolder(), map + ".map"), System.IO.Path.Combine(source, "maps", map + ".map"));
        new MapStep(map).Run(new BakeContext(source, content, content));
    }

    static void ResetProgress()
    {
        Preferences.DeleteAll();
        Tarnholm.Save.prefs_string.Clear();
        Tarnholm.Save.prefs_int.Clear();
        Tarnholm.Save.prefs_float.Clear();
        Tarnholm.Save.level_name = "";
        Tarnholm.Save.m_level_info.Clear();
        Tarnholm.Save.m_level_info.AddRange(StoryOrder.Levels());
        LevelManager.instance = null;
        LevelManager.firstTime = true;
        menuScript.startedThroughMenu = true;
    }

    static string TrialFolder([CallerFilePath] string here = "") => System.IO.Path.Combine(System.IO.Path.GetDirectoryName(here)!, "Trial");

    void Listen()
    {
        Walk.animSprite.FrameEventHandler = (who, clip, frame) =>
        {
            Events.Add(clip.Frames[frame].EventText ?? "");
            Walk.AnimationEventDelegate(who, clip, frame);
        };
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the time.</summary>
    public bool Until(Func<bool> condition, float seconds)
    {
        float end = Seconds + seconds;
        while (Seconds < end)
        {
            if (condition())
            {
                return true;
            }
            Frame();
        }
        return condition();
    }

    public void For(float seconds) => Until(() => false, seconds);

    void Frame()
    {
        Runtime.Step(frameSeconds);
        Seconds += frameSeconds;
        Record();
    }

    void Record()
    {
        if (Zaduz.inst?.zaduz_walk == null)
        {
            return;
        }
        string clip = Walk.animSprite.CurrentClipName;
        if (ClipsPlayed.Count == 0 || ClipsPlayed[^1] != clip)
        {
            ClipsPlayed.Add(clip);
        }
        string tile = Hero.onTile is { } on ? $"{on.xIndex},{on.yIndex}" : "none";
        if (TilesStepped.Count == 0 || TilesStepped[^1] != tile)
        {
            TilesStepped.Add(tile);
        }
        var at = Hero.Object.GetInChildren<HeroFigure>()!.Transform.Position;
        Shown.Add($"{clip}:{Walk.animSprite.CurrentFrame}@{at.X:0.00},{at.Y:0.00}");
        Drawn.Add(new Vector2(at.X, at.Y));
    }

    /// <summary>The largest distance the drawn figure moved from one frame to the next.</summary>
    public float LargestLeap() => Drawn.Zip(Drawn.Skip(1), Vector2.Distance).DefaultIfEmpty(0).Max();

    /// <summary>The frames around the largest leap, for a failure message.</summary>
    public string AroundLargestLeap()
    {
        var leaps = Drawn.Zip(Drawn.Skip(1), Vector2.Distance).ToList();
        int at = leaps.IndexOf(leaps.DefaultIfEmpty(0).Max());
        return string.Join(" | ", Shown.Skip(Math.Max(at - 2, 0)).Take(5));
    }
}
