/*
 * Shows the packs and lets the player watch an ad for the selected one. The manager, not the
 * screen, holds which pack is next, so the slots are redrawn from its index after each payment.
 * ShowInitiation fills the slots and prepares the button; each click then runs Watch, which closes
 * the screen once no pack is selected.
 */
namespace Game.RewardBox;

/// <summary>Offers the box's packs in order, each for an ad.</summary>
internal sealed partial class RewardBoxScreen : AdWatchingScreen<RewardBoxScreenModel>
{
    internal required IReadOnlyList<(StateViewContainer States, PackView Pack)> _slots;
    internal required AdvertPlacementView _adsButton;

    [Inject] private RewardBoxManager _manager = null!;
    [Inject] private RewardBoxTracker _tracker = null!;
    [Inject] private IAdvertManager _advertManager = null!;

    public void OnAdClick()
    {
        if (IsWatching || _manager.SelectedPack is not { } pack)
            return;

        // Tracked before the readiness check, so a click with no ad ready is counted too.
        _tracker.Track("watch", _manager.SelectedPackIndex + 1, pack);
        if (_adsButton.IsReady)
            Watch().Forget();
        else
            _adsButton.ShowUnreadyNotice();
    }

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        await RewardBoxSlots.Fill(_slots, Model.Packs, token);
        UpdateSlots();

        _advertManager.TryGetPlacement(RewardBoxManager.AD_PLACEMENT, out var placement);
        _adsButton.Initialize(placement);
        _adsButton.Display();
    }

    private async Task Watch()
    {
        // The callback runs only after the ad was watched through, and before the pause, so the
        // player sees the slot change while input is held.
        var watched = await WatchAndPay(_adsButton, () =>
        {
            _manager.ApplySelectedRewardForAd();
            UpdateSlots();
        });
        // An ad that was not watched through changes nothing: the same pack stays on offer.
        if (!watched)
            return;

        if (_manager.SelectedPack is null)
            await Hide();
        else
            _adsButton.Display();
    }

    private void UpdateSlots() => RewardBoxSlots.Update(_slots, Model.Packs.Count, _manager.SelectedPackIndex);
}
