namespace Tarnholm;

/// <summary>The game's hook into the console: it registers no command, so every line is answered "not found".</summary>
public sealed class TarnholmConsoleCommands : Component
{
    public ConsoleCommandsRepository console = ConsoleCommandsRepository.Instance;

    protected override void OnStart() => console = ConsoleCommandsRepository.Instance;

    /// <summary>Answers with the level it would start; it starts nothing. Without a name it says what is missing.</summary>
    public string startLevel(string[] args) =>
        args.Length > 0 && args[0].Length > 0 ? "Started level " + args[0] : "startLevel needs the name of a level.";
}
