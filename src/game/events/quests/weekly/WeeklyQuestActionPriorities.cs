/*
 * Holds the queue keys for weekly quest actions, such as QueueFinalRewards.
 */
namespace Game.WeeklyQuests;

[ActionPriority]
internal static class WeeklyQuestActionPriorities
{
    public const string WeeklyQuestStart = "WeeklyQuestStart";
    public const string WeeklyQuestReward = "WeeklyQuestReward";
}
