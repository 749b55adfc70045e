/*
 * Takes the line from the console window, echoes it to the shared log after "> ", then logs the
 * command's answer or a not-found message.
 */
namespace Tarnholm;

/// <summary>Runs the typed line: the first word names the command, the rest are its arguments.</summary>
public sealed class ConsoleSubmitAction : ConsoleAction
{
    [SceneField] public ConsoleGUI? consoleGUI;

    public ConsoleCommandsRepository consoleCommandsRepository = ConsoleCommandsRepository.Instance;
    public ConsoleLog consoleLog = ConsoleLog.Instance;

    protected override void OnStart()
    {
        consoleCommandsRepository = ConsoleCommandsRepository.Instance;
        consoleLog = ConsoleLog.Instance;
    }

    public override void Activate()
    {
        string input = consoleGUI?.input ?? "";
        // Splitting on single spaces keeps empty parts: "go  a" gives "go", "" and "a", so the
        // command receives two arguments. An empty line still yields one part, so parts[0] exists.
        string[] parts = input.Split(' ');
        string name = parts[0];
        consoleLog.Log("> " + input);
        consoleLog.Log(consoleCommandsRepository.HasCommand(name)
            ? consoleCommandsRepository.ExecuteCommand(name, parts[1..])
            : "Command " + name + " not found");
    }
}
