using System.Globalization;

namespace Tarnholm.Engine;

/// <summary>The desktop as the host describes it. The host sets the screen size and takes resolution requests.</summary>
public sealed class LocalDevice : IDevice
{
    public string Model => "Desktop";

    public string SystemLanguage { get; set; } = LanguageName(CultureInfo.CurrentUICulture);

    public (int Width, int Height) ScreenSize { get; set; } = (1920, 1080);

    public bool FullScreen { get; set; }

    public bool KeepAwake { get; set; }

    public bool InsideEditor => false;

    /// <summary>The last request not yet taken by the host.</summary>
    public (int Width, int Height, bool FullScreen)? PendingResolution { get; private set; }

    public void RequestResolution(int width, int height, bool fullScreen)
    {
        if (width > 0 && height > 0)
        {
            PendingResolution = (width, height, fullScreen);
        }
    }

    /// <summary>Hands the last request of the frame to the host, once.</summary>
    public (int Width, int Height, bool FullScreen)? TakeResolution()
    {
        var request = PendingResolution;
        PendingResolution = null;
        return request;
    }

    /// <summary>"English" for en-GB and for the invariant culture alike.</summary>
    public static string LanguageName(CultureInfo culture)
    {
        var neutral = culture;
        while (!neutral.IsNeutralCulture && neutral.Parent != CultureInfo.InvariantCulture && neutral != CultureInfo.InvariantCulture)
        {
            neutral = neutral.Parent;
        }
        return neutral == CultureInfo.InvariantCulture || neutral.Name.Length == 0 ? "English" : neutral.EnglishName;
    }
}
