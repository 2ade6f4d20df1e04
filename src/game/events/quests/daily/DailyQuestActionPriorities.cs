/*
 * Names the queue priorities for the day's window and its payout.
 */
namespace Game.DailyQuests;

[ActionPriority]
internal static class DailyQuestActionPriorities
{
    public const string DailyQuestStart = "DailyQuestStart";
    public const string DailyQuestReward = "DailyQuestReward";
}
