namespace Tarnholm.Engine;

/// <summary>What the game may ask of the machine it runs on, and the few wishes it may make of it.</summary>
public interface IDevice
{
    /// <summary>"Desktop" on a computer.</summary>
    string Model { get; }

    /// <summary>The English name of the system's language, such as "English" or "Swedish".</summary>
    string SystemLanguage { get; }

    /// <summary>The window's size in real pixels.</summary>
    (int Width, int Height) ScreenSize { get; }

    bool FullScreen { get; set; }

    /// <summary>Keep the screen from sleeping while the game runs.</summary>
    bool KeepAwake { get; set; }

    /// <summary>Whether the game runs inside an editing tool; never here.</summary>
    bool InsideEditor { get; }

    /// <summary>Asks for a window size; the host takes the last request of a frame.</summary>
    void RequestResolution(int width, int height, bool fullScreen);
}
