using System.Globalization;

namespace Tarnholm.Workshop;

/// <summary>
/// Plays a script against a running game without a window, frame after frame as fast as it can, or in the frames of
/// a real window that runs the game as its program does. It reads the game and never writes to it: what it does
/// reaches the game only as device events from its hand, and a start by a door as the preferences the level map
/// leaves.
/// </summary>
/// <param name="shots">The folder that <c>shot NAME</c> writes NAME.png into; without one, a shot fails.</param>
/// <param name="shown">Called after each frame with its length; a window shows it there, and false stops the script.</param>
/// <param name="real">The real window whose own frames the script waits in, in place of the fixed steps.</param>
sealed class ScriptRunner(Runtime runtime, IHand hand, int fps = 60, TextWriter? progress = null, string? shots = null, Func<float, bool>? shown = null, RealWindow? real = null)
{
    /// <summary>How long an <c>until</c> without <c>within</c> waits, in game seconds.</summary>
    public const float DefaultWithin = 60;

    readonly float frame = 1f / Math.Clamp(fps, 1, 1000);

    public PlayResult Run(PlayScript script)
    {
        Input.Reset();
        runtime.Strict = true;
        long firstFrame = runtime.Clock.Frame;
        double firstTime = runtime.Clock.Time;
        foreach (var line in script.Lines)
        {
            if (Failure(line) is { } failure)
            {
                return new PlayResult(script.Name, runtime.Clock.Time - firstTime, runtime.Clock.Frame - firstFrame, failure);
            }
            progress?.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{line.Where}: {line.Text} ({runtime.Clock.Time - firstTime:0.00} s)"));
        }
        return new PlayResult(script.Name, runtime.Clock.Time - firstTime, runtime.Clock.Frame - firstFrame, null);
    }

    /// <summary>Does one step; what went wrong, told with the line, the game time and the hero.</summary>
    string? Failure(ScriptLine line)
    {
        try
        {
            Do(line);
            return null;
        }
        catch (ScriptFailure failure)
        {
            return $"{failure.Message} {Situation()}";
        }
        catch (ContentException fault)
        {
            return $"{line.Where}: {line.Text}: {fault.Message} {Situation()}";
        }
        catch (Stopped stopped)
        {
            return $"{line.Where}: {line.Text}: stopped, {stopped.Message} {Situation()}";
        }
        catch (Exception fault)
        {
            return $"{line.Where}: {line.Text}: the game failed: {fault.GetType().Name}: {fault.Message} {Situation()}{Environment.NewLine}{fault.StackTrace}";
        }
    }

    void Do(ScriptLine line)
    {
        string first = line.Words[0];
        switch (line.Verb)
        {
            case "start": Start(first, line); break;
            case "wait": Wait(PlayScript.Seconds(first, line.Where)); break;
            case "press": hand.Press(first, line); Frame(); break;
            case "hold": hand.Hold(first, line); Frame(); break;
            case "release": hand.Release(first, line); Frame(); break;
            case "use": Use(string.Join(' ', line.Words), line); break;
            case "until": Until(line); break;
            case "expect":
                if (!Holds(line.Words, line))
                {
                    throw new ScriptFailure(line, "it is not so.");
                }
                break;
            case "shot": Shot(first, line); break;
            case "steer": Steer(first, line.Words[1], line); break;
        }
    }

    /// <summary>"start SCENE" or "start SCENE at DOOR": a door enters as if the player came through the menu and last left by it.</summary>
    void Start(string scene, ScriptLine line)
    {
        if (line.GoesOn && string.Equals(runtime.Scene.Name, scene, StringComparison.OrdinalIgnoreCase))
        {
            return;
        }
        if (!runtime.Scenes.Has(scene))
        {
            throw new ScriptFailure(line, $"there is no scene \"{scene}\".{Spelling.Hint(scene, runtime.Scenes.Names)}");
        }
        EnterAsFromTheMap(line);
        runtime.RunScene(scene);
        Frame();
    }

    /// <summary>
    /// "start SCENE at DOOR [NAME=N ...]" enters as the level map does: by that start tile, with the progress kept
    /// and the whole-number preferences given (the mansion's "gateState=2").
    /// </summary>
    static void EnterAsFromTheMap(ScriptLine line)
    {
        if (line.Words.Count == 1)
        {
            return;
        }
        if (line.Words.Count < 3 || line.Words[1] != "at")
        {
            throw new ScriptFailure(line, "a start names a door as \"start SCENE at DOOR\", then any preferences as NAME=N.");
        }
        var values = new List<(string name, int value)>();
        foreach (string word in line.Words.Skip(3))
        {
            string[] pair = word.Split('=');
            if (pair.Length != 2 || pair[0].Length == 0 || !int.TryParse(pair[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            {
                throw new ScriptFailure(line, $"\"{word}\" is no preference; write NAME=N with a whole number.");
            }
            values.Add((pair[0], value));
        }
        menuScript.startedThroughMenu = true;
        Save.SetString("door", line.Words[2]);
        foreach (var (name, value) in values)
        {
            Save.SetInt(name, value);
        }
    }

    void Shot(string name, ScriptLine line)
    {
        if (shots == null || !Pictures.IsPlainName(name))
        {
            throw new ScriptFailure(line, shots == null ? "give a folder for shots with --shots DIR." : "a shot's name is one word of letters, digits, _ and -.");
        }
        if (Pictures.Take(runtime, Path.Combine(shots, name + ".png")) is { } problem)
        {
            throw new ScriptFailure(line, problem);
        }
    }

    void Use(string thing, ScriptLine line)
    {
        double end = waited + DefaultWithin;
        bool seen = runtime.Find(thing) != null;
        while (true)
        {
            // A thing that the touch itself takes, as an orb the cursor brings to him, is used once it has gone.
            if (seen && runtime.Find(thing) == null)
            {
                hand.LetGo();
                break;
            }
            if (hand.Use(thing, line))
            {
                break;
            }
            if (waited >= end)
            {
                throw new ScriptFailure(line, string.Create(CultureInfo.InvariantCulture, $"could not use {thing} within {DefaultWithin:0} s."));
            }
            Frame();
        }
        Frame();
    }

    /// <summary>The way on screen (y up) of each grid word a steered thing moves by.</summary>
    static readonly Dictionary<string, Vector2> SteerWays = new()
    {
        ["up"] = Vector2.Normalize(new Vector2(2, 1)),
        ["down"] = Vector2.Normalize(new Vector2(-2, -1)),
        ["left"] = Vector2.Normalize(new Vector2(-2, 1)),
        ["right"] = Vector2.Normalize(new Vector2(2, -1)),
        ["none"] = Vector2.Zero,
    };

    /// <summary>An elevator goes straight up and down the screen by "up" and "down"; everything else along the grid.</summary>
    static Vector2 WayOf(SceneObject thing, string word) =>
        thing.Get<Train>() is { vertical: true } && word is "up" or "down" ? new Vector2(0, word == "up" ? 1 : -1) : SteerWays[word];

    (SceneObject thing, string word)? steering;

    /// <summary>From now on every frame holds the hand's input that drives the thing that way, until "none".</summary>
    void Steer(string thing, string word, ScriptLine line)
    {
        if (!SteerWays.ContainsKey(word))
        {
            throw new ScriptFailure(line, $"a thing is steered up, down, left, right or none, not \"{word}\".{Spelling.Hint(word, SteerWays.Keys)}");
        }
        var found = runtime.Find(thing) ?? throw new ScriptFailure(line, $"there is no active thing \"{thing}\" to steer.{Spelling.Hint(thing, runtime.Objects.Select(one => one.Name).Distinct())}");
        steering = (found, word);
        Frame();
        if (word == "none")
        {
            steering = null;
        }
    }

    /// <summary>
    /// The time the script has waited: the game's time, and while the pause menu holds it still the frames' own, so
    /// that a wait or an until in the pause menu ends.
    /// </summary>
    double waited;

    void Wait(float seconds)
    {
        double end = waited + seconds;
        while (waited < end - frame / 2)
        {
            Frame();
        }
    }

    void Until(ScriptLine line)
    {
        double end = waited + (line.Within ?? DefaultWithin);
        while (!Holds(line.Words, line))
        {
            if (waited >= end)
            {
                throw new ScriptFailure(line, string.Create(CultureInfo.InvariantCulture, $"not so within {line.Within ?? DefaultWithin:0.##} s."));
            }
            Frame();
        }
    }

    void Frame()
    {
        hand.BeforeFrame();
        if (steering is { } steered)
        {
            if (steered.thing.IsAlive())
            {
                hand.Steer(steered.thing, steered.word, WayOf(steered.thing, steered.word));
            }
            else
            {
                steering = null;
            }
        }
        double before = runtime.Clock.Time;
        if (real != null)
        {
            RealFrame(before);
            return;
        }
        Input.NextFrame();
        runtime.Step(frame);
        waited += LevelManager.instance is { m_paused: true } && runtime.Clock.Time == before ? frame : runtime.Clock.Time - before;
        if (shown != null && !shown(frame))
        {
            throw new Stopped("the window was closed.");
        }
    }

    /// <summary>
    /// A frame of the real window. The script waits in game time, and in the frame's own time while the game's clock
    /// stands still (a film, the pause menu, the window out of focus). Once the game has ended no frame comes.
    /// </summary>
    void RealFrame(double before)
    {
        if (real!.Ended)
        {
            throw new Stopped("the game has quit.");
        }
        float length = real.Frame();
        waited += runtime.Clock.Time > before ? runtime.Clock.Time - before : length;
    }

    /// <summary>The game or the window that showed the script has ended.</summary>
    sealed class Stopped(string why) : Exception(why);

    /// <summary>The engine's own conditions, then the game's through its script view; "A or B" holds when either does.</summary>
    bool Holds(IReadOnlyList<string> words, ScriptLine line)
    {
        int or = words.ToList().IndexOf("or");
        if (or > 0 && or < words.Count - 1)
        {
            return Holds([.. words.Take(or)], line) | Holds([.. words.Skip(or + 1)], line);
        }
        string rest = string.Join(' ', words.Skip(1));
        return words[0] switch
        {
            "not" when words.Count > 1 => !Holds([.. words.Skip(1)], line),
            "quit" when words.Count == 1 => real?.Ended ?? runtime.QuitRequested,
            "scene" => string.Equals(runtime.Scene.Name, rest, StringComparison.OrdinalIgnoreCase),
            "active" => runtime.Find(rest) != null,
            "gone" => runtime.Find(rest) == null,
            _ => runtime.FindFirst<IScriptView>()?.Holds(words)
                ?? throw new ScriptFailure(line, $"\"{string.Join(' ', words)}\" is no condition that the game knows. The engine knows: scene NAME, active NAME, gone NAME, quit, not ...{(runtime.FindFirst<IScriptView>() == null ? "; the game has no script view yet" : "")}."),
        };
    }

    string Situation()
    {
        string time = string.Create(CultureInfo.InvariantCulture, $"game time {runtime.Clock.Time:0.00} s, scene {runtime.Scene.Name}");
        return runtime.FindFirst<IScriptView>() is { } view
            ? $"({time}; hero on tile {view.HeroTile ?? "none"}, state {view.HeroState ?? "none"}, clip {view.HeroClip ?? "none"})"
            : $"({time}; no hero)";
    }
}
