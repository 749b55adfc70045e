namespace Tarnholm.Workshop;

/// <summary>
/// After random play in a level: opens the pause menu as its player would (Escape, or the pad's Start), steps down
/// to RESET SCENE and takes it, and once the level has come back plays the level's own script from its start, so
/// that whatever the random play left behind must not keep the level from being solved. The keys and the pad work
/// the menu with the same key names a script uses.
/// </summary>
sealed class ResetAndSolve(Runtime runtime, IHand used, int fps)
{
    public static readonly string[] HandNames = ["keys", "pad"];

    /// <summary>How long the menu may take to open and the level to come back; counted in frames, for a pause stops game time.</summary>
    const float WithinSeconds = 30;

    const int ResetEntry = 1;

    readonly float frame = 1f / fps;
    readonly int most = (int)(WithinSeconds * fps);

    /// <summary>The level's own script: the first walkthrough/NN-SCENE.play that starts the scene without a door, or null.</summary>
    public static string? ScriptOf(string root, string scene)
    {
        string folder = Path.Combine(root, "walkthrough");
        if (!Directory.Exists(folder))
        {
            return null;
        }
        return Directory.GetFiles(folder, $"??-{scene}.play").Where(script => Path.GetFileName(script)[..2].All(char.IsAsciiDigit)).Order(StringComparer.Ordinal)
            .FirstOrDefault(script => File.ReadLines(script).Select(line => line.Split('#')[0].Trim()).FirstOrDefault(line => line.Length > 0) == $"start {scene}");
    }

    /// <summary>Resets the level, which must be running, through its pause menu and plays the script; what went wrong, or null.</summary>
    public string? Run(string scene, string script)
    {
        var before = runtime.Scene;
        if (!Open())
        {
            return "the pause menu did not open within 30 s of Escape (or Start) pressed once a second.";
        }
        if (!StepToReset())
        {
            return "the pause menu's choice did not come to RESET SCENE.";
        }
        used.Press("Return", Line);
        if (!Frames(() => runtime.Scene != before && runtime.Scene.Name == scene))
        {
            return $"RESET SCENE did not bring {scene} back within 30 s (the scene is {runtime.Scene.Name}).";
        }
        var played = PlayScript.Parse($"include {Path.GetFileName(script)}", Path.Combine(Path.GetDirectoryName(script) ?? "", "reset.play"));
        var result = new ScriptRunner(runtime, Hands.Make(used.Name, runtime), fps).Run(played);
        return result.Passed
            ? null
            : $"after RESET SCENE the level's script failed: {result.Failure}";
    }

    public static string Passed(string scene, string script) =>
        $"monkey: {scene}: RESET SCENE from the pause menu, then {Path.GetFileName(script)} solved it.";

    /// <summary>Random play may solve a level, or leave it by a door of its own: then there is no RESET SCENE to take there, and no fault.</summary>
    public static string Left(string scene, string now) =>
        $"monkey: {scene}: the random play left the level for {now}, so there was no RESET SCENE to take there.";

    static readonly ScriptLine Line = new(new Source("monkey", 1), "reset", ["RESET SCENE"], null);

    static InGameMenu? Menu => LevelManager.instance?.m_ingame_menu;

    /// <summary>Presses the pause key once a second until the menu stands open and the game is paused.</summary>
    bool Open()
    {
        for (int i = 0; i < most; i++)
        {
            if (LevelManager.instance is { m_paused: true } && Menu is { showTween: null, menu: not null })
            {
                return true;
            }
            if (i % fps == 0)
            {
                used.Press("Escape", Line);
            }
            Frame();
        }
        return false;
    }

    /// <summary>Holds the way down, as a player holds the arrow or the stick, until RESET SCENE is the choice.</summary>
    bool StepToReset()
    {
        var thing = Menu!.Object;
        bool there = Frames(() => Menu?.menu?.current_menu_id == ResetEntry, () => used.Steer(thing, "down", new Vector2(0, -1)));
        used.Steer(thing, "none", Vector2.Zero);
        Frame();
        return there && Menu?.menu?.current_menu_id == ResetEntry;
    }

    bool Frames(Func<bool> done, Action? each = null)
    {
        for (int i = 0; i < most; i++)
        {
            if (done())
            {
                return true;
            }
            each?.Invoke();
            Frame();
        }
        return done();
    }

    void Frame()
    {
        used.BeforeFrame();
        Input.NextFrame();
        runtime.Step(frame);
    }
}
