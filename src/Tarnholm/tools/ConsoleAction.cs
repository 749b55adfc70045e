namespace Tarnholm;

/// <summary>Something the console does when asked: open, close, run the typed line.</summary>
public abstract class ConsoleAction : Component
{
    public abstract void Activate();
}
