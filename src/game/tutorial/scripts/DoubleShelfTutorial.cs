using Game.CoreKernel.Gemlace.View;

namespace Game.Tutorials;

internal sealed class DoubleShelfTutorialConfig : CoreTutorialBaseConfig
{
    public override Type ScriptType => typeof(DoubleShelfTutorial);

    public required Template<TutorialHand> HandTemplate { get; init; }

}

/// <summary>Gives the player an extra shelf, and holds the board until it has been taken.</summary>
internal sealed class DoubleShelfTutorial : CoreTutorialBase<DoubleShelfTutorialConfig>
{
    private const float Delay = 0.5f;

    private CompletionSource? _waitForBuySource;

    [Inject] private Game.Tricks.UnkeptRunTricks _unkeptRun = null!;

    protected override bool CanRun => base.CanRun && ProfileManager.IsOrdinaryAudience();

    // The lesson comes with the level's first board, whose shelf holds nothing yet: its words stand by that shelf and
    // hold no room above the board for the level. Where no place by the shelf holds them they go to the room above the
    // board, which opens for them, off the shelf and its offer and off the picture's top row.
    protected override bool TakesHintRoom => false;

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, nameof(Step1), true)];

    private async Task Step1(CancellationToken token)
    {
        AddSilentLock(nameof(DoubleShelfTutorial));
        RestrictSelection(BlockType.BlockColorless);
        await Wait.Seconds(Delay, token);
        await WaitBoard(token);

        // With no shelf on sale there is nothing to teach, and nothing that would give the board back.
        if (TutorialSkipped
            || BoardView.ExtraStashView is not { Node.ActiveInHierarchy: true, OffersCurrencyPurchase: true } shelf
            || shelf.IsAtCapacity())
        {
            LetHintRoomGo();
            return;
        }

        GetHint(BoardTutorialAnchors.StashText, "tutorial.mechanic4");
        shelf.SetFree();
        var hand = GetHand(Config.HandTemplate);
        // The words speak of the shelf, which the glove leaves in sight as it does the words.
        hand.SpokenOf = () => Scene.FindAll<BoardAreaFit>().FirstOrDefault(fit => fit.Node.ActiveInHierarchy)?.RowWorldRects(withoutOffer: true) ?? [];
        hand.Press(shelf.TutorialAnchor, HandRig.Push);
        // The hand goes with the press that takes the shelf: left up while the row opened, it pointed at the empty
        // place where "Free" stood, and met the window that comes next.
        void PutTheHandAway() => hand.OrNull()?.Node.SetActive(false);
        shelf.Bought += PutTheHandAway;
        Defer(() => shelf.OrNull()?.Bought -= PutTheHandAway);
        TrackStep("hard_doubleshelf_01");
        await WaitFor(_waitForBuySource = new CompletionSource(), token);
        TrackStep("hard_doubleshelf_02");
    }

    // A shelf given on a board that is not kept is given again on the fresh board, should the game end first.
    [EventHandler(GameplayEvent.STASH_UNLOCKED)]
    private void OnStashUnlocked()
    {
        if (_waitForBuySource is not { } source)
            return;

        if (GameplayManager.GameParams is not { SaveLevelProgress: true })
            _unkeptRun.GiftTaken(Reference);
        source.TrySetResult();
    }
}
