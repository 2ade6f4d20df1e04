using Newtonsoft.Json.Linq;

namespace Core.Profiles;

internal static class LevelRepairs
{
    /// <summary>Empty lists of attempts, one in every daily and event level, only made the file larger.</summary>
    public static void ResetEmptySegmentAttempts(JObject records)
    {
        var owners = records["DailyPictureProfile"].Items("Chains").Concat(EventLocationRepairs.Locations(records));
        foreach (var level in owners.SelectMany(owner => owner.Items("Levels")))
        {
            if (level["SegmentAttempts"] is JArray { Count: 0 })
                level.Remove("SegmentAttempts");
        }
    }
}
