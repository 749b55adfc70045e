namespace Tarnholm;

/// <summary>The console's text, for the whole run; it only grows.</summary>
public sealed class ConsoleLog
{
    static ConsoleLog? instance;

    public string log = "";

    public static ConsoleLog Instance => instance ??= new ConsoleLog();

    public void Log(string message) => log += message + "\n";
}
