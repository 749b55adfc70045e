namespace Tarnholm.Tests.ambience;

/// <summary>A running scene with a level controller that builds nothing, and prefabs made in code.</summary>
sealed class AmbienceStage
{
    public AmbienceStage(bool withLevel = true)
    {
        Runtime = new Runtime(seed: 7) { Strict = true };
        Runtime.Scenes.Add("trial", _ => { });
        Runtime.RunScene("trial");
        HangingBlackDrop.allBlackDrops.Clear();
        MenuManager.isDebugMode = false;
        if (withLevel)
        {
            Manager = new SceneObject("Rig").Add<QuietLevelManager>();
            Manager.m_weather_manager = Manager.Object.Add<WeatherManager>();
        }
    }

    public Runtime Runtime { get; }

    public LevelManager? Manager { get; }

    public int Tweens => Tarnholm.Engine.Tweens.Of(Runtime).Count;

    /// <summary>A prefab: each instance gets a sprite and whatever <paramref name="dress"/> adds.</summary>
    public void Prefab(string name, Action<SceneObject> dress) => Runtime.Resources.Add(name, () =>
    {
        var made = new SceneObject(name);
        made.Add<Sprite>();
        dress(made);
        return made;
    });

    public void Run(float seconds, float frame = 0.02f)
    {
        for (float t = 0; t < seconds - 1e-5f; t += frame)
        {
            Runtime.Step(frame);
        }
    }

    /// <summary>Steps until the condition holds and returns the game time it took; fails after a limit.</summary>
    public float Until(Func<bool> condition, float limit = 60, float frame = 0.02f)
    {
        double start = Runtime.Clock.Time;
        while (!condition())
        {
            Assert.True(Runtime.Clock.Time - start < limit, "the condition never held");
            Runtime.Step(frame);
        }
        return (float)(Runtime.Clock.Time - start);
    }

    public static List<string> Listen(List<string> into)
    {
        Log.AddSink((_, line) => into.Add(line));
        return into;
    }
}

/// <summary>The level controller without a level: its registries and services alone.</summary>
sealed class QuietLevelManager : LevelManager
{
    protected override void OnStart()
    {
    }
}
