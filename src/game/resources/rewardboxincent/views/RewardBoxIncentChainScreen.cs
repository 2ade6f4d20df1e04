/*
 * Runs the screen from opening to result. ShowInitiation fills the slots and readies the ad
 * button, ShowCompletion may start the hand, and a click goes through OnAdClick to Watch. The
 * manager holds the selected pack, and the screen redraws its slots from that. A watched ad pays
 * one pack, then the screen either stays open for the next one or closes.
 */
using Game.RewardBox;

namespace Game.RewardBoxIncent;

/// <summary>Offers the two packs in order, each for an ad, with a hand the first time.</summary>
internal sealed partial class RewardBoxIncentChainScreen : AdWatchingScreen<RewardBoxIncentChainScreenModel>
{
    internal required IReadOnlyList<(StateViewContainer States, PackView Pack)> _slots;
    internal required AdvertPlacementView _adsButton;
    internal required RewardBoxIncentTutorialOverlay _tutorialOverlay;

    [Inject] private RewardBoxIncentManager _manager = null!;
    [Inject] private RewardBoxIncentTracker _tracker = null!;
    [Inject] private IAdvertManager _advertManager = null!;

    public void OnAdClick()
    {
        if (IsWatching || _manager.SelectedPack is not { } pack)
            return;

        // The index counts from 0, so the first pack is reported as 1. Sent before the readiness
        // test, so clicks that find no ad are counted too.
        _tracker.Track(RewardBoxIncentTracker.WATCH_AD, Model.GameId, _manager.SelectedPackIndex + 1, pack);
        if (_adsButton.IsReady)
            Watch(_manager.SelectedPackIndex, pack).Forget();
        else
            _adsButton.ShowUnreadyNotice();
    }

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        _tutorialOverlay.Node.SetActive(false);
        await RewardBoxSlots.Fill(_slots, Model.Packs, token);
        UpdateSlots();

        _advertManager.TryGetPlacement(RewardBoxIncentManager.AD_PLACEMENT, out var placement);
        _adsButton.Initialize(placement);
        _adsButton.Display();
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await base.ShowCompletion(token);
        var profile = _manager.Profile;
        if (_manager.SelectedPack is null || !profile.CanShowTutorial)
            return;

        // TutorialShow must be read before the next line sets it, or the first-launch text would
        // never appear.
        _tutorialOverlay.Initialize(isFirstLaunch: !profile.TutorialShow);
        profile.TutorialShow = true;
        _manager.ResetTutorialCounter();
        _tracker.TrackTutorialStep();
    }

    private async Task Watch(int index, IPack pack)
    {
        bool hasNext = false, isLevelSkipped = false;
        var watched = await WatchAndPay(_adsButton, () =>
        {
            _manager.OnAdWatched();
            // The selection moves on before the reward is applied, so the paid pack comes from the
            // index and pack captured at the click, not from the manager.
            hasNext = _manager.TrySelectNextPack();
            isLevelSkipped = _manager.ApplySelectedRewardForAd(index, pack);
            if (hasNext)
                _manager.MarkRunStateDirty();
            UpdateSlots();
        });
        if (!watched)
            return;

        if (!isLevelSkipped && hasNext)
        {
            _adsButton.Display();
            return;
        }

        // Reached when no pack is left or when the reward skipped the level, even if another pack
        // was waiting.
        Model.SetResult(RewardBoxIncentResult.WatchAd);
        Hide().Forget();
        if (isLevelSkipped)
            _manager.SkipLevel();
    }

    /// <summary>
    /// A negative index means nothing is selected and is passed as the pack count, so with two
    /// packs it becomes 2, one past the last slot.
    /// </summary>
    private void UpdateSlots() => RewardBoxSlots.Update(
        _slots, Model.Packs.Count, _manager.SelectedPackIndex < 0 ? Model.Packs.Count : _manager.SelectedPackIndex);
}
