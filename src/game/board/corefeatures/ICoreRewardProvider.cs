namespace Game.CoreKernel.CoreFeatures;

/// <summary>A progression with win rewards of its own.</summary>
internal interface ICoreRewardProvider
{
    Reward GetRewardForWin(Difficulty difficulty, CoreRewardCategory category, bool replay);
}
