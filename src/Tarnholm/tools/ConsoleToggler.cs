/*
 * Flips a flag on each press of the key and runs the open or close action that matches the new
 * value.
 */
namespace Tarnholm;

/// <summary>The back-quote key opens and closes the console.</summary>
public sealed class ConsoleToggler : Component
{
    /// <summary>
    /// The starting value decides the first press: from false it opens, from true it closes.
    /// </summary>
    [SceneField] public bool consoleEnabled;
    [SceneField] public ConsoleAction? ConsoleOpenAction;
    [SceneField] public ConsoleAction? ConsoleCloseAction;

    protected override void OnFrame()
    {
        if (Input.WasKeyPressed(Key.Backquote))
        {
            ToggleConsole();
        }
    }

    public void ToggleConsole()
    {
        consoleEnabled = !consoleEnabled;
        if (consoleEnabled)
        {
            ConsoleOpenAction?.Activate();
        }
        else
        {
            ConsoleCloseAction?.Activate();
        }
    }
}
