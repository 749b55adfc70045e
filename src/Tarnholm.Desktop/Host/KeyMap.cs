/*
 * Holds one table from SDL scancodes to engine keys, built once when the class is first used and
 * only read after that. Of looks a code up directly, and CodeOf searches the same table backwards,
 * so a key added in Build works in both directions.
 */
using SDL;

namespace Tarnholm.Desktop;

/// <summary>SDL's scancodes (places on the keyboard) to the engine's keys.</summary>
static class KeyMap
{
    /// <summary>
    /// Scancodes name places by the US layout, not the letters typed: on a French keyboard the key
    /// that types A sits at SDL's Q and gives Key.Q.
    /// </summary>
    static readonly Dictionary<SDL_Scancode, Key> Keys = Build();

    /// <summary>
    /// A scancode outside the table gives Key.None rather than an exception.
    /// </summary>
    public static Key Of(SDL_Scancode code) => Keys.GetValueOrDefault(code, Key.None);

    /// <summary>The place on the keyboard of an engine key, or none.</summary>
    public static SDL_Scancode CodeOf(Key key)
    {
        // A linear search is enough for a table of this size. Build gives each key one scancode,
        // so the answer is unambiguous; with two scancodes for a key, whichever is met first would
        // win. Key.None is not in the table and gives the unknown code.
        foreach (var (code, mapped) in Keys)
        {
            if (mapped == key)
            {
                return code;
            }
        }
        return SDL_Scancode.SDL_SCANCODE_UNKNOWN;
    }

    static Dictionary<SDL_Scancode, Key> Build()
    {
        // Entries are set through the indexer, so a scancode listed twice would silently keep its
        // last key.
        var map = new Dictionary<SDL_Scancode, Key>();
        // The loops need both enums to number these keys consecutively: i = 2 pairs SDL's C with
        // Key.C. Reordering the engine's Key members would break this without a compile error.
        for (int i = 0; i < 26; i++)
        {
            map[SDL_Scancode.SDL_SCANCODE_A + i] = Key.A + i;
        }
        // Only 1 to 9 run together here; SDL places 0 after 9, so both zeros are mapped by name
        // below.
        for (int i = 0; i < 9; i++)
        {
            map[SDL_Scancode.SDL_SCANCODE_1 + i] = Key.Digit1 + i;
            map[SDL_Scancode.SDL_SCANCODE_KP_1 + i] = Key.Keypad1 + i;
        }
        // SDL's codes run on only as far as F12; the next one is Print Screen, so this loop cannot
        // simply be lengthened for F13.
        for (int i = 0; i < 12; i++)
        {
            map[SDL_Scancode.SDL_SCANCODE_F1 + i] = Key.F1 + i;
        }
        map[SDL_Scancode.SDL_SCANCODE_0] = Key.Digit0;
        map[SDL_Scancode.SDL_SCANCODE_KP_0] = Key.Keypad0;
        map[SDL_Scancode.SDL_SCANCODE_KP_ENTER] = Key.KeypadEnter;
        map[SDL_Scancode.SDL_SCANCODE_LEFT] = Key.Left;
        map[SDL_Scancode.SDL_SCANCODE_RIGHT] = Key.Right;
        map[SDL_Scancode.SDL_SCANCODE_UP] = Key.Up;
        map[SDL_Scancode.SDL_SCANCODE_DOWN] = Key.Down;
        map[SDL_Scancode.SDL_SCANCODE_ESCAPE] = Key.Escape;
        map[SDL_Scancode.SDL_SCANCODE_RETURN] = Key.Return;
        map[SDL_Scancode.SDL_SCANCODE_SPACE] = Key.Space;
        map[SDL_Scancode.SDL_SCANCODE_TAB] = Key.Tab;
        map[SDL_Scancode.SDL_SCANCODE_BACKSPACE] = Key.Backspace;
        map[SDL_Scancode.SDL_SCANCODE_DELETE] = Key.Delete;
        map[SDL_Scancode.SDL_SCANCODE_INSERT] = Key.Insert;
        map[SDL_Scancode.SDL_SCANCODE_HOME] = Key.Home;
        map[SDL_Scancode.SDL_SCANCODE_END] = Key.End;
        map[SDL_Scancode.SDL_SCANCODE_PAGEUP] = Key.PageUp;
        map[SDL_Scancode.SDL_SCANCODE_PAGEDOWN] = Key.PageDown;
        map[SDL_Scancode.SDL_SCANCODE_GRAVE] = Key.Backquote;
        map[SDL_Scancode.SDL_SCANCODE_MINUS] = Key.Minus;
        map[SDL_Scancode.SDL_SCANCODE_EQUALS] = Key.Equals;
        map[SDL_Scancode.SDL_SCANCODE_LEFTBRACKET] = Key.LeftBracket;
        map[SDL_Scancode.SDL_SCANCODE_RIGHTBRACKET] = Key.RightBracket;
        map[SDL_Scancode.SDL_SCANCODE_BACKSLASH] = Key.Backslash;
        map[SDL_Scancode.SDL_SCANCODE_SEMICOLON] = Key.Semicolon;
        map[SDL_Scancode.SDL_SCANCODE_APOSTROPHE] = Key.Apostrophe;
        map[SDL_Scancode.SDL_SCANCODE_COMMA] = Key.Comma;
        map[SDL_Scancode.SDL_SCANCODE_PERIOD] = Key.Period;
        map[SDL_Scancode.SDL_SCANCODE_SLASH] = Key.Slash;
        map[SDL_Scancode.SDL_SCANCODE_LSHIFT] = Key.LeftShift;
        map[SDL_Scancode.SDL_SCANCODE_RSHIFT] = Key.RightShift;
        map[SDL_Scancode.SDL_SCANCODE_LCTRL] = Key.LeftControl;
        map[SDL_Scancode.SDL_SCANCODE_RCTRL] = Key.RightControl;
        map[SDL_Scancode.SDL_SCANCODE_LALT] = Key.LeftAlt;
        map[SDL_Scancode.SDL_SCANCODE_RALT] = Key.RightAlt;
        return map;
    }
}
