/*
 * Repairs event location data in place, in the profile's raw JSON tree. One method fills in a
 * missing count of finished locations, one turns rewards of completed locations into owned items
 * through ItemRepairs, and one grants the first location's trophy. They all judge a location by
 * StatusOf, which accepts a status saved as a number or as a name.
 */
using Module.Game.EventsHub;
using Newtonsoft.Json.Linq;

namespace Core.Profiles;

/// <summary>Makes up for what earlier versions failed to count or award in event locations.</summary>
internal static class EventLocationRepairs
{
    public const string FirstEventLocationGuid = "c8281890babeeb54892bce3dd1d6d5f1";
    public const string FirstEventLocationTrophyGuid = "ec5f26292b97f41579158c6d15d300ce";
    public const string TrophiesContentId = "Trophies";
    private const string RewardsContentId = "EventRewards";

    private static readonly string[] PermanentRewardGuids =
    [
        "98a0ca36bbfd8ac43aac8a5e8ba1f709", "2d2d6d99bb5514df88008c9596af2847", "2cff763f0bbc94b21af44fe4b29be1c3",
        "f6d45a504c7b10e40ae4aa46d10aeb35", "6a1c11fbabad4cf419d6d5a08d2dda59", "8367806124b3b42558c3c2515cc05352",
    ];

    public static List<JObject> Locations(JObject records) => records["EventLocationProfile"].Items("EventLocations");

    public static void CountCompletedLocations(JObject records)
    {
        // A count other than zero is kept. Otherwise each status past InProgress counts, a wider
        // test than IsCompleted: of three locations, one InProgress and two past it, the result is
        // 2.
        if (records["EventLocationProfile"] is JObject profile && (int?)profile["CompletedLocations"] is null or 0)
            profile["CompletedLocations"] =
                Locations(records).Count(location => StatusOf(location) > EventStatus.InProgress);
    }

    /// <summary>The rewards of completed locations become permanent, and their record moves to the rewards content.</summary>
    public static void MakeRewardsPermanent(JObject records)
    {
        // A second run finds no record here and stops, since the first one detaches it below.
        var rewards = records.FindContent("ECProfile", "ExtendedRewardsECProfile").FindItem("Records", "ID", RewardsContentId);
        if (rewards is null)
            return;

        var earned = Locations(records).Where(IsCompleted)
            .SelectMany(location => location["Reward"].Items("Entries"))
            .Select(entry => (string?)entry.SelectToken("Item.Pack.Reference"));
        // Earned rewards outside the fixed list are passed over. Intersect also drops repeats, so
        // an item earned in two locations is acquired once, in the wallet inside the rewards
        // record, which moves along with it.
        foreach (var guid in PermanentRewardGuids.Intersect(earned).OfType<string>())
            ItemRepairs.Acquire(rewards.GetOrAddObject("ItemProfile"), guid);

        // Detached before it is appended, because Json.NET copies a token that still has a parent
        // when it is added elsewhere.
        rewards.Remove();
        var target = records.GetOrAddContent("ECProfile", "ExtendedRewardsProfile");
        if (target.FindItem("Records", "ID", RewardsContentId) is null)
            target.Append("Records", rewards);
    }

    public static void AwardFirstEventLocationTrophy(JObject records)
    {
        if (!IsFirstLocationCompleted(records))
            return;

        var trophy = records.GetOrAddContent("ECProfile", "ExtendedTrophiesProfile")
            .GetOrAddItem("Records", "ID", TrophiesContentId).OfClass("ExtendedTrophiesRecord")
            .GetOrAddObject("ItemProfile")
            .GetOrAddItem("Consumables", "Reference", FirstEventLocationTrophyGuid);
        // An amount of 1 or more stays as it is, so a repeated run grants no second trophy.
        if ((int?)trophy["Amount"] is null or < 1)
        {
            trophy["Amount"] = 1;
            Log.Info($"[Profile] Data Migration: AwardFirstEventLocationTrophy {FirstEventLocationTrophyGuid}");
        }

        Log.Info("[Profile] Data Migration: MigrateTo110 awarded first event location trophy silently.");
    }

    private static bool IsFirstLocationCompleted(JObject records)
    {
        // The first location may lie in the list or as the EventRecord of its campaign, and either
        // being completed is enough. A missing campaign appends a null, which matches no
        // reference.
        var campaign = records.FindContent("LCProfile", "LoadableEventLocationProfile").FindItem("Records", "ID", FirstEventLocationGuid);
        return Locations(records).Append(campaign?["EventRecord"] as JObject)
            .Any(location => (string?)location?["Reference"] == FirstEventLocationGuid && IsCompleted(location));
    }

    /// <summary>
    /// A missing or unreadable status comes back as Unknown, and so counts as not completed.
    /// </summary>
    private static bool IsCompleted(JObject? location) => StatusOf(location) == EventStatus.Completed;

    // Older saves wrote a location's status as its number.
    private static EventStatus StatusOf(JObject? location) => location?["Status"] switch
    {
        JValue { Type: JTokenType.Integer } number => (EventStatus)(int)number,
        JValue { Type: JTokenType.String } name when Enum.TryParse<EventStatus>((string?)name, out var status) => status,
        _ => EventStatus.Unknown,
    };
}
