using System.Globalization;

namespace Tarnholm;

/// <summary>
/// The rating prompt with its conditions: it asks the platform's prompt only once the game has been installed
/// long enough. The install time is kept in a file of its own in the data folder, so a new game does not reset it.
/// </summary>
public static class RatingPrompt
{
    const string InstalledFile = "installed.txt";

    static RatingConditions? conditions;
    static string address = "";

    public static string Address => address;

    /// <summary>The texts of the last prompt asked for.</summary>
    public static (string Title, string Message, string Rate, string Later)? LastAsked { get; private set; }

    public static void Init(string a_address, RatingConditions a_conditions)
    {
        address = a_address;
        conditions = a_conditions;
    }

    /// <summary>Shows the prompt when its conditions allow; true when it was shown.</summary>
    public static bool Show(string title, string message, string rate, string later)
    {
        LastAsked = (title, message, rate, later);
        if (conditions == null || SecondsSinceInstall() < conditions.delayAfterInstall)
        {
            return false;
        }
        GameServices.RatingPrompt.Offer();
        return true;
    }

    static double SecondsSinceInstall()
    {
        string file = DataFolder.File(InstalledFile);
        try
        {
            if (File.Exists(file) && DateTime.TryParse(File.ReadAllText(file), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var installed))
            {
                return (DateTime.UtcNow - installed).TotalSeconds;
            }
            SafeFile.WriteText(file, DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{file}: {error.Message}");
        }
        return 0;
    }
}
