using Game.Quests;

namespace Game.WeeklyQuests;

/// <summary>What a quest pays, and the paying of it.</summary>
internal interface IQuestRewardProvider
{
    int GetReward(IQuestModel quest);

    void CollectQuestReward(IQuestModel quest, TransactionContext context);
}
