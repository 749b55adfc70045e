using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tarnholm.Desktop;

/// <summary>
/// Makes sure there is a display to draw on. On Linux with none set, a virtual one (Xvfb) is started for the
/// life of the process, which is what tests and the Workshop's shots need on a machine without a screen.
/// </summary>
public static partial class Display
{
    static Process? virtualDisplay;

    /// <summary>True when a display is set or could be started.</summary>
    public static bool Ensure()
    {
        if (!OperatingSystem.IsLinux() || Has("DISPLAY") || Has("WAYLAND_DISPLAY"))
        {
            return true;
        }
        return virtualDisplay != null || StartVirtual();
    }

    static bool Has(string name) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name));

    static bool StartVirtual()
    {
        for (int number = 140; number < 180; number++)
        {
            if (IsTaken(number))
            {
                continue;
            }
            ClearLeftovers(number);
            try
            {
                var start = new ProcessStartInfo("Xvfb", $":{number} -screen 0 1920x1080x24 -nolisten tcp")
                {
                    RedirectStandardError = true,
                    RedirectStandardOutput = true,
                };
                virtualDisplay = Process.Start(start);
            }
            catch (System.ComponentModel.Win32Exception)
            {
                return false;
            }
            if (virtualDisplay == null || !WaitFor($"/tmp/.X11-unix/X{number}"))
            {
                return false;
            }
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
            SetEnvironment("DISPLAY", $":{number}");
            return true;
        }
        return false;
    }

    /// <summary>
    /// A display number is taken while a live server holds its lock. A socket or lock left behind by a server that
    /// was killed does not count: the next server clears it.
    /// </summary>
    static bool IsTaken(int number)
    {
        string lockFile = $"/tmp/.X{number}-lock";
        if (!File.Exists(lockFile))
        {
            return false;
        }
        try
        {
            return int.TryParse(File.ReadAllText(lockFile).Trim(), out int pid) && Directory.Exists($"/proc/{pid}");
        }
        catch (IOException)
        {
            return true;
        }
    }

    static void ClearLeftovers(int number)
    {
        foreach (string leftover in new[] { $"/tmp/.X11-unix/X{number}", $"/tmp/.X{number}-lock" })
        {
            try
            {
                File.Delete(leftover);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Then the server refuses this number and the next one is tried.
            }
        }
    }

    static bool WaitFor(string socket)
    {
        for (int i = 0; i < 100 && !virtualDisplay!.HasExited; i++)
        {
            if (File.Exists(socket))
            {
                return true;
            }
            Thread.Sleep(50);
        }
        return false;
    }

    static void Stop()
    {
        try
        {
            virtualDisplay?.Kill();
        }
        catch (InvalidOperationException)
        {
        }
    }

    /// <summary>SDL reads the process environment, which the runtime's own copy does not reach.</summary>
    static void SetEnvironment(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        _ = setenv(name, value, 1);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
