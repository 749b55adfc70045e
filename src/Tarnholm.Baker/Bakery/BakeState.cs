using System.Collections.Concurrent;
using System.Text.Json;

namespace Tarnholm.Baker;

/// <summary>What the last bake of each step read and wrote: kept in the output folder, so that an unchanged
/// step is skipped and a removed one takes its files with it.</summary>
public sealed class BakeState
{
    const int Version = 1;

    /// <summary>Step name to its last successful bake.</summary>
    public ConcurrentDictionary<string, StepRecord> Steps { get; } = new(StringComparer.Ordinal);

    public static BakeState Load(string path)
    {
        var state = new BakeState();
        try
        {
            var stored = JsonSerializer.Deserialize<Stored>(File.ReadAllBytes(path));
            if (stored?.Version == Version)
            {
                foreach (var (name, record) in stored.Steps)
                {
                    state.Steps[name] = record;
                }
            }
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            // No state, or a damaged one, only means that everything is baked afresh.
        }
        return state;
    }

    public void Save(string path)
    {
        var stored = new Stored(Version, new SortedDictionary<string, StepRecord>(Steps, StringComparer.Ordinal));
        string temporary = path + ".new";
        File.WriteAllBytes(temporary, JsonSerializer.SerializeToUtf8Bytes(stored, Indented));
        File.Move(temporary, path, overwrite: true);
    }

    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    sealed record Stored(int Version, SortedDictionary<string, StepRecord> Steps);
}

/// <summary>One step's last successful bake.</summary>
/// <param name="Inputs">Each input (and <c>#code</c>, the Baker's build) with its hash.</param>
/// <param name="Outputs">Each file written, relative to the output folder, with its length.</param>
public sealed record StepRecord(SortedDictionary<string, string> Inputs, SortedDictionary<string, long> Outputs);
