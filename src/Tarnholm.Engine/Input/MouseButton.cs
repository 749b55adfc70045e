namespace Tarnholm.Engine;

/// <summary>Mouse buttons, numbered as the game numbers them: 0 left, 1 right, 2 middle, 3 and 4 the side buttons.</summary>
public enum MouseButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
    Back = 3,
    Forward = 4,
}
