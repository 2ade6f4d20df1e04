using Core.Attribution;

namespace Game.Gameplay;

/// <summary>The counter of level-skip tickets, which are on offer only to players from incentivised installs.</summary>
internal sealed class LevelSkipTicketWidget : TicketAdsWidget
{
    internal Node? _spacer;

    [Inject] private IProfileManager _profileManager = null!;

    public override void OnMoarClick()
    {
        if (!_profileManager.IsIncent() || !OfferManager.TryProduce(GameParams.LevelSkipSource))
            ShowNotice();
    }

    protected override void OnUpdateState(bool instant)
    {
        base.OnUpdateState(instant);
        UpdateSpacer();
    }

    // A player learns to be incentivised only once the install's attribution arrives, perhaps while the counter shows.
    [EventHandler(AdjustEvent.ATTRIBUTION_CHANGED)]
    private void UpdateSpacer() => _spacer?.SetActive(_profileManager.IsIncent());
}
