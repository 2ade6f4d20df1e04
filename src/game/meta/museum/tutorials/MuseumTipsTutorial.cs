/*
 * Teaches the tips in two steps: Step1 scrolls to the tips' anchor and waits for the tips to be
 * opened, and Step2 waits for them to be claimed. Both go through HoldRoom, which limits presses
 * to one button, and PointAt, which shows the guidance until an event handler sets the signal
 * being awaited. A flag in the player's storage keeps the tutorial from being shown again, while
 * _firstRun lets Step2 follow the Step1 that set that flag.
 */
using Game.Tutorials;

namespace Game.Museum;

/// <summary>Once per player: open the tips by their stand, then claim them for free.</summary>
internal sealed class MuseumTipsTutorial(MuseumTipsManager tipsManager) : MuseumTutorialScript<MuseumTipsTutorialConfig>
{
    public const string STORAGE_KEY = "museum_tips_tutorial_shown";

    private const float HintOffset = 700;
    private const float ClaimDelay = 0.5f;

    /// <summary>
    /// Kept in memory only, unlike the stored flag: true means that this very instance began the
    /// tutorial.
    /// </summary>
    private bool _firstRun;
    private CompletionSource? _openTipsCompletionSource;
    private CompletionSource? _claimTipsCompletionSource;

    /// <summary>Set as soon as the tutorial begins, so that it is never shown twice.</summary>
    public bool NeedToSkipTutorial
    {
        get => Storage.GetBool(STORAGE_KEY);
        set => Storage.Set(STORAGE_KEY, value);
    }

    protected override bool CanRun => CheckCanRun();

    private StorageProfile Storage => ProfileManager.Get<StorageProfile>();

    /// <summary>
    /// Does not look at the stored flag; Step1 checks that itself and completes the script when it
    /// is set.
    /// </summary>
    public bool CheckCanRun() =>
        FindWindow()?.ActiveView is { HasTips: true } room
        && room.Items.Any(item => item.Id == Config.CompletedItemId && item.Record?.Completed == true);

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, nameof(Step1), true), (Step2, nameof(Step2), true)];

    private async Task Step1(CancellationToken token)
    {
        if (NeedToSkipTutorial || CompletedOldTutorial)
        {
            ForceComplete();
            return;
        }

        // Stored before the first wait, so a run cancelled at any later point still counts as
        // shown.
        NeedToSkipTutorial = true;
        _firstRun = true;
        await UntilTheMuseumIsInFront(token);
        var window = Window;
        // The state may have changed during the wait: without an anchor to scroll to or a free
        // claim to make, the steps could not be carried out.
        if (window.ActiveView is not { TipsAnchor: { } anchor } || !tipsManager.FreeAvailable(true))
        {
            ForceComplete();
            return;
        }

        using (HoldRoom(window, MuseumWindow.TipsButton))
        {
            await window.ScrollTo(anchor, 0.2f, Ease.Linear, token);
            await PointAt(MuseumWindow.TipsButton, Config.Step1HighlightAnchors, Config.Step1Hint, ("hard_museum_07_01", "hard_museum_07_02"), WaitOpenTips, token);
        }
    }

    private async Task Step2(CancellationToken token)
    {
        // Step1 has already set the stored flag, so the flag alone would always stop this step.
        // With the flag true and _firstRun true it goes on; with the flag true and _firstRun
        // false, as in a new instance, it completes.
        if ((NeedToSkipTutorial && !_firstRun) || CompletedOldTutorial)
        {
            ForceComplete();
            return;
        }

        await UntilTheMuseumIsInFront(token);
        using (HoldRoom(Window, TipsPopup.ClaimButton))
        {
            // A short pause before the hand and the veil appear over the popup; presses other than
            // on the claim button are already locked.
            await Wait.Seconds(ClaimDelay, token);
            await PointAt(TipsPopup.ClaimButton, Config.Step2HighlightAnchors, Config.Step2Hint, ("hard_museum_08_01", "hard_museum_08_02"), WaitClaimTips, token);
        }
    }

    /// <summary>Only the button takes presses and the room does not scroll, until the scope ends.</summary>
    private IDisposable HoldRoom(MuseumWindow window, string button)
    {
        var locked = Lock(button);
        window.SetScrollActive(false);
        return new Disposable(() =>
        {
            window.SetScrollActive(true);
            locked.Dispose();
        });
    }

    /// <summary>The veil, the hand on the button and the notice, until <paramref name="wait"/> ends; the step is tracked as shown and as done.</summary>
    private async Task PointAt(
        string button,
        IReadOnlyList<string> highlights,
        string hint,
        (string Shown, string Done) steps,
        Func<CancellationToken, Task> wait,
        CancellationToken token)
    {
        using (ShowVeil(Veil(highlights)))
        using (new Disposable(ShowHand(button, Config.HandScale).Destroy))
        {
            TrackStep(steps.Shown);
            await TextHintStep(hint, wait(token), anchor: TutorialNoticeModel.Anchor.Bottom, offset: HintOffset, clearOf: button);
            TrackStep(steps.Done);
        }
    }

    /// <summary>
    /// The signal exists only during the wait, so tips opened earlier do not count and the handler
    /// then finds null.
    /// </summary>
    private Task WaitOpenTips(CancellationToken token) =>
        WaitSignal(source => _openTipsCompletionSource = source, () => _openTipsCompletionSource = null, token);

    private Task WaitClaimTips(CancellationToken token) =>
        WaitSignal(source => _claimTipsCompletionSource = source, () => _claimTipsCompletionSource = null, token);

    [EventHandler(MuseumEvent.TIPS_OPENED)]
    private void OnTipsOpened() => _openTipsCompletionSource?.TrySetResult();

    [EventHandler(MuseumEvent.TIPS_CLAIMED)]
    private void OnTipsClaimed() => _claimTipsCompletionSource?.TrySetResult();
}
