using Game.CoreKernel.CoreFeatures.Score;
using Game.Energy;
using Game.Meta;

namespace Game.CoreKernel.Gemlace;

/// <summary>The ways out of a level's scene: to the gallery, the next level, another attempt or the editor.</summary>
internal sealed class LevelDeparture(
    GameplayManager gameplay,
    IGameStateGateway gateway,
    EnergyManager energy,
    BalanceConfigCatalog balanceCatalog,
    RequirementChecker checker,
    CoreFeaturesManager coreFeatures,
    EnergyRefill energyRefill,
    RetryPayment retryPayment,
    LevelInterstitials interstitials)
{
    private const string WinScreenSource = "win_screen";

    /// <summary>The last level before the gallery opens it only by being won.</summary>
    public bool IsMetaOpenAfterWin => !IsSagaLevel || gameplay.GameParams.LevelId >= MetaUnlockLevel;

    private bool IsMetaLocked => IsSagaLevel && gameplay.GameParams.LevelId <= MetaUnlockLevel;

    private bool IsSagaLevel => gameplay.LevelInfo?.LevelGroup == LevelGroup.Core;

    private int MetaUnlockLevel => balanceCatalog.Select(checker).MetaUnlockLevel;

    private IMetaLevelFinish? Finisher => gameplay.ProgressionManager as IMetaLevelFinish;

    /// <summary>Whether the progression will finish the level itself.</summary>
    public bool PrepareLevelFinish() => Finisher?.PrepareLevelFinish() ?? false;

    /// <summary>Whether the progression has finished the level itself.</summary>
    public async Task<bool> TryFinishLevel(LevelStatus status, string? source) =>
        Finisher is { } finisher && await finisher.TryFinishLevel(status, gameplay.GameParams, gameplay.LevelInfo, source);

    public bool TryReturnToEditor()
    {
        if (gameplay.GameParams is not EditorGameParams { AllowReturnToEditor: true } test)
            return false;

        gateway.EnterEditor(new LevelEditorStateParams(test.GroupID, test.LevelID, test.LevelContent)).Forget();
        return true;
    }

    public async Task LeaveAfterWin(bool nextLevel)
    {
        if (nextLevel && await energyRefill.SecureNextLevel(WinScreenSource))
            EnterLevel(gameplay.GameParams.Next(WinScreenSource));
        else
            EnterMeta();
    }

    public async Task ResolveExit(LevelStatus status, string? source)
    {
        if (PrepareLevelFinish())
        {
            NotifyScoreStrategies();
            await TryFinishLevel(status, source);
            return;
        }

        energy.ForfeitEnergy();
        await interstitials.TryShowOnLeaving(status, source);
        NotifyScoreStrategies();
        if (IsMetaLocked)
            EnterLevel(gameplay.GameParams.Again("lose_screen_close"));
        else
            EnterMeta();
    }

    public async Task ResolveRetry(string source)
    {
        if (await TryFinishLevel(LevelStatus.Retry, source))
            return;

        energy.ForfeitEnergy();
        await interstitials.TryShowOnLeaving(LevelStatus.Retry, source);
        // A lost level of the race ends its round, so it has no retry: the player goes back to the race screen.
        if (gameplay.LevelInfo is ILevelReplayCost cost && gameplay.LevelInfo.LevelGroup != LevelGroup.LavaQuest)
        {
            retryPayment.Charge(cost, source);
            EnterLevel(gameplay.GameParams.Again(source));
        }
        else
        {
            EnterMeta();
        }
    }

    private void NotifyScoreStrategies()
    {
        foreach (var strategy in coreFeatures.Features.OfType<ICoreFeatureScoreStrategy>().ToList())
            strategy.LevelExit();
    }

    private void EnterLevel(GameParams parameters) => gateway.EnterCore(new CoreStateParams(parameters)).Forget();

    private void EnterMeta() => gateway.EnterMeta(new MetaStateParams { LevelInfo = gameplay.LevelInfo }).Forget();
}
