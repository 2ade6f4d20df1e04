/*
 * Once the bank opens, finds an offer whose type the config ties to the bank's source, shows it,
 * and asks for a bank refresh when its window has closed.
 */
using Game.Offers;

namespace Game.Bank;

/// <summary>Shows one offer over a bank that has just opened.</summary>
internal sealed class BankOffersObserver(Lazy<OfferManager> offerManager, EventDispatcher dispatcher)
{
    public const string Context = "BankOfferTrigger";

    public async Task ObserveOffer(IBankModel bank, BankConfig config)
    {
        // The network is checked first, so offline no controller is asked to produce anything.
        if (!Device.IsNetworkReachable || Produce(bank, config) is not { } offer)
            return;
        if (!offer.TryDisplay(Context, out var window) || window is null)
            return;

        // A cancelled wait doesn't throw here, so the refresh below still goes out.
        await window.HideCompletion.SuppressCancellation();
        dispatcher.Dispatch(new SignalEvent(BankEvent.REFRESH));
    }

    private OfferModel? Produce(IBankModel bank, BankConfig config)
    {
        var kinds = config.Offers.Where(source => source.Match(bank.Source)).Select(source => source.OfferType).ToHashSet();
        // Controllers are tried in ascending Priority, and the first success ends the search.
        return offerManager.Value.Controllers
            .Where(controller => kinds.Contains(controller.Config.ModelType.Name))
            .OrderBy(controller => controller.Config.Settings.Priority)
            .Select(controller => controller.TryProduce(Context, out var offer) ? offer : null)
            .FirstOrDefault(offer => offer is not null);
    }
}
