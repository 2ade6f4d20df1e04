using Game.Bank;
using Game.Offers;

namespace Game.Energy;

/// <summary>Leads a player who lacks energy through an offer, the restore window and the bank, until they have it or give up.</summary>
internal sealed class EnergyRestoreManager(
    EnergyManager energyManager,
    IProfileManager profileManager,
    WindowManager windowManager,
    NoticeController noticeController,
    Lazy<IBankManager> bankManager,
    Lazy<OfferManager> offerManager) : IEnergyRestoreManager
{
    private const double OfferPatience = 3;

    private bool _isPurchaseSuccessful;

    private bool IsAnyMissing => !energyManager.HasUnlimitedEnergy() && energyManager.MissingEnergy > 0;

    public async Task TryRestoreEnergyAsync(string placement, string source)
    {
        if (!profileManager.IsOrdinaryAudience())
            return;

        if (!IsAnyMissing)
        {
            noticeController.Show(new TextNoticeModel(energyManager.HasUnlimitedEnergy()
                ? new LocalizationText("eventenergy.infinite.tooltip", Timer.Short(energyManager.GetInfiniteTime()))
                : "eventenergy.full.tooltip"));
            return;
        }

        while (IsAnyMissing && !await WaitOfferPurchase(placement))
        {
            var window = new EnergyRestoreWindowModel(placement, silent: false);
            await windowManager.Show(window).HideCompletion;
            if (window.Result != EnergyRestoreResult.Failure || bankManager.Value.Show(source, BankReason.Moar, BankOption.ShowClose) is not { } bank)
                return;

            await bank.HideCompletion;
        }
    }

    [EventHandler(OfferEvent.SUCCESS)]
    private void OnOfferPurchase() => _isPurchaseSuccessful = true;

    private async Task<bool> WaitOfferPurchase(string placement)
    {
        if (placement != "play" || !offerManager.Value.TryProduce(EnergyTrigger.NotEnoughEnergy, out var offer))
            return false;

        _isPurchaseSuccessful = false;

        // The offer opens its own window on a later frame, if at all: one that never shows must not hold up the level.
        var deadline = Time.Elapsed + OfferPatience;
        await Wait.Until(() => offer?.Window is not null || IsAnyOfferWindowShown() || Time.Elapsed > deadline);
        if (offer?.Window is { } window)
            await window.HideInitiation;
        else
            await Wait.Until(() => !IsAnyOfferWindowShown());
        return _isPurchaseSuccessful;
    }

    // An offer whose production waited in the queue names no model, so its window is known only by its class.
    private bool IsAnyOfferWindowShown() =>
        windowManager.IsShowInitiated(nameof(OfferWindow)) && !windowManager.IsHideInitiated(nameof(OfferWindow));
}
