using Game.Quests;
using Newtonsoft.Json;

namespace Game.IncentQuests;

[JsonPolymorph]
internal sealed class IncentQuestProfile : ProfileRecord
{
    [JsonProperty("Quests")] private readonly List<QuestRecord> _quests = [];

    /// <summary>Every mission ever listed, in the order they came: one that comes back takes up its progress again.</summary>
    public IReadOnlyList<QuestRecord> Quests => _quests;

    public QuestRecord GetOrCreateQuest(QuestReference reference)
    {
        if (_quests.Find(quest => quest.Reference?.AssetId == reference.AssetId) is { } found)
            return found;

        // A mission never expires.
        var created = new QuestRecord(reference, QuestDifficulty.Easy, long.MaxValue);
        _quests.Add(created);
        SetDirty();
        return created;
    }

    public void ClearQuests()
    {
        _quests.Clear();
        SetDirty();
    }
}
