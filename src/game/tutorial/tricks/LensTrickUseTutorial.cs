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

    // The lens's window, for a new player and for one who meets it as a new variant, comes over the board at the
    // level's start and marks the variant only as it goes.
    protected override bool MayRunThisLevel =>
        GameplayManager.LevelInfo is not null && TrickTutorialsEnabled && HasLens
        && (FeatureUnlockManager.IsVariantUnlocked(FeatureId, Variant) || FeatureUnlockManager.CanUnlock(FeatureId));

    private bool HasLens => tricksManager.GetConfig<LensTrickConfigData>() is not null;

    // The lens's words speak of its button, not of the shelf: by a shelf that holds nothing yet, as a fresh level's,
    // they leave the board the height that the room above it would take, and no room is held for them. Where no place
    // by that shelf holds them, as under a board that spans the window, they lie over the empty shelf, off its offer
    // and the tricks: the room above the board drew level 15's cells at 15 px where they are 20 without the words. A
    // shelf that holds something sends them to the room, which then opens as they come.
    protected override bool TakesHintRoom => false;

    protected override bool WordsMayLieOverAnEmptyShelf => true;

    protected override string HintSeat => ShelfOrRoomSeat;

    protected override bool CheckCanRun() =>
        base.CheckCanRun() && HasLens && FeatureUnlockManager.IsVariantUnlocked(FeatureId, Variant);

    // Unlocked already, the lesson comes as the level is ready or not at all on this level, as when another lesson is
    // under way.
    [EventHandler(GameStateEvent.READY)]
    private void OnCoreReady(GameStateEvent change)
    {
        if (change.CurrState == typeof(CoreState))
            Trigger();
    }
}
