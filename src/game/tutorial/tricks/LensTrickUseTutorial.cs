using Game.Tricks;

namespace Game.Tutorials;

internal sealed class LensTrickUseTutorialConfig : TrickUseTutorialConfig
{
    public override Type ScriptType => typeof(LensTrickUseTutorial);
}

/// <summary>Points at the Colour Lens on any level, since players who are far ahead get it as a new variant.</summary>
internal sealed class LensTrickUseTutorial(TricksManager tricksManager) : TrickUseTutorial<LensTrickUseTutorialConfig>
{
    private const string Variant = "lens";

    protected override bool CanRun => GameplayManager.LevelInfo is not null && TrickTutorialsEnabled && CheckCanRun();

    protected override bool MayRunThisLevel => CanRun;

    protected override bool CheckCanRun() =>
        base.CheckCanRun()
        && tricksManager.GetConfig<LensTrickConfigData>() is not null
        && FeatureUnlockManager.IsVariantUnlocked(FeatureId, Variant);

    [EventHandler(GameStateEvent.READY)]
    private void OnCoreReady(GameStateEvent change)
    {
        if (change.CurrState == typeof(CoreState))
            Trigger();
    }
}
