/*
 * Names the events the manager dispatches once a gift is paid and the profile updated, so handlers
 * read the new state.
 */
namespace Game.DailyReward;

internal sealed class DailyRewardEvent(string type) : Event(type)
{
    public const string FREE_REWARD_COLLECTED = "DailyRewardEvent.FREE_REWARD_COLLECTED";
    public const string CHAIN_REWARD_COLLECTED = "DailyRewardEvent.CHAIN_REWARD_COLLECTED";
}
