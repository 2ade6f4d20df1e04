/*
 * Draws one product row of the restore window and sends its purchase to EnergyProductController.
 * BankEnergyContainer sets Bank after spawning the row, and a purchase does nothing before that.
 */
using Game.Bank;
using Game.Purchasing;

namespace Game.Energy;

/// <summary>An energy product inside the restore window, bought there rather than through the bank.</summary>
internal sealed class EnergyRestoreBankItemView : BankItemView
{
    public const string Address = "energy/EnergyRestoreBankRow";

    [Inject] private EnergyProductController _productController = null!;

    protected override async Task ProcessPurchase()
    {
        if (Bank is null)
            return;

        await _productController.Purchase(Bank, Model);
        // The energy bought can fill the balance and close the window while the purchase is still
        // running, so the row may be gone by now.
        if (this.IsAlive())
            OnPurchased();
    }

    [Template(Address)]
    private static Node Build()
    {
        var packs = Kit.RewardRow(540, 180, PackView.SmallAddress).At(Anchor.MiddleLeft, 30);
        var button = Kit.Button(tone: Tone.Gold, width: 360, height: 140);
        // Created before the button is wired, because the click handler is a method of this view.
        var view = new EnergyRestoreBankItemView { _packs = packs };
        (view._button, view._price) = (button.Named("Buy").OnClick(view.Purchase), button.Caption);
        (view._priceView, view._textAnimator) = (button.WithPrice(), button.Caption.WithLoadingDots());
        var root = Kit.Well(DialogFrame.ContentWidth, 220).Named("Energy product").Node.With(packs, button.At(Anchor.MiddleRight, -36, 4));
        return root.Add(view);
    }
}
