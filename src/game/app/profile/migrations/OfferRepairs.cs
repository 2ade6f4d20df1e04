/*
 * Both repairs edit the stored JSON in place, detaching offers under OfferProfile whose Reference
 * is one of two GUIDs. The first drops every match; the second runs only for certain campaign
 * names and spares bought offers. ProfileDataMigration runs them as its 1.0.0 and 1.3.1 steps.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Core.Profiles;

/// <summary>Takes two retired no-ads offers out of old profiles.</summary>
internal static partial class OfferRepairs
{
    private static readonly string[] LegacyNoAdsOfferGuids = ["61391c95416624e1cbf1d885f51e1d62", "f27855e00d123d24d92c7dcfc212a154"];

    /// <summary>
    /// The word needs an underscore on both sides, in any case: "x_Incent_y" matches, "incent_y"
    /// does not.
    /// </summary>
    [GeneratedRegex(".*?_(?:puzzleplay|incent)_.*?", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex IncentCampaignPattern { get; }

    public static void RemoveLegacyNoAdsOffers(JObject records)
    {
        foreach (var offer in LegacyOffers(records))
        {
            offer.Remove();
            // Remove only detaches the offer from its list, so its Reference can still be read
            // here.
            Log.Info($"MigrateTo100 removing offer {offer["Reference"]}");
        }
    }

    /// <summary>Players from incentivised campaigns lose those that they have not bought.</summary>
    public static void RemoveUnboughtIncentOffers(JObject records)
    {
        if (!IncentCampaignPattern.IsMatch((string?)records["AdjustProfile"]?["Campaign"] ?? ""))
            return;

        // A missing, non-array or empty Purchases counts as not bought.
        foreach (var offer in LegacyOffers(records).Where(offer => offer["Purchases"] is not JArray { Count: > 0 }))
        {
            offer.Remove();
            Log.Info($"[Profile] Data Migration: MigrateTo131 removing offer {offer["Reference"]}.");
        }
    }

    /// <summary>
    /// FindAll builds a separate list, which lets callers remove offers from the profile while
    /// looping over the result.
    /// </summary>
    private static List<JObject> LegacyOffers(JObject records) =>
        records["OfferProfile"].Items("Offers").FindAll(offer => LegacyNoAdsOfferGuids.Contains((string?)offer["Reference"]));
}
