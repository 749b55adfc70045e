/*
 * Activates the object assigned to the field, or does nothing when none is.
 */
namespace Tarnholm;

/// <summary>Shows the console window.</summary>
public sealed class ConsoleOpenAction : ConsoleAction
{
    [SceneField] public SceneObject? ConsoleGui;

    public override void Activate() => ConsoleGui?.SetActive(true);
}
