namespace Tarnholm.Engine;

/// <summary>
/// The platform services the game may call. Every one starts as a local stand-in that works without a network;
/// a host may put another in its place.
/// </summary>
public static class GameServices
{
    public static ISignIn SignIn { get; set; } = new LocalSignIn();

    public static IAchievements Achievements { get; set; } = new LocalAchievements();

    public static IEventCounters EventCounters { get; set; } = new LocalEventCounters();

    public static IAnalytics Analytics { get; set; } = new LocalAnalytics();

    public static ICloudSaves CloudSaves { get; set; } = new LocalCloudSaves();

    public static IRatingPrompt RatingPrompt { get; set; } = new LocalRatingPrompt();

    public static IContentBundles ContentBundles { get; set; } = new LocalContentBundles();

    public static IAddressOpener Addresses { get; set; } = new LocalAddressOpener();

    public static IDevice Device { get; set; } = new LocalDevice();

    /// <summary>Puts fresh local stand-ins back in every place.</summary>
    public static void Reset()
    {
        SignIn = new LocalSignIn();
        Achievements = new LocalAchievements();
        EventCounters = new LocalEventCounters();
        Analytics = new LocalAnalytics();
        CloudSaves = new LocalCloudSaves();
        RatingPrompt = new LocalRatingPrompt();
        ContentBundles = new LocalContentBundles();
        Addresses = new LocalAddressOpener();
        Device = new LocalDevice();
    }
}
