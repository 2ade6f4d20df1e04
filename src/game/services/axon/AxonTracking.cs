using System.Globalization;

namespace Core.Axon;

/// <summary>The ad network's events. Without a tracker they go nowhere.</summary>
internal static class AxonTracking
{
    public static void LevelStarted(this IAxonTracker? tracker, int level) => tracker?.Track("level_start", Value(level));

    public static void LevelCompleted(this IAxonTracker? tracker, int level) => tracker?.Track("level_complete", Value(level));

    public static void RewardedOfferShown(this IAxonTracker? tracker, string placement, string segment, string status) =>
        tracker?.Track("rewarded_ad_opportunity", new Dictionary<string, string>
        {
            ["ad_placement"] = placement,
            ["segment"] = segment,
            ["status"] = status,
        });

    private static Dictionary<string, string> Value(int value) => new() { ["value"] = value.ToString(CultureInfo.InvariantCulture) };
}
