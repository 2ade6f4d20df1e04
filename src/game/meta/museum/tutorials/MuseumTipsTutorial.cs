using Game.Tutorials;

namespace Game.Museum;

/// <summary>Once per player: open the tips by their stand, then claim them for free.</summary>
internal sealed class MuseumTipsTutorial(MuseumTipsManager tipsManager) : MuseumTutorialScript<MuseumTipsTutorialConfig>
{
    public const string STORAGE_KEY = "museum_tips_tutorial_shown";

    private const float HintOffset = 700;
    private const float ClaimDelay = 0.5f;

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

        NeedToSkipTutorial = true;
        _firstRun = true;
        var window = Window;
        if (window.ActiveView is not { TipsAnchor: { } anchor } || !tipsManager.FreeAvailable(true))
        {
            ForceComplete();
            return;
        }

        using (Lock(MuseumWindow.TipsButton))
        {
            window.SetScrollActive(false);
            try
            {
                await window.ScrollTo(anchor, 0.2f, Ease.Linear, token);
                using (ShowVeil(Veil(Config.Step1HighlightAnchors)))
                using (new Disposable(ShowHand(MuseumWindow.TipsButton, Config.HandScale).Destroy))
                {
                    TrackStep("hard_museum_07_01");
                    _openTipsCompletionSource = new CompletionSource();
                    await TextHintStep(Config.Step1Hint, Until(_openTipsCompletionSource, token), anchor: TutorialNoticeModel.Anchor.Bottom, offset: HintOffset, clearOf: MuseumWindow.TipsButton);
                    TrackStep("hard_museum_07_02");
                }
            }
            finally
            {
                _openTipsCompletionSource = null;
                window.SetScrollActive(true);
            }
        }
    }

    private async Task Step2(CancellationToken token)
    {
        if ((NeedToSkipTutorial && !_firstRun) || CompletedOldTutorial)
        {
            ForceComplete();
            return;
        }

        var window = Window;
        using (Lock(TipsPopup.ClaimButton))
        {
            window.SetScrollActive(false);
            try
            {
                await Wait.Seconds(ClaimDelay, token);
                using (ShowVeil(Veil(Config.Step2HighlightAnchors)))
                using (new Disposable(ShowHand(TipsPopup.ClaimButton, Config.HandScale).Destroy))
                {
                    TrackStep("hard_museum_08_01");
                    _claimTipsCompletionSource = new CompletionSource();
                    await TextHintStep(Config.Step2Hint, Until(_claimTipsCompletionSource, token), anchor: TutorialNoticeModel.Anchor.Bottom, offset: HintOffset, clearOf: TipsPopup.ClaimButton);
                    TrackStep("hard_museum_08_02");
                }
            }
            finally
            {
                _claimTipsCompletionSource = null;
                window.SetScrollActive(true);
            }
        }
    }

    private static Task Until(CompletionSource source, CancellationToken token) => source.Task.WithCancellation(token);

    [EventHandler(MuseumEvent.TIPS_OPENED)]
    private void OnTipsOpened() => _openTipsCompletionSource?.TrySetResult();

    [EventHandler(MuseumEvent.TIPS_CLAIMED)]
    private void OnTipsClaimed() => _claimTipsCompletionSource?.TrySetResult();
}
