namespace Game.CoreKernel.CoreFeatures;

/// <summary>A progression that decides the base win reward of its levels itself.</summary>
internal interface ICoreRewardProvider
{
    Reward GetRewardForWin(Difficulty difficulty, CoreRewardCategory category, bool replay);
}
