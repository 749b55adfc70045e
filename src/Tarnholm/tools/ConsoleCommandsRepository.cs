/*
 * Maps command names to callbacks in one shared instance, which is created on first use; lookups
 * are ordinal, so "Help" and "help" are different commands.
 */
namespace Tarnholm;

/// <summary>The console's commands by exact name, for the whole run.</summary>
public sealed class ConsoleCommandsRepository
{
    static ConsoleCommandsRepository? instance;

    readonly Dictionary<string, ConsoleCommandCallback> repository = new(StringComparer.Ordinal);

    public static ConsoleCommandsRepository Instance => instance ??= new ConsoleCommandsRepository();

    /// <summary>
    /// Registering a name again replaces its earlier callback without an error.
    /// </summary>
    public void RegisterCommand(string command, ConsoleCommandCallback callback) => repository[command] = callback;

    public bool HasCommand(string command) => repository.ContainsKey(command);

    public string ExecuteCommand(string command, string[] args) =>
        repository.TryGetValue(command, out var callback) ? callback(args) : "Command not found";
}
