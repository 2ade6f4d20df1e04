using Game.Bank;
using Game.CoreKernel.Gemlace.UI;
using Game.Offers;

namespace Game.Gameplay;

/// <summary>The counter of ad tickets, whose plus button leads to an offer or else to their shelf in the bank.</summary>
internal class TicketAdsWidget : ItemWidgetWithNotice
{
    [Inject] private EventDispatcher _dispatcher = null!;

    [Inject]
    protected OfferManager OfferManager { get; private set; } = null!;

    public virtual void OnMoarClick()
    {
        if (OfferManager.TryProduce(TicketAdsTrigger.AdsTicketBarClick))
            return;

        var tickets = new BankScrollTarget(BankItemType.TicketAdsPack);
        _dispatcher.Dispatch(new BankEvent(BankEvent.SHOW, "ads_widget_meta", BankReason.Moar, scrollTarget: tickets));
    }
}
