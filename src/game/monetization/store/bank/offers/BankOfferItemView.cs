using Game.Purchasing;

namespace Game.Bank;

/// <summary>An offer's product in the bank, with the offer's countdown and a way into its window.</summary>
internal partial class BankOfferItemView : BankItemView
{
    public const string Normal = nameof(Normal);
    public const string Purchased = nameof(Purchased);

    internal Timer? _timer;
    internal StateViewContainer? _purchasedStateView;

    protected BankItemModelOffer? OfferItem => Model as BankItemModelOffer;

    public void ShowOfferWindow() => OfferItem?.OfferModel.Display(BankOfferProcessor.Source);

    protected override async Task OnInitialize(CancellationToken token)
    {
        _purchasedStateView?.State = OfferItem is { IsPurchased: true } ? Purchased : Normal;
        (_priceView as OverwritePurchasingPriceView)?.SetSourceProduct(OfferItem?.Item.SourceProduct);
        await base.OnInitialize(token);
        _timer?.Countdown(OnTimerUpdate, seconds => TimeText.Format(seconds, TimeFormat.d_h_m_s_short));
    }

    /// <summary>The seconds that are left.</summary>
    protected virtual long OnTimerUpdate() => OfferItem?.OfferModel.Countdown ?? 0;
}
