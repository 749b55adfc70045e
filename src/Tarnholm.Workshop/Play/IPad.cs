namespace Tarnholm.Workshop;

/// <summary>The gamepad a pad hand holds: its buttons and left stick, and what the game hears of them.</summary>
interface IPad
{
    /// <summary>Plugs the pad in when it is not yet; called before each use.</summary>
    void PlugIn();

    void Button(GamepadButton button, bool down);

    /// <summary>Tilts the left stick that way (y up; length at most 1), or centres it with zero.</summary>
    void Stick(Vector2 way);
}

/// <summary>A pad whose events go straight into the engine's input feed, as a host would put them: for runs without a window.</summary>
sealed class FedPad : IPad
{
    const int Id = 1;

    bool plugged;

    /// <summary>A fresh run forgets every device, so the pad is plugged in again when the input no longer knows it.</summary>
    public void PlugIn()
    {
        if (!plugged || !Input.Gamepads.Contains(Id))
        {
            Input.GamepadAdded(Id);
            plugged = true;
        }
    }

    public void Button(GamepadButton button, bool down) => Input.GamepadButtonChanged(Id, button, down);

    public void Stick(Vector2 way)
    {
        Input.GamepadAxisChanged(Id, GamepadAxis.LeftX, way.X);
        Input.GamepadAxisChanged(Id, GamepadAxis.LeftY, way.Y);
    }
}
