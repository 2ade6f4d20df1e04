/*
 * Joins a score strategy's lifetime to the shared list of features: OnInitialize registers it and
 * OnDispose takes it off. CoreFeaturesManager must therefore be injected before OnInitialize runs.
 * While registered, its TryGetReward is among those whose entries the manager adds up.
 */
using System.Diagnostics.CodeAnalysis;
using Game.Score;

namespace Game.CoreKernel.CoreFeatures.Score;

/// <summary>A score strategy that takes part in board levels for as long as it is initialised.</summary>
internal abstract class CoreFeatureScoreStrategy<TConfig, TRecord>(TConfig config, TRecord record)
    : ScoreStrategy<TConfig, TRecord>(config, record), ICoreFeatureScoreStrategy, IFeatureWinScreenProvider
    where TConfig : CoreFeatureStrategyConfig
    where TRecord : CoreFeatureScoreRecord
{
    [Inject]
    protected CoreFeaturesManager CoreFeaturesManager { get; private set; } = null!;

    // A strategy sets itself up in LevelInit, which comes first.
    public virtual void Initialize(ILevelData levelData, IPictureLevelInfo levelInfo, IMechanicsController mechanicsController)
    {
    }

    public abstract bool LevelInit(ILevelData levelData, IPictureLevelInfo levelInfo, IMechanicsController mechanicsController);

    public abstract void LevelExit();

    public abstract bool TryGetReward(
        ILevelInfo levelInfo, IProgressOperationManager progress, int completionsCounter, [NotNullWhen(true)] out Reward? reward);

    public abstract Task TryShowFeatureWinScreen();

    /// <summary>
    /// An override must call this base method, or the strategy stays out of the list. Registration
    /// comes first, so the strategy is already listed while the base initialises.
    /// </summary>
    protected override void OnInitialize(IStrategyContext? context)
    {
        CoreFeaturesManager.Register(this);
        base.OnInitialize(context);
    }

    protected override void OnDispose()
    {
        // Leaves the list before the base disposes, so the manager no longer offers a strategy
        // that is being torn down.
        CoreFeaturesManager.Unregister(this);
        base.OnDispose();
    }
}
