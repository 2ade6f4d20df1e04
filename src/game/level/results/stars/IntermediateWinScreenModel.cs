namespace Game.CoreKernel.Gemlace.UI;

/// <summary>The reward for a star claimed in the middle of a level.</summary>
internal sealed class IntermediateWinScreenModel(IPictureLevelInfo level, RewardModel rewardModel, Reward reward)
    : WinScreenModel(level, rewardModel, reward, IntermediateAddress)
{
    public const string IntermediateAddress = "level/IntermediateWinScreen";
}
