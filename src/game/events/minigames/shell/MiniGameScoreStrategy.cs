/*
 * Turns a core level into a currency reward in two steps: LevelInit stores the amount that the
 * subclass's PointsFor gives, and TryGetReward pays it out later. LevelExit ends that span, so the
 * reward must be asked for before it.
 */
using System.Diagnostics.CodeAnalysis;
using Game.CoreKernel.CoreFeatures.Score;

namespace Game.MiniGames;

/// <summary>Pays a mini-game's currency for a won core level; the game says how much a level is worth.</summary>
internal abstract class MiniGameScoreStrategy<TConfig, TRecord>(TConfig config, TRecord record)
    : CoreFeatureScoreStrategy<TConfig, TRecord>(config, record)
    where TConfig : CoreFeatureStrategyConfig
    where TRecord : CoreFeatureScoreRecord
{
    private int _amount;

    /// <summary>A level is being played.</summary>
    public bool IsLevelRunning { get; private set; }

    public override bool LevelInit(ILevelData levelData, IPictureLevelInfo levelInfo, IMechanicsController mechanicsController)
    {
        _amount = PointsFor(levelInfo);
        IsLevelRunning = true;
        return true;
    }

    /// <summary>
    /// The amount stays as it was; the cleared flag alone refuses a reward until the next LevelInit
    /// sets both.
    /// </summary>
    public override void LevelExit() => IsLevelRunning = false;

    public override bool TryGetReward(
        ILevelInfo levelInfo, IProgressOperationManager progress, int completionsCounter, [NotNullWhen(true)] out Reward? reward)
    {
        reward = null;
        // An amount of 0 or less yields no reward, so the pack built below holds at least 1.
        if (levelInfo.LevelGroup != LevelGroup.Core || !IsLevelRunning || _amount <= 0)
            return false;

        reward = new Reward([new RewardEntry(new ConsumablePack(Config.ScoreReference, _amount), new RewardView { Special = true })]);
        return true;
    }

    public override Task TryShowFeatureWinScreen() => Task.CompletedTask;

    protected abstract int PointsFor(IPictureLevelInfo level);
}
