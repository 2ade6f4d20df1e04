/*
 * Holds what a board needs to resume after a restart: its quests, day and week numbers, point
 * balances and ladder positions. Property setters report changes through Set, while the quest list
 * changes only through methods that call SetDirty themselves. The day numbers are the indexes that
 * WeeklyQuestModel.GetDay returns.
 */
using Game.Quests;
using Newtonsoft.Json;

namespace Game.WeeklyQuests;

/// <summary>The saved state of one board, kept inside its campaign's record.</summary>
[JsonPolymorph]
internal sealed class WeeklyQuestRecord : ProfileRecord
{
    /// <summary>
    /// The quoted names are the saved keys. Without them the serializer would use the field names,
    /// and existing saves would no longer match.
    /// </summary>
    [JsonProperty("Quests")] private readonly List<QuestRecord> _quests = [];
    [JsonProperty("ItemProfile")] private readonly ItemProfile _itemProfile = new();
    [JsonProperty("WeeklyProgressRecord")] private readonly WeeklyQuestProgressRecord _weeklyProgressRecord = new();
    [JsonProperty("DailyProgressRecord")] private readonly WeeklyQuestProgressRecord _dailyProgressRecord = new();

    public IReadOnlyList<QuestRecord> Quests => _quests;

    [JsonProperty] public bool IsActive { get; set => Set(ref field, value); }

    /// <summary>
    /// GetWeekNumber counts from this day, so changing it renumbers the weeks.
    /// </summary>
    [JsonProperty] public int ActivationDay { get; set => Set(ref field, value); }

    /// <summary>
    /// The day the quests were drawn for; a later present day makes a rollover due.
    /// </summary>
    [JsonProperty] public int CurrentDay { get; set => Set(ref field, value); }

    [JsonProperty] public int CurrentWeek { get; set => Set(ref field, value); }

    /// <summary>In local seconds.</summary>
    [JsonProperty] public long LastAutoShow { get; set => Set(ref field, value); }

    /// <summary>Unix seconds; the play-time quest counts from here.</summary>
    [JsonProperty] public long StartTasksTimestamp { get; set => Set(ref field, value); }

    /// <summary>
    /// While false, Observe queues a rollover even if the day has not changed.
    /// </summary>
    [JsonProperty] public bool IsQuestGranted { get; set => Set(ref field, value); }

    [JsonProperty] public int DayProgressLastValue { get; set => Set(ref field, value); }

    /// <summary>Paid refreshes in this board week.</summary>
    [JsonProperty] public int RefreshCount { get; set => Set(ref field, value); }

    /// <summary>The balances of the board's two point items.</summary>
    public ItemProfile ItemProfile => _itemProfile;

    public WeeklyQuestProgressRecord WeeklyProgressRecord => _weeklyProgressRecord;

    public WeeklyQuestProgressRecord DailyProgressRecord => _dailyProgressRecord;

    public void AddQuest(QuestRecord quest)
    {
        _quests.Add(quest);
        SetDirty();
    }

    /// <summary>
    /// Accepts 0 up to the current count, where it appends; other indexes throw.
    /// </summary>
    public void InsertQuest(int index, QuestRecord quest)
    {
        _quests.Insert(index, quest);
        SetDirty();
    }

    /// <summary>
    /// The index must belong to an existing quest.
    /// </summary>
    public void ReplaceQuest(int index, QuestRecord quest)
    {
        _quests[index] = quest;
        SetDirty();
    }

    public void ClearQuests()
    {
        _quests.Clear();
        SetDirty();
    }
}
