using Game.Bank;
using Game.CoreKernel.Gemlace.UI;
using Game.Offers;

namespace Game.Gameplay;

/// <summary>
/// The counter of ad tickets, whose plus button leads to an offer or else to their shelf in the bank. It takes no room
/// while the player holds none.
/// </summary>
internal class TicketAdsWidget : ItemWidgetWithNotice
{
    /// <summary>Raised when the counter appears or goes, for the row that must make room.</summary>
    public event Action? PresenceChanged;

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

    protected override void OnUpdateCount(int count)
    {
        if (Node.ActiveSelf == count > 0)
            return;

        Node.SetActive(count > 0);
        PresenceChanged?.Invoke();
    }
}
