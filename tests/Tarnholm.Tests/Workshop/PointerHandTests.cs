using Tarnholm.Workshop;

namespace Tarnholm.Tests.Workshop;

/// <summary>The mouse of a pointer build, where the held button is a touch, and the eyes, on trial scenes from content.</summary>
public sealed class PointerHandTests() : ContentScene("trial_blocks")
{
    /// <summary>Frames as a script runs them: the hand first, then the engine.</summary>
    void Frames(IHand hand, float seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            hand.BeforeFrame();
            Input.NextFrame();
            runtime.Step(1 / 60f);
        }
    }

    void Use(IHand hand, string thing, ScriptLine line)
    {
        for (int i = 0; i < 600 && !hand.Use(thing, line); i++)
        {
            Frames(hand, 1 / 60f);
        }
        Frames(hand, 1 / 60f);
    }

    /// <summary>The trial scene's block under the hand, with the script lines that use it and press an arrow.</summary>
    (IHand hand, Block block, string name, IReadOnlyList<ScriptLine> lines) Begin(string handName)
    {
        var hand = Hands.Make(handName, runtime);
        runtime.RunScene("trial_blocks");
        Frames(hand, 1);
        var block = Manager.m_blocks.Single();
        string name = block.Object.Name;
        return (hand, block, name, PlayScript.Parse($"start trial_blocks\nuse {name}\npress Up", handName + ".play").Lines);
    }

    static (int x, int y) Tile(Block block) => (block.m_current_tile!.xIndex, block.m_current_tile.yIndex);

    [Fact]
    public void The_mouse_takes_a_block_by_the_button_drags_it_one_step_per_arrow_and_lifts_to_let_go()
    {
        try
        {
            var (hand, block, name, lines) = Begin("mouse");

            Use(hand, name, lines[1]);
            Frames(hand, 1);
            Assert.True(block.isPicked());
            Assert.True(Input.IsMouseHeld(MouseButton.Left));
            var start = Tile(block);

            // Each arrow is one step, however long the hand then waits: the pointer comes back and rests still.
            hand.Press("Up", lines[2]);
            Frames(hand, 1.5f);
            hand.Press("Left", lines[2]);
            Frames(hand, 1.5f);
            Assert.Equal((start.x - 1, start.y + 1), Tile(block));
            Assert.True(block.isPicked());

            Use(hand, name, lines[1]);
            Frames(hand, 0.5f);
            Assert.False(block.isPicked());
            Assert.False(Input.IsMouseHeld(MouseButton.Left));
        }
        finally
        {
            MenuManager.ResetSettings();
        }
    }

    [Fact]
    public void The_eyes_take_a_block_with_one_dwell_and_let_go_of_it_with_another()
    {
        try
        {
            var (hand, block, name, lines) = Begin("gaze");
            var line = lines[1];

            // The game's dwell is shorter than a hand's patience: eyes that stayed on would take it and let it go again.
            Use(hand, name, line);
            Assert.True(block.isPicked());

            Use(hand, name, line);
            Frames(hand, 0.5f);
            Assert.False(block.isPicked());
        }
        finally
        {
            MenuManager.ResetSettings();
            menuScript.startedThroughMenu = false;
        }
    }

    [Fact]
    public void The_eyes_take_back_a_shelf_that_let_itself_go_and_step_it_by_the_arrow_of_the_pressed_key()
    {
        try
        {
            var hand = Hands.Make("gaze", runtime);
            runtime.RunScene("trial_furniture");
            Frames(hand, 1);
            var shelf = runtime.Find("Shelf")!.Get<BookShelf>()!;
            var lines = PlayScript.Parse("start trial_furniture\nuse Shelf\npress Up", "gaze.play").Lines;
            int startY = shelf.current_tile!.yIndex;

            Use(hand, "Shelf", lines[1]);
            Assert.True(shelf.selected);
            // Eyes off its arrows, the dwell on the held shelf runs out and lets it go.
            Frames(hand, 2);
            Assert.False(shelf.selected);

            // Up is y + 1 for a shelf along y, as the key steps it; the eyes then slide it on until a step fails.
            hand.Press("Up", lines[2]);
            Frames(hand, 4);
            Assert.True(shelf.current_tile!.yIndex > startY);
            Assert.False(shelf.isMoving);

            // However the shelf was left, the script's letting go is done once it is not held.
            Use(hand, "Shelf", lines[1]);
            Frames(hand, 0.5f);
            Assert.False(shelf.selected);
        }
        finally
        {
            MenuManager.ResetSettings();
            menuScript.startedThroughMenu = false;
        }
    }
}
