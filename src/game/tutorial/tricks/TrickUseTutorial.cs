using Game.CoreKernel.FeatureUnlock;
using Game.Tricks;

namespace Game.Tutorials;

/// <summary>Points at the button of a trick that has been unlocked.</summary>
internal abstract class TrickUseTutorial<T> : CoreTutorialBase<T> where T : TrickUseTutorialConfig
{
    [Inject] private ItemManager _itemManager = null!;

    private CompletionSource? _trickUseCompletionSource;

    [Inject] protected FeatureUnlockManager FeatureUnlockManager { get; private set; } = null!;

    protected string FeatureId => Config.Item.AssetId;

    protected override bool CanRun => base.CanRun && TrickTutorialsEnabled && CheckCanRun();

    // Known from the level's start, where what the moment asks of the board is not. A trick that this level brings is
    // still locked then: its window comes over the board first, and unlocks it only as it goes.
    protected override bool MayRunThisLevel => IsOnItsLevel && TrickTutorialsEnabled && IsUnlockedOrDue;

    /// <summary>Whether the trick is unlocked, or is to be as soon as its window has shown.</summary>
    protected bool IsUnlockedOrDue => FeatureUnlockManager.IsUnlocked(FeatureId) || FeatureUnlockManager.CanUnlock(FeatureId);

    protected override bool TakesHintRoom => Config.HintText.Length > 0 && Config.HintAnchor == BoardTutorialAnchors.RoomText;

    // Where the tricks stand in a column beside the board the words stand by the button, and a room held for them
    // would only keep the board aside, off the window's middle, for the whole level.
    protected override bool NeedsHintRoom => !TricksPanel.StandsBesideTheBoard();

    protected virtual bool CheckCanRun() => FeatureUnlockManager.IsUnlocked(FeatureId);

    /// <summary>Where the words stand; the configuration's seat unless the trick's own lesson knows better.</summary>
    protected virtual string HintSeat => Config.HintAnchor;

    /// <summary>
    /// Whether the words, which speak of the trick and the board and not of the shelf, may lie over a shelf that holds
    /// nothing yet, off its offer's buttons, rather than open a room above the board that shrinks it while they show.
    /// </summary>
    protected virtual bool WordsMayLieOverAnEmptyShelf => false;

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, nameof(Step1), true)];

    private async Task Step1(CancellationToken token)
    {
        await WaitBoard(token);
        if (TutorialSkipped || AnchorManager.FindAnchor(FeatureId) is not { } button)
            return;

        TrackStep(Config.StartAnalyticsKey);
        if (WordsMayLieOverAnEmptyShelf && HintSeat == BoardTutorialAnchors.ShelfText)
            LetWordsLieOverAnEmptyShelf(BoardTutorialAnchors.ShelfText);
        if (Config.HintText.Length > 0)
            GetHint(BesideTheBoard(button) ? SeatBy(() => button.IsDestroyed ? null : button.WorldRect, always: true) : HintSeat, Config.HintText);

        var hand = GetHand(Config.HandTemplate);
        hand.Scale = Config.HandScale;
        hand.Press(button, HandRig.Push);

        // Without the trick in hand the button would open a shop under the veil, and the wait could never end.
        if (Config.IsHard && _itemManager.Get<ConsumablePack>(Config.Item).Amount > 0)
            await WaitTrickActivate(button, token);
        else
            await WaitAnyTapOrUse(token);
        TrackStep(Config.EndAnalyticsKey);
    }

    // A press on the button in the moment in which the words coming in take no tap still uses the trick: the lesson has
    // been done, and its words and hand would stay up over the button just used.
    private async Task WaitAnyTapOrUse(CancellationToken token)
    {
        var done = _trickUseCompletionSource = new CompletionSource();
        using (AnyClickHandler.Listen(() => done.TrySetResult()))
            await WaitFor(done, token);
    }

    // Where the tricks stand in a column beside the board, as in a wide window, the words by the shelf across the board
    // stood a whole window's width from the button that the hand presses: they stand by the button instead.
    private bool BesideTheBoard(Node button) => BoardView?.DrawnInHud() is { } board
        && (button.WorldRect.X >= board.XMax || button.WorldRect.XMax <= board.X);

    private async Task WaitTrickActivate(Node button, CancellationToken token)
    {
        var displayId = $"trick_{FeatureId}";
        Container.AddComponent<TutorialVeilDisplayElement>(button, displayId);
        var veil = new TutorialVeilModel([displayId]);
        TutorialVeilController.Show(veil);
        Defer(() => TutorialVeilController.Hide(veil));
        await WaitFor(_trickUseCompletionSource = new CompletionSource(), token);
    }

    [EventHandler(TrickEvent.ACTIVATED)]
    private void OnTrickActivate() => _trickUseCompletionSource?.TrySetResult();
}
