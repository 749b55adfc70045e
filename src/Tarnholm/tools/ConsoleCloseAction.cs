/*
 * Deactivates the object assigned to the field, or does nothing when none is.
 */
namespace Tarnholm;

/// <summary>Hides the console window.</summary>
public sealed class ConsoleCloseAction : ConsoleAction
{
    [SceneField] public SceneObject? ConsoleGui;

    public override void Activate() => ConsoleGui?.SetActive(false);
}
