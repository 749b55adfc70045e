/*
 * Drives the immediate-mode GUI as a host would, by feeding raw events to Input and then running
 * GUI frames. Events only show after Input.NextFrame, and Gui.Begin must follow it before any
 * control is called. Controls keep no value of their own: the caller passes the text, slider value
 * or scroll position in and takes the new one back. The last two tests need no input and look at
 * the quads and letter shapes themselves.
 */
namespace Tarnholm.Tests.Engine;

public sealed class GuiTests
{
    static readonly GuiRect Field = new(10, 10, 300, 20);

    /// <summary>
    /// Input and the focus are static and would carry over from one test to the next; xUnit makes a
    /// new instance for each test, so this runs before each.
    /// </summary>
    public GuiTests()
    {
        Input.Reset();
        Gui.Focused = null;
    }

    /// <summary>A pointer at GUI pixels (y down) as the host would report it (y up).</summary>
    static void PointAt(float x, float y) => Input.MouseMoved(new(x, GuiList.ScreenHeight - y));

    /// <summary>
    /// Press and release both arrive before the next frame, so the controls must cope with a click
    /// shorter than a frame.
    /// </summary>
    static void Click(float x, float y)
    {
        PointAt(x, y);
        Input.MouseButtonChanged(MouseButton.Left, down: true);
        Input.MouseButtonChanged(MouseButton.Left, down: false);
    }

    static string Pass(string text)
    {
        Input.NextFrame();
        Gui.Begin();
        return Gui.TextField("console", Field, text);
    }

    [Fact]
    public void A_clicked_field_takes_typing_and_reports_return_and_a_click_elsewhere_lets_go()
    {
        // Nothing has the focus yet, so this typing must not reach the field.
        Input.TextTyped("ignored");
        string text = Pass("");
        Assert.Equal("", text);

        Click(20, 20);
        text = Pass(text);
        Assert.Equal("console", Gui.Focused);

        Input.TextTyped("helpx");
        text = Pass(text);
        Input.KeyDown(Key.Backspace);
        text = Pass(text);
        Assert.Equal("help", text);

        Input.KeyUp(Key.Backspace);
        Input.KeyDown(Key.Return);
        text = Pass(text);
        Assert.Equal(Key.Return, Gui.FieldKey);

        Click(900, 900);
        // Two passes, because a press and release that arrive together are spread over two frames.
        Pass(text);
        Pass(text);
        Assert.Null(Gui.Focused);
    }

    [Fact]
    public void A_slider_follows_a_drag_and_a_button_answers_its_click()
    {
        var bar = new GuiRect(100, 100, 200, 20);
        var button = new GuiRect(100, 200, 80, 24);
        PointAt(150, 110);
        Input.MouseButtonChanged(MouseButton.Left, down: true);
        Input.NextFrame();
        Gui.Begin();
        float value = Gui.Slider(bar, 0, 0, 16);
        // The pointer is 50 pixels along a bar 200 wide, so the value is 50 / 200 * 16 = 4.
        Assert.Equal(4, value, 3);

        // Now the pointer is off the bar both ways. The drag goes on while the button is held, and
        // the value stops at the top of the range.
        PointAt(400, 500);
        Input.NextFrame();
        Gui.Begin();
        value = Gui.Slider(bar, value, 0, 16);
        Assert.Equal(16, value);
        Input.MouseButtonChanged(MouseButton.Left, down: false);

        // The end of the drag and this whole click fall between the same two frames, and the
        // button must still answer in the next one.
        Click(120, 210);
        Input.NextFrame();
        Gui.Begin();
        Assert.True(Gui.Button(button, "RUN"));
    }

    [Fact]
    public void A_scroll_label_shows_the_last_lines_and_the_wheel_goes_back()
    {
        string text = string.Join('\n', Enumerable.Range(0, 100).Select(n => $"line {n}"));
        var box = new GuiRect(0, 0, 400, Gui.LineHeight * 10 + 4);
        Input.NextFrame();
        Gui.Begin();
        Gui.ScrollLabel(box, text, 0);
        // Scroll position 0 means the end of the text, and larger values go back from there.
        Assert.Equal("line 99", Gui.List.Items.Last().Text);

        PointAt(10, 10);
        Input.WheelMoved(5);
        Input.NextFrame();
        Gui.Begin();
        Assert.Equal(5, Gui.ScrollLabel(box, text, 0));
        Assert.Equal("line 94", Gui.List.Items.Last().Text);
    }

    [Fact]
    public void Text_becomes_boxes_on_the_white_page_inside_its_rectangle()
    {
        var list = new GuiList();
        list.Text(new GuiRect(0, 0, 30, 14), "FPS 60", Color.White);
        List<DrawQuad> quads = [];
        list.ToQuads(quads);
        Assert.NotEmpty(quads);
        Assert.All(quads, quad =>
        {
            Assert.Same(TexturePage.White, quad.Page);
            Assert.InRange(quad.C.X, 0, 30);
            // GUI rectangles measure y downwards and quads measure it upwards, so the top 14
            // pixels end up just below ScreenHeight.
            Assert.InRange(quad.A.Y, GuiList.ScreenHeight - 14, GuiList.ScreenHeight);
        });
    }

    [Theory]
    [InlineData('0', '0', 12)]
    [InlineData('o', 'O', 8)]
    [InlineData(' ', ' ', 0)]
    [InlineData('\u00e9', '?', 5)]
    public void Small_letters_show_as_capitals_and_unknown_ones_as_a_question_mark(char letter, char shownAs, int cells)
    {
        Assert.Equal(GuiFont.Runs(shownAs), GuiFont.Runs(letter));
        // The sum counts the filled cells of the letter, so a blank glyph cannot pass for a real
        // one: zero fills 12, a capital O only 8.
        Assert.Equal(cells, GuiFont.Runs(letter).Sum(run => run.Length));
    }
}
