/*
 * Builds the restore window's node tree and hands the parts that change to an EnergyRestoreWindow.
 * The refill row is a fixed part of the dialog, while the offer products and the bank packs share
 * the space below and appear by state. State names come from the enums that the window later turns
 * into strings, so both sides must keep using the same members.
 */
using Game.Offers;

namespace Game.Energy;

internal sealed partial class EnergyRestoreWindow
{
    [Template(EnergyRestoreWindowModel.Address)]
    private static Node Build()
    {
        var current = Kit.Title(size: 130).At(Anchor.LowerCenter, 150, 40).Sized(300, 150);
        var timer = Kit.Timer(320);
        var (restoreCount, adCount) = (Kit.Amount(), Kit.Amount());
        var buy = Kit.PriceButton(360, 140).Named("Refill");
        // Makes the button interactable in every mode but Negative, which UpdateView selects when
        // no energy is missing.
        buy.Node.Add(new StateViewInteractable { Default = true, [nameof(ButtonMode.Negative)] = false });
        var buyModes = buy.Node.WithStates(Enum.GetNames<ButtonMode>());
        var watch = Kit.AdButton("energy.restore.ad", 360, 140);
        var adRow = Kit.RefillRow(Icons.Energy, adCount, watch);
        // A product whose name is exactly energy_ad gets the ad view; the others use the ordinary
        // offer row.
        var products = OfferKit.Products(
            OfferKit.Row, new ProductViewOverride("energy_ad", new PrefabReference(OfferProductAdvertView.Address), ExactMatch: true));
        // Visible only in the Offer state, as the packs are only in Packs; in Default neither
        // shows.
        products.Node.ShownIn(nameof(EnergyViewState.Offer));
        var packs = Kit.Column(24).Named("Energy products");
        // The address decides which row the list creates. BankEnergyContainer handles the rows as
        // BankItemView, so a replacement must derive from it.
        var packList = packs.AsList(EnergyRestoreBankItemView.Address);
        packs.ShownIn(nameof(EnergyViewState.Packs));

        var dialog = Kit.Dialog(
            "energy.restore.title",
            Kit.Showcase(Icons.Energy, 460).With(current),
            Kit.Row(30, Kit.Body("energy.restore.next"), timer),
            Kit.RefillRow(Icons.Energy, restoreCount, buy),
            adRow,
            products,
            packs);
        var states = dialog.Node.WithStates(Enum.GetNames<EnergyViewState>());
        dialog.Node.RaisesCounters();
        var view = dialog.Add(new EnergyRestoreWindow
        {
            _timer = timer,
            _currentCount = current,
            _restoreCount = restoreCount,
            _restorePrice = buy.Label,
            _button = buyModes,
            _adsRewardCount = adCount,
            _advertView = watch.WithPlacement(Kit.UseTicket),
            _advertSlot = adRow,
            _offerProductsContainer = products.Node.Add(new OfferProductsContainer { _products = products, _source = "energy_restore" }),
            _bankEnergyContainer = packs.Add(new BankEnergyContainer { _listView = packList }),
            _stateViewContainer = states,
        });
        // Wired last, since both handlers belong to the view created above.
        buy.Clicked += view.RestoreEnergy;
        watch.Clicked += view.OnShowAdClick;
        return dialog;
    }
}
