/*
 * Carries the settings a script is played with, names the first combination that cannot be played,
 * and writes the settings back out as a command line. Arguments does not consult Refusal, so
 * checking is up to the caller.
 */
using System.Globalization;

namespace Tarnholm.Workshop;

/// <summary>How scripts are played.</summary>
sealed record PlayOptions(string Hand, int Fps, int Seed, string? Shots, bool Window, string? DataDir = null, bool RealWindow = false)
{
    /// <summary>Why these options cannot be played yet, or null.</summary>
    public string? Refusal() => this switch
    {
        { Fps: < 1 or > 1000 } => "--fps takes 1 to 1000 frames a second.",
        { RealWindow: true, Hand: not ("pad" or "console" or "keys") } => $"--real-window plays the keys, whose presses it puts into the window's events, or the pad or console hand, which a virtual gamepad carries; not {Hand}.",
        { RealWindow: true, Window: true } => "give --window or --real-window, not both.",
        _ => null,
    };

    /// <summary>The command line that plays one script with these options.</summary>
    public IEnumerable<string> Arguments(string script)
    {
        // Yields each option and its value as separate elements, so a path with spaces stays one
        // argument if they are passed on singly.
        yield return "play";
        yield return script;
        yield return "--hand";
        yield return Hand;
        yield return "--fps";
        yield return Fps.ToString(CultureInfo.InvariantCulture);
        yield return "--seed";
        yield return Seed.ToString(CultureInfo.InvariantCulture);
        // A switch is written only when on; its absence stands for false.
        if (Window)
        {
            yield return "--window";
        }
        if (RealWindow)
        {
            yield return "--real-window";
        }
        // Null leaves the option out altogether, whereas an empty string would still be passed.
        if (DataDir != null)
        {
            yield return "--data-dir";
            yield return DataDir;
        }
        if (Shots != null)
        {
            yield return "--shots";
            yield return Shots;
        }
    }
}
