using Game.Quests;
using Newtonsoft.Json;

namespace Game.DailyQuests;

[JsonPolymorph]
internal sealed class DailyQuestProfile : ProfileRecord
{
    [JsonProperty("Quests")] private readonly List<QuestRecord> _quests = [];

    /// <summary>The day's quests, in the order of the list.</summary>
    public IReadOnlyList<QuestRecord> Quests => _quests;

    [JsonProperty] public bool IsActive { get; set => Set(ref field, value); }

    /// <summary>Day 0 of the pools' rotation.</summary>
    [JsonProperty] public int ActivationDay { get; set => Set(ref field, value); }

    /// <summary>The local day that the quests were drawn for.</summary>
    [JsonProperty] public int CurrentDay { get; set => Set(ref field, value); }

    /// <summary>In local seconds.</summary>
    [JsonProperty] public long LastAutoShow { get; set => Set(ref field, value); }

    /// <summary>When the day's quests were drawn, in Unix seconds: play time counts from here.</summary>
    [JsonProperty] public long StartTasksTimestamp { get; set => Set(ref field, value); }

    /// <summary>How many of the day's thresholds have been paid.</summary>
    [JsonProperty] public int DailyRewardGrantedIndex { get; set => Set(ref field, value); }

    [JsonProperty] public bool IsQuestGranted { get; set => Set(ref field, value); }

    /// <summary>The points that the bar last showed.</summary>
    [JsonProperty] public int DayProgressLastValue { get; set => Set(ref field, value); }

    public void AddQuest(QuestRecord quest)
    {
        _quests.Add(quest);
        SetDirty();
    }

    public void InsertQuest(int index, QuestRecord quest)
    {
        _quests.Insert(index, quest);
        SetDirty();
    }

    public void ClearQuests()
    {
        _quests.Clear();
        SetDirty();
    }
}
