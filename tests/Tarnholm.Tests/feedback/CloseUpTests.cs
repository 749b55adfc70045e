namespace Tarnholm.Tests.Feedback;

/// <summary>Every registered close-up opens over the blurred level, is worked by the player and hands the level back.</summary>
public class CloseUpTests
{
    public static TheoryData<string, string> Worked => new()
    {
        { "drawerLocket", "keys" }, { "drawerLocket", "mouse" },
        { "drawer", "keys" }, { "key1", "keys" }, { "key1", "mouse" }, { "key2", "keys" }, { "key2", "mouse" },
        { "letter_left", "keys" }, { "letter_right", "mouse" }, { "Shoe1", "keys" }, { "Shoe2", "mouse" },
        { "drawerLocketKey", "keys" }, { "drawerLocketKey", "mouse" }, { "qr_frame", "keys" }, { "qr_frame", "mouse" },
        { "undergroundGateStart", "keys" }, { "undergroundGateLeft", "mouse" }, { "undergroundGateRight", "keys" },
        { "letter_combi", "keys" }, { "drawerLocketKeyCombined", "mouse" },
    };

    [Theory]
    [MemberData(nameof(Worked))]
    public void A_close_up_opens_over_the_blurred_level_is_worked_and_hands_back(string name, string hand)
    {
        using var trial = new FeedbackTrial(mouse: hand == "mouse");
        trial.Start();
        trial.Play(name);
        trial.Step(1.2f);
        Assert.True(trial.Level.isOsfPlaying());
        Assert.True(trial.Level.cameraLocked);
        Assert.True(trial.Blur.Area > 10, "the level is blurred behind the window");
        Assert.True(trial.Overlay.Color.A > 0.5f, "the level is dimmed");

        bool ended = trial.WorkCurrent(hand == "keys" ? () => trial.PressKey() : trial.Click);
        trial.Step(1);

        Assert.True(ended, $"{name} could not be closed by {hand}");
        Assert.False(trial.Level.isOsfPlaying());
        Assert.False(trial.Level.cameraLocked);
        Assert.Equal(trial.Level.m_baseBlur, trial.Blur.Area, 2);
        Assert.Equal(0, trial.Overlay.Color.A, 2);
    }

    /// <summary>
    /// Random play inside each close-up (keys and Return for a key player; the pointer moved about and clicked for a
    /// mouse player) never leaves it in a state that cannot be closed: afterwards it is either closed with the level
    /// handed back, or still worked and closed as a player would.
    /// </summary>
    [Theory]
    [MemberData(nameof(Worked))]
    public void Random_play_inside_a_close_up_never_leaves_it_unclosable(string name, string hand)
    {
        using var trial = new FeedbackTrial(mouse: hand == "mouse");
        trial.Start();
        trial.Play(name);
        trial.Step(1.2f);
        var random = new Random(FeedbackTrial.Seed(name + hand));
        Key[] keys = [Key.Left, Key.Right, Key.Up, Key.Down, Key.Space, Key.Return];
        var camera = trial.Level.camera!;
        for (int i = 0; i < 60 && trial.Level.isOsfPlaying(); i++)
        {
            if (hand == "keys")
            {
                trial.PressKey(keys[random.Next(keys.Length)]);
            }
            else
            {
                var at = camera.Object.Transform.Position + new Vector3(random.NextSingle() * 16 - 8, random.NextSingle() * 9 - 4.5f, 0);
                var screen = camera.WorldToScreenPoint(at);
                Input.MouseMoved(new Vector2(screen.X, screen.Y));
                trial.Frame();
                trial.Click();
            }
            trial.Step(random.NextSingle() * 0.2f);
        }

        bool ended = !trial.Level.isOsfPlaying() || trial.WorkCurrent(hand == "keys" ? () => trial.PressKey() : trial.Click);
        trial.Step(1.5f);

        Assert.True(ended, $"{name} could not be closed by {hand} after random play");
        Assert.False(trial.Level.isOsfPlaying());
        Assert.False(trial.Level.cameraLocked);
    }

    /// <summary>Both shoes lie in one level: the first, put away, leaves nothing behind, and the second is worked as it was.</summary>
    [Fact]
    public void A_picture_put_away_leaves_its_hotspot_to_the_next_one()
    {
        using var trial = new FeedbackTrial();
        trial.Start();
        trial.Play("Shoe1");
        trial.Step(1.2f);
        Assert.True(trial.WorkCurrent(() => trial.PressKey()), "the first shoe could not be put away");
        trial.Step(3);
        Assert.Null(trial.Runtime.Find("OSFHighlight"));

        trial.Play("Shoe2");
        trial.Step(1.2f);
        Assert.True(trial.WorkCurrent(() => trial.PressKey()), "the second shoe could not be put away");
        trial.Step(3);
        Assert.False(trial.Level.isOsfPlaying());
        Assert.Null(trial.Runtime.Find("OSFHighlight"));
    }

    /// <summary>
    /// The pictures that come and go by their alpha alone fade at an even pace: half way through a fade they are
    /// half seen. The shoes and the letter halves come in with the usual ease and go at an even pace.
    /// </summary>
    [Theory]
    [InlineData("locket", false, 1.0f)]
    [InlineData("letter_combi", false, 1.0f)]
    [InlineData("Shoe1", true, 0.5f)]
    [InlineData("Shoe2", true, 1.0f)]
    [InlineData("letter_left", true, 1.0f)]
    public void A_picture_fades_at_an_even_pace(string name, bool putAway, float halfWay)
    {
        using var trial = new FeedbackTrial();
        trial.Start();
        trial.Play(name);
        if (putAway)
        {
            trial.Step(5, () => trial.Current is { canClose: true });
            var spot = Assert.Single(trial.Current!.highlights);
            trial.PointAt(spot.Object);
            Input.KeyDown(Key.Space);
            trial.Frame();
            Input.KeyUp(Key.Space);
        }
        var picture = trial.Current switch
        {
            PictureWindow window => window.window_sprite,
            LockerOSF locket => locket.window_sprite,
            LetterJoinWindow letter => letter.left,
            _ => null,
        };
        Assert.NotNull(picture);

        trial.Step(halfWay);

        Assert.Equal(0.5f, picture.Color.A, 0.05f);
    }

    /// <summary>A drawer, and what lies in it, stand whole in the view once it is ready, and the cursor is drawn over them.</summary>
    [Theory]
    [InlineData("drawerLocket")]
    [InlineData("key1")]
    [InlineData("key2")]
    [InlineData("drawer")]
    public void A_ready_drawer_lies_whole_in_view_under_the_cursor(string name)
    {
        using var trial = new FeedbackTrial();
        trial.Start();
        trial.Play(name);
        trial.Step(5, () => trial.Current is { canClose: true });
        var window = Assert.IsAssignableFrom<DrawerWindow>(trial.Current);
        var camera = trial.Level.camera!;

        foreach (var sprite in new[] { window.drawer_sprite, window.key_sprite, window.shadow_sprite }.OfType<Sprite>())
        {
            var drawn = sprite.WorldBounds;
            Assert.True(drawn.Min.X >= camera.leftBounds() && drawn.Max.X <= camera.rightBounds() && drawn.Min.Y >= camera.bottomBounds() && drawn.Max.Y <= camera.topBounds(),
                $"{sprite.SpriteName} is drawn over {drawn}, past the edge of the view");
            Assert.True(trial.Cursor.Transform.Position.Z < sprite.Transform.Position.Z, $"the cursor is drawn behind {sprite.SpriteName}");
        }
    }
}
