using System.Text;

namespace Tarnholm.Engine;

public static partial class Input
{
    static readonly ButtonEdge[] Keys = new ButtonEdge[Enum.GetValues<Key>().Length];
    static readonly StringBuilder Typing = new();

    /// <summary>The text typed since the last frame, for text fields.</summary>
    public static string Text { get; private set; } = "";

    /// <summary>The host reports a key going down. Repeats while held are ignored.</summary>
    public static void KeyDown(Key key) => Keys[Index(key)].Press();

    public static void KeyUp(Key key) => Keys[Index(key)].Release();

    /// <summary>The host reports typed text, already composed by the system.</summary>
    public static void TextTyped(string text) => Typing.Append(text);

    /// <summary>Held in this frame; a tap shorter than a frame counts as held in the frame it began.</summary>
    public static bool IsKeyHeld(Key key) => Keys[Index(key)].Held;

    /// <summary>Went down in this frame.</summary>
    public static bool WasKeyPressed(Key key) => Keys[Index(key)].Pressed;

    /// <summary>Came up in this frame.</summary>
    public static bool WasKeyReleased(Key key) => Keys[Index(key)].Released;

    static int Index(Key key) => (uint)key < (uint)Keys.Length ? (int)key : 0;

    static void CommitKeys()
    {
        for (int i = 0; i < Keys.Length; i++)
        {
            Keys[i].Commit();
        }
        Text = Typing.ToString();
        Typing.Clear();
    }

    static void ReleaseKeys()
    {
        for (int i = 0; i < Keys.Length; i++)
        {
            Keys[i].Release();
        }
    }

    static void ClearKeys()
    {
        Array.Clear(Keys);
        Typing.Clear();
        Text = "";
    }
}
