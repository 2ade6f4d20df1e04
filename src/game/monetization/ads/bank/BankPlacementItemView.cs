/*
 * Swaps the normal price button for an ad button when the template is built, and ties it to the
 * model's placement in OnInitialize. A click rechecks the status and then either calls Purchase or
 * shows the notice that fits.
 */
using Game.Bank;

namespace Core.Advert;

/// <summary>The bank's free item: its price button is an ad button.</summary>
internal sealed class BankPlacementItemView : BankItemView
{
    public const string Address = "ads/BankItem";

    private AdvertPlacementView _view = null!;

    protected override Task OnInitialize(CancellationToken token)
    {
        if (Model is BankItemModelAdvert advert)
            _view.Initialize(advert.Placement);
        return base.OnInitialize(token);
    }

    protected override void OnShow() => _view.Display();

    protected override void OnPurchased()
    {
        // Refreshed first because Display records the offer with the stored Status.
        _view.Refresh();
        _view.Display();
    }

    [Template(Address)]
    private static Node Build()
    {
        var view = Strip(new BankPlacementItemView());
        var price = view._button!.Node;
        var watch = Kit.AdButton("ads.bank.watch", price.Width, price.Height).At(Anchor.MiddleRight, -44, 4).OnClick(view.OnWatchClick);
        // The old button is only made inactive; its parent takes the new one, built to the same
        // size.
        price.Inactive().Parent!.With(watch);
        (view._button, view._price, view._view) = (watch, null, watch.WithPlacement(Kit.UseTicket));
        return view;
    }

    private void OnWatchClick()
    {
        // The status may have aged since the last event, for example when a cooldown has run out.
        _view.Refresh();
        if (_view.IsReady)
            Purchase();
        else if (_view.Status == AdvertStatus.Timeout)
            _view.ShowTimeoutNotice();
        else
            _view.ShowUnreadyNotice();
    }
}
