/*
 * Writes a level id into a purchase's statistic and reads it back, which is how PaidLevelDelivery
 * learns what a confirmed purchase was for. The builder and the pattern are two halves of one
 * format and must change together.
 */
using System.Text.RegularExpressions;
using Game.Purchasing;

namespace Game.Gallery;

/// <summary>All paid levels share one product, so a purchase names its level in its statistic.</summary>
internal static partial class PaidLevelItem
{
    private const string StatisticType = "Level";

    /// <summary>
    /// Captures exactly two parts free of underscores: "1_ab_12_x" gives "ab_12", while an id of
    /// three parts would lose its last.
    /// </summary>
    [GeneratedRegex(@"^\d+_([^_]+_[^_]+)_")]
    private static partial Regex LevelIdPattern { get; }

    public static PurchaseStatistic BuildStatistic(string levelId, string productId) =>
        new() { Category = "level", Type = StatisticType, Item = BuildInappPaidLevelItem(levelId, productId), Segment = "None" };

    public static string BuildInappPaidLevelItem(string layoutId, string productId)
    {
        // An id without underscores is its own suffix; one ending in an underscore leaves it
        // empty.
        var suffix = productId.Split('_')[^1];
        if (string.IsNullOrWhiteSpace(suffix))
        {
            Log.Warning($"{PlayLevelAction.LogTag} Invalid paid level product id format: {productId}");
            suffix = productId;
        }

        return $"1_{layoutId}_{suffix}";
    }

    /// <summary>Null for the purchase of anything else.</summary>
    public static string? ReadLevelId(PurchaseStatistic? statistic) =>
        statistic is { Type: StatisticType, Item: { } item } && LevelIdPattern.Match(item) is { Success: true } match
            ? match.Groups[1].Value : null;
}
