namespace Tarnholm;

/// <summary>The console window across the top of the screen: the log, and a line to type in.</summary>
public sealed class ConsoleGUI : Component
{
    public const int WINDOW_ID = 50;
    const string InputControl = "input";

    [SceneField] public ConsoleAction? escapeAction;
    [SceneField] public ConsoleAction? submitAction;

    public string input = "";
    public ConsoleLog consoleLog = ConsoleLog.Instance;
    public GuiRect consoleRect;
    public bool focus;

    protected override void OnStart()
    {
        consoleRect = new GuiRect(0, 0, 1920, Math.Min(300, GuiList.ScreenHeight));
        consoleLog = ConsoleLog.Instance;
    }

    protected override void OnEnable() => focus = true;

    // The field lets the focus go with the window, so that the key that opens it next time is not taken as typing.
    protected override void OnDisable()
    {
        focus = true;
        if (Gui.Focused == InputControl)
        {
            Gui.Focused = null;
        }
    }

    protected override void OnGui()
    {
        Gui.Window(consoleRect, "Console");
        if (Gui.FieldKey is Key.Return or Key.KeypadEnter)
        {
            submitAction?.Activate();
            input = "";
        }
        if (Gui.FieldKey is Key.Escape or Key.Backquote)
        {
            escapeAction?.Activate();
            input = "";
        }
        float line = Gui.LineHeight + 8;
        var logArea = new GuiRect(consoleRect.X + 4, consoleRect.Y + line, consoleRect.Width - 8, consoleRect.Height - 2 * line - 4);
        Gui.ScrollLabel(logArea, consoleLog.log, float.MaxValue);
        input = Gui.TextField(InputControl, new GuiRect(consoleRect.X + 4, consoleRect.Bottom - line, consoleRect.Width - 8, line - 4), input).Replace("`", "", StringComparison.Ordinal);
        if (focus)
        {
            Gui.Focused = InputControl;
            focus = false;
        }
    }
}
