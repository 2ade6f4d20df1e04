using System.Diagnostics.CodeAnalysis;
using Game.CoreKernel.CoreFeatures.Score;

namespace Game.MiniGames.Plinko;

/// <summary>Pays the event currency for a won core level, by the board's size.</summary>
internal sealed class PlinkoScoreStrategy(PlinkoStrategyConfig config, PlinkoStrategyRecord record)
    : CoreFeatureScoreStrategy<PlinkoStrategyConfig, PlinkoStrategyRecord>(config, record)
{
    private int _amount;

    /// <summary>A level is being played.</summary>
    public bool IsLevelRunning { get; private set; }

    public override bool LevelInit(ILevelData levelData, IPictureLevelInfo levelInfo, IMechanicsController mechanicsController)
    {
        _amount = Config.GetPointsPerLevel(levelInfo);
        IsLevelRunning = true;
        return true;
    }

    public override void LevelExit() => IsLevelRunning = false;

    public override bool TryGetReward(
        ILevelInfo levelInfo, IProgressOperationManager progress, int completionsCounter, [NotNullWhen(true)] out Reward? reward)
    {
        reward = null;
        if (levelInfo.LevelGroup != LevelGroup.Core || !IsLevelRunning || _amount <= 0)
            return false;

        reward = new Reward([new RewardEntry(new ConsumablePack(Config.ScoreReference, _amount), new RewardView { Special = true })]);
        return true;
    }

    public override Task TryShowFeatureWinScreen() => Task.CompletedTask;
}
