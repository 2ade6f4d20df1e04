namespace Game.RewardBox;

internal static class RewardBoxEventSignal
{
    /// <summary>The box may have appeared, gone, or moved on to its next threshold.</summary>
    public const string UPDATE = "RewardBoxEventSignal.UPDATE";
}
