/*
 * Plays the ritual's walkthrough script through the real game content while a MixListener takes in
 * the sound, then judges the levels scene by scene. The runner hands its frames to the listener
 * through the shown callback, so the listener must exist before the run starts. Static state, the
 * content scene and the data folder, is set before the runtime is made, and Dispose resets the
 * scene and removes the folder.
 */
using System.Runtime.CompilerServices;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Workshop;

/// <summary>The ritual's own script listened to as a sound device would take it, through the real mixer.</summary>
public sealed class MixTests : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), $"tarnholm-mix-{Guid.NewGuid():N}");

    [Fact]
    public void The_ritual_and_the_water_entrance_always_sound_never_pass_the_ceiling_and_leave_no_loop_behind()
    {
        ContentScene.Reset();
        DataFolder.Path = data;
        var runtime = new Runtime(1) { Strict = true };
        GameContent.Install(runtime);
        var listener = new MixListener(runtime, keep: false);
        // A few seconds more, so that the water entrance is heard past the fade of the ritual's loops.
        var script = PlayScript.Parse(File.ReadAllText(ScriptFile()) + "\nwait 5\n", "01-a1_ritual.play");

        var result = new ScriptRunner(runtime, Hands.Make("keys", runtime), shown: listener.Listen).Run(script);

        Assert.True(result.Passed, result.ToString());
        // Scenes outside the "a1_" levels are left out; the two levels must then appear once each,
        // in playing order.
        var levels = listener.Scenes.Where(scene => scene.Name.StartsWith("a1_", StringComparison.Ordinal)).ToList();
        Assert.Equal(["a1_ritual", "a1_water_entrance"], levels.Select(scene => scene.Name));
        Assert.All(levels, scene =>
        {
            // The lower bound catches a scene that is all but mute, which the ceiling alone would
            // let through.
            Assert.InRange(scene.Peak, 0.05f, Mixer.Ceiling);
            Assert.InRange(scene.Loudness, -30, -10);
            Assert.True(scene.SilentShare < 0.1, $"{scene.Name} is silent {scene.SilentShare:P0} of the time.");
            Assert.Empty(scene.Outlived);
        });
    }

    /// <summary>
    /// The compiler fills in this source file's own path, and three steps up from its folder lead
    /// to the repository root. Moving the file to another depth breaks the path.
    /// </summary>
    static string ScriptFile([CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "walkthrough", "01-a1_ritual.play");

    public void Dispose()
    {
        ContentScene.Reset();
        if (Directory.Exists(data))
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
