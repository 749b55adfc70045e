namespace Tarnholm.Engine;

/// <summary>
/// The immediate-mode GUI of the developer tools: components call it from <c>OnGui</c>, and each call both
/// draws its control into <see cref="List"/> and answers what the player did to it in this frame. Rectangles
/// are logical screen pixels from the top left, y down. The host calls <see cref="Begin"/>, then
/// <see cref="Runtime.Gui"/>, then draws the list.
/// </summary>
public static class Gui
{
    static readonly Color Panel = new(0.05f, 0.06f, 0.1f, 0.85f);
    static readonly Color Bar = new(0.2f, 0.24f, 0.35f, 0.95f);
    static readonly Color Field = new(0.12f, 0.13f, 0.2f, 0.95f);
    static readonly Color Lit = new(0.45f, 0.5f, 0.7f, 1f);
    static readonly Color Ink = new(0.92f, 0.92f, 0.95f, 1);

    static int control;
    static int dragging = -1;
    static bool clickTaken;
    static bool clickInPass;

    public static GuiList List { get; } = new();

    /// <summary>The text field that takes typing, by its name, or null.</summary>
    public static string? Focused { get; set; }

    /// <summary>A key that went down this frame while a text field had the focus: Return, Escape, arrows, Tab.</summary>
    public static Key FieldKey { get; private set; }

    /// <summary>The pointer in GUI pixels.</summary>
    public static Vector2 Pointer => new(Input.MousePosition.X, GuiList.ScreenHeight - Input.MousePosition.Y);

    /// <summary>Starts a pass: the list is emptied, and a click of the last pass that no control took takes the focus away.</summary>
    public static void Begin()
    {
        if (clickInPass && !clickTaken)
        {
            Focused = null;
        }
        List.Clear();
        control = 0;
        clickTaken = false;
        clickInPass = Input.WasMousePressed(MouseButton.Left);
        if (!Input.IsMouseHeld(MouseButton.Left))
        {
            dragging = -1;
        }
        FieldKey = Focused == null ? Key.None : KeyOfFrame();
    }

    public static void Box(GuiRect rect, Color color) => List.Box(rect, color);

    /// <summary>A panel with a title bar.</summary>
    public static void Window(GuiRect rect, string title)
    {
        control++;
        List.Box(rect, Panel);
        List.Box(new GuiRect(rect.X, rect.Y, rect.Width, LineHeight + 6), Bar);
        List.Text(new GuiRect(rect.X + 4, rect.Y + 3, rect.Width - 8, LineHeight), title, Ink);
    }

    /// <summary>Text in lines, cut at the rectangle's edges.</summary>
    public static void Label(GuiRect rect, string text, Color? color = null) => Lines(rect, text.Split('\n'), 0, color ?? Ink);

    /// <summary>Text of many lines in a box that the wheel scrolls. Returns the new scroll, in lines from the end.</summary>
    public static float ScrollLabel(GuiRect rect, string text, float scroll)
    {
        control++;
        string[] lines = text.Split('\n');
        int shown = Math.Max(1, (int)(rect.Height / LineHeight));
        float most = Math.Max(0, lines.Length - shown);
        if (rect.Contains(Pointer))
        {
            scroll += Input.Wheel;
        }
        scroll = Math.Clamp(scroll, 0, most);
        List.Box(rect, Field);
        int first = (int)(most - scroll);
        Lines(rect.Inset(2), lines, first, Ink);
        return scroll;
    }

    /// <summary>A one-line field named <paramref name="name"/>: a click gives it the focus, then typing edits it. Returns the text.</summary>
    public static string TextField(string name, GuiRect rect, string text)
    {
        control++;
        if (Input.WasMousePressed(MouseButton.Left) && rect.Contains(Pointer))
        {
            Focused = name;
            clickTaken = true;
        }
        bool focused = Focused == name;
        if (focused)
        {
            text = Edit(text);
        }
        List.Box(rect, focused ? Lit : Field);
        List.Box(rect.Inset(1), Field);
        string shown = focused && Input.Frame / 30 % 2 == 0 ? text + "_" : text;
        List.Text(new GuiRect(rect.X + 3, rect.Y + (rect.Height - GuiFont.Height(List.Cell)) / 2, rect.Width - 6, LineHeight), Tail(shown, rect.Width - 6), Ink);
        return text;
    }

    /// <summary>A bar with a knob that the pointer drags. Returns the value, within min..max.</summary>
    public static float Slider(GuiRect rect, float value, float min, float max)
    {
        int id = ++control;
        if (Input.WasMousePressed(MouseButton.Left) && rect.Contains(Pointer))
        {
            dragging = id;
        }
        if (dragging == id && rect.Width > 0)
        {
            value = min + Math.Clamp((Pointer.X - rect.X) / rect.Width, 0, 1) * (max - min);
        }
        float share = max == min ? 0 : Math.Clamp((value - min) / (max - min), 0, 1);
        List.Box(new GuiRect(rect.X, rect.Y + rect.Height / 2 - 2, rect.Width, 4), Field);
        List.Box(new GuiRect(rect.X + share * rect.Width - 4, rect.Y, 8, rect.Height), dragging == id ? Ink : Lit);
        return Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));
    }

    /// <summary>A button with a caption. True in the frame it is clicked.</summary>
    public static bool Button(GuiRect rect, string caption)
    {
        control++;
        bool over = rect.Contains(Pointer);
        bool clicked = over && Input.WasMousePressed(MouseButton.Left);
        clickTaken |= clicked;
        List.Box(rect, over ? Lit : Bar);
        float width = GuiFont.Width(caption, List.Cell);
        List.Text(new GuiRect(rect.X + Math.Max(2, (rect.Width - width) / 2), rect.Y + (rect.Height - GuiFont.Height(List.Cell)) / 2, rect.Width - 4, LineHeight), caption, Ink);
        return clicked;
    }

    /// <summary>The height of one line of GUI text.</summary>
    public static float LineHeight => (GuiFont.Rows + 2) * List.Cell;

    static void Lines(GuiRect rect, string[] lines, int first, Color color)
    {
        for (int i = Math.Max(0, first); i < lines.Length; i++)
        {
            float y = rect.Y + (i - first) * LineHeight;
            if (y + LineHeight > rect.Bottom + 0.01f)
            {
                break;
            }
            List.Text(new GuiRect(rect.X, y, rect.Width, LineHeight), lines[i].TrimEnd('\r'), color);
        }
    }

    static string Edit(string text)
    {
        if (Input.WasKeyPressed(Key.Backspace) && text.Length > 0)
        {
            text = text[..^1];
        }
        foreach (char letter in Input.Text)
        {
            if (!char.IsControl(letter))
            {
                text += letter;
            }
        }
        return text;
    }

    static string Tail(string text, float width)
    {
        int fits = (int)(width / ((GuiFont.Columns + GuiFont.Gap) * List.Cell));
        return text.Length <= fits ? text : text[^Math.Max(0, fits)..];
    }

    static Key KeyOfFrame()
    {
        foreach (var key in (ReadOnlySpan<Key>)[Key.Return, Key.KeypadEnter, Key.Escape, Key.Up, Key.Down, Key.Tab, Key.Backquote])
        {
            if (Input.WasKeyPressed(key))
            {
                return key;
            }
        }
        return Key.None;
    }
}
