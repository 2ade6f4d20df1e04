/*
 * Names the signal that RewardBoxIncentManager dispatches each time it sets the widget's activity.
 */
namespace Game.RewardBoxIncent;

internal static class RewardBoxIncentEventSignal
{
    public const string UPDATE = "RewardBoxIncentEventSignal.UPDATE";
}
