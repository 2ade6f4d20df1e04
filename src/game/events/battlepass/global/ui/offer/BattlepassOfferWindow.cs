using Game.Offers;

namespace Game.Battlepass.Global.UI;

/// <summary>Sells the basic and the gold pass. A player who owns the basic one sees it sold out, and may still go gold.</summary>
internal sealed partial class BattlepassOfferWindow : OfferWindow
{
    public const string ACTIVE_STATE = "active", SOLDOUT_STATE = "soldout";
    public const string PURCHASED_STATE = "purchased", NOT_PURCHASED_STATE = "not_purchased";

    internal required StateViewContainer _stateViewContainer;
    internal StateViewContainer? _firstPurchaseViewContainer;
    internal required Animator _animator;
    internal LocalizationModule? _infoText;
    internal LocalizationModule? _extensionText;
    internal IRequirement? _firstPurchaseRequirement;

    [Inject] private BattlepassGlobalManager BattlepassManager { get; set; } = null!;
    [Inject] private RequirementChecker Checker { get; set; } = null!;

    public string? State => _stateViewContainer.State;

    public void UpdateInfoText()
    {
        if (_infoText is not null && _timer?.Target is { } target)
            _infoText.UpdateParameters([target.Text]);
    }

    protected override async Task ShowInitiation(CancellationToken token)
    {
        if (_infoText is not null)
        {
            _infoText.UpdateParameters([Timer.Short(BattlepassManager.Model?.Countdown ?? 0)]);
            _timer?.OnUpdate(UpdateInfoText);
        }

        _firstPurchaseViewContainer?.State = Checker.Check(_firstPurchaseRequirement) ? PURCHASED_STATE : NOT_PURCHASED_STATE;

        ShowExtension();
        await base.ShowInitiation(token);
        if (BattlepassManager?.Model is { IsDisposed: false } pass)
        {
            var soldOut = pass.IsPartlyActivated();
            _stateViewContainer.State = soldOut ? SOLDOUT_STATE : ACTIVE_STATE;
            _animator!.Enabled = !soldOut;
        }
    }

    // A pass bought now runs its own time from the purchase, which moves the season's end: the window says so first.
    private void ShowExtension()
    {
        if (_extensionText is null)
            return;

        var days = BattlepassManager.Model is { IsDisposed: false } pass
                   && pass.Config.Timing is PostPurchaseCalendarBattlepassTiming timing
                   && pass.Record.Data is not BattlepassGlobalData { PurchaseTimestamp: > 0 }
            ? timing.ExtraDurationDays
            : 0;
        _extensionText.Node.SetActive(days > 0);
        if (days > 0)
            _extensionText.UpdateParameters(days);
    }

    // The timed rewards are shown as long as they will last.
    protected override Task SpawnProducts(CancellationToken token) => Offer is BattlepassGlobalOfferModel offer
        ? _products!.SpawnProducts(Offer, [.. Offer.SegmentProducts.Select(offer.PrepareProduct)], Purchase, token)
        : base.SpawnProducts(token);

    // The shown products were timed when the window opened; what is bought is timed again from the configured one,
    // so that a window left open does not sell time beyond the season's end.
    protected override OfferProduct PreparePurchase(OfferProduct product) => Offer is BattlepassGlobalOfferModel offer
        ? offer.PrepareProduct(offer.SegmentProducts.FirstOrDefault(each => each.ID == product.ID) ?? product)
        : base.PreparePurchase(product);

    // The state is decided once per showing, so a purchase shows again with the sold-out look. The tag that invited a
    // first purchase goes with it: the showcase now says that the pass is the player's.
    protected override void OnUpdateState()
    {
        if (BattlepassManager.Model is { IsDisposed: false } pass && pass.IsPartlyActivated())
        {
            _stateViewContainer.State = SOLDOUT_STATE;
            _animator.Enabled = false;
            _firstPurchaseViewContainer?.Node.SetActive(_firstPurchaseViewContainer.State != NOT_PURCHASED_STATE);
            ShowExtension();
        }
    }
}
