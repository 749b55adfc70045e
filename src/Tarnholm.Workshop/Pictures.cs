using Tarnholm.Desktop;

namespace Tarnholm.Workshop;

/// <summary>Pictures of the running game by the desktop host's real renderer, on a virtual screen when there is none.</summary>
static class Pictures
{
    public const int Width = 1920, Height = 1080;

    /// <summary>A picture name of a script: a plain word, never a path.</summary>
    public static bool IsPlainName(string name) => name.Length > 0 && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-');

    /// <summary>Writes the frame as it stands; the reason when it cannot.</summary>
    public static string? Take(Runtime runtime, string pngPath)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(pngPath))!);
            Offscreen.Shot(runtime, Width, Height, pngPath);
            return null;
        }
        catch (HostUnavailableException unavailable)
        {
            return unavailable.Message;
        }
    }
}
