namespace Tarnholm;

/// <summary>An input layer whose questions all answer yes; kept for scene bindings, unused by the game.</summary>
public sealed class InputLayer
{
    public static InputLayer? instance;

    public InputLayer inst()
    {
        instance = this;
        return this;
    }

    public bool Activate() => true;

    public bool Start() => true;

    public bool Select() => true;
}
