using Newtonsoft.Json;

namespace Game.WeeklyQuests;

/// <summary>A weekly campaign's record, which holds its board.</summary>
[JsonPolymorph]
internal sealed class ExtendedWeeklyQuestRecord(string id) : ECRecord(id)
{
    [JsonProperty("WeeklyQuestRecord")] private WeeklyQuestRecord? _dailyLevelsRecord;

    public WeeklyQuestRecord WeeklyQuestRecord => _dailyLevelsRecord ??= new WeeklyQuestRecord();
}
