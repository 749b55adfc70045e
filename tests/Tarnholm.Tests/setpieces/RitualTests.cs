/*
 * Plays the ritual scene on a StoryStage and times it against the hero's animation clips. Step
 * returns the seconds it spent, so the times of the kneeling and the praying can be added up from
 * the start of the scene. The second test starts the cursor's birth by hand and checks the lock
 * just before and just after it should end.
 */
namespace Tarnholm.Tests.Setpieces;

/// <summary>The ritual opens the first level of the story, played in its own scene through the real level rig.</summary>
public sealed class RitualTests
{
    /// <summary>
    /// A slow and a fast frame rate must give the same times, which fails if a step of the ritual
    /// counts frames instead of seconds.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void He_kneels_after_the_zoom_and_prays_once_the_camera_has_followed_the_cursor_to_its_place(float fps)
    {
        using var stage = new StoryStage(fps);
        stage.Start("a1_ritual");
        var manager = LevelManager.instance!;
        var hero = stage.Runtime.FindWithTag("Zaduz")!;
        var animator = hero.Get<SpriteAnimator>()!;
        var cursor = manager.m_cursor!;
        var to = stage.Runtime.Find("CursorTo")!.Transform.Position;

        Assert.Equal(manager.getCurrentLevel()!.tilesFromName("start", false).Single().tile_data.position, new Vector2(hero.Transform.Position.X, hero.Transform.Position.Y));
        Assert.True(manager.cameraLocked && manager.lockCameraLock && cursor.isLocked);
        Assert.Equal(Ritual.CursorDepth, cursor.Transform.Position.Z);
        // While lockCameraLock is set, writing false to cameraLocked has no effect, so other code
        // cannot free the camera during the ritual.
        manager.cameraLocked = false;
        Assert.True(manager.cameraLocked);

        float knelt = stage.Step(3, () => animator.CurrentClipName == "ZaduzPrayStartLoop");
        Assert.InRange(knelt, 1.9f, 2.1f);
        float prays = stage.Step(4, () => animator.CurrentClipName == "ZaduzPrayStart");
        // The praying is timed from the kneeling: about 2 seconds and then about 3 more make 5. A
        // clip that does not come in time returns the full limit and falls outside the range.
        Assert.InRange(knelt + prays, 4.9f, 5.15f);
        Assert.Equal(new Vector2(to.X, to.Y), new Vector2(cursor.Transform.Position.X, cursor.Transform.Position.Y));
        Assert.Equal(Ritual.CursorDepth, cursor.Transform.Position.Z);
        Assert.True(manager.cameraLocked);
    }

    [Fact]
    public void The_cursors_birth_holds_the_cursor_for_seven_seconds()
    {
        using var stage = new StoryStage();
        stage.Start("a1_ritual");
        var manager = LevelManager.instance!;
        manager.m_ritual!.startParticles();
        Assert.True(manager.cursor_is_locked);
        Assert.True(manager.m_ritual.cursor_born!.Emitting);
        stage.Step(6.9f);
        Assert.True(manager.cursor_is_locked);
        // 6.9 and 0.2 seconds put the two checks on either side of the seven.
        stage.Step(0.2f);
        Assert.False(manager.cursor_is_locked);
    }
}
