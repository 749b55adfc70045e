/*
 * Builds four eyelids in a control trial and checks where they stand, how visible they are and
 * what they do to the camera, the zoom and the level loader. The lids are placed at their open
 * positions, and Blink remembers those and moves the lids to the middle when it starts. After
 * that, open and close move them over time, so each call is followed by enough frames for the move
 * to end.
 */
namespace Tarnholm.Tests.control;

public class BlinkTests
{
    /// <summary>
    /// Passed as the extra step of the trial, so the lids exist before the scene's first frame and
    /// Blink can read their open heights of 8 and -8. The result is stored in the manager's m_blink
    /// as well as returned.
    /// </summary>
    static Blink Lids(ControlTrial trial)
    {
        Sprite Lid(string name, float y, bool rim)
        {
            var lid = new SceneObject(name, trial.Manager.Transform);
            lid.Transform.Position = new Vector3(0, y, -1900);
            if (rim)
            {
                new SceneObject(name + "_rim", lid.Transform).Add<Sprite>();
            }
            return lid.Add<Sprite>();
        }
        var holder = new SceneObject("Blink", trial.Manager.Transform);
        return trial.Manager.m_blink = holder.Add(new Blink
        {
            up_left = Lid("up_left", 8, true),
            up_right = Lid("up_right", 8, false),
            down_right = Lid("down_right", -8, true),
            down_left = Lid("down_left", -8, false),
        });
    }

    [Fact]
    public void The_lids_start_shut_open_out_to_where_the_scene_put_them_and_unlock_the_camera()
    {
        Blink? blink = null;
        using var trial = new ControlTrial(extra: t => blink = Lids(t));
        trial.Manager.cameraLocked = true;
        // Built at 8 but already at 0 here: the lid has been shut, and start_y_top keeps the 8 it
        // must open to.
        Assert.Equal(0, blink!.up_left.Transform.Position.Y, 4);
        Assert.Equal(8, blink.start_y_top, 4);
        Assert.NotNull(blink.up);
        blink.open(false);
        trial.Run(0.6f);
        Assert.Equal(8, blink.up_right.Transform.Position.Y, 4);
        Assert.Equal(-8, blink.down_left.Transform.Position.Y, 4);
        Assert.False(trial.Manager.cameraLocked);
        Assert.Equal(0, blink.up!.Color.A);
    }

    [Fact]
    public void Closing_shuts_the_lids_on_the_view_visibly_and_only_a_level_change_hands_over_to_the_loader()
    {
        Blink? blink = null;
        using var trial = new ControlTrial(extra: t => blink = Lids(t));
        blink!.open(false);
        trial.Run(0.6f);
        // Moved away from 1 so that the return to 1 after closing can be seen.
        trial.Manager.setZoom(1.5f);
        blink.close(false, false);
        Assert.Equal(1, blink.down!.Color.A);
        trial.Run(1.1f);
        Assert.Equal(0, blink.up_left.Transform.Position.Y, 4);
        Assert.Equal(0, blink.down_right.Transform.Position.Y, 4);
        Assert.Equal(1, trial.Manager.currentZoom());
        Assert.False(trial.Manager.fadingIn);
        // Added this late because the first close must not need a loader. The second close passes
        // true twice, and it starts the loading and hides the lids at once, with no frames run in
        // between.
        trial.Manager.level_loader = new SceneObject("Loader").Add<LevelLoader>();
        blink.close(true, true);
        Assert.True(trial.Manager.fadingIn);
        Assert.True(trial.Manager.level_loader.isLoading);
        Assert.Equal(0, blink.up_left.Color.A);
    }
}
