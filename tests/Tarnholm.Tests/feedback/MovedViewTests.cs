namespace Tarnholm.Tests.Feedback;

/// <summary>A close-up opens in the middle of the view, dimmed all over, after the view has left the map's centre.</summary>
public class MovedViewTests
{
    static readonly Vector3 Away = new(6, -4, 0);

    [Theory]
    [InlineData("letter_left")]
    [InlineData("drawer")]
    public void A_close_up_opens_in_the_middle_of_a_view_away_from_the_origin(string name)
    {
        using var trial = new FeedbackTrial();
        trial.Start();
        MoveView(trial, Away);
        trial.Play(name);
        trial.Step(1.2f);

        var closeUps = trial.Level.osf_camera!.Get<Camera>()!;
        var view = trial.Level.camera!.Object.Get<Camera>()!;
        Assert.Equal(view.ViewRect, closeUps.ViewRect);
        var window = trial.Current switch
        {
            PictureWindow picture => picture.window_sprite,
            DrawerWindow drawer => drawer.drawer_sprite,
            _ => null,
        };
        var seen = closeUps.WorldToViewport(window!.Transform.Position);
        Assert.InRange(seen.X, 0.25f, 0.75f);
        Assert.InRange(seen.Y, 0f, 1f);
        var veil = trial.Overlay.Transform.Position;
        Assert.Equal(trial.Level.camera.position.X, veil.X, 2);
        Assert.Equal(trial.Level.camera.position.Y, veil.Y, 2);
    }

    /// <summary>The view and its bounds move together, so the bounds keep the view where it was put.</summary>
    static void MoveView(FeedbackTrial trial, Vector3 by)
    {
        Runtime.Current!.Find("CameraBounds")!.Transform.Position += by;
        trial.Level.camera!.position += by;
        trial.Step(0.2f);
        Assert.Equal(Away.X, trial.Level.camera.position.X, 1);
    }
}
