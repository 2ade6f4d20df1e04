/*
 * Shows the offer's progress on its widget. OnProcess reads everything afresh from the model and
 * keeps nothing, so it can run at any time and in any number. It runs once at the start, then
 * after each step of the sequence and each completed transaction.
 */
namespace Game.Offers;

/// <summary>Adds the bonus bar, and a count of the packs that wait to be taken.</summary>
internal sealed class MultiSlotOfferWidget : OfferWidget
{
    internal required LocalizationModule _notification;
    internal required ProgressBar _progressBar;

    [EventHandler(MultiSlotOfferEvent.PROCESS)]
    public void OnProcess()
    {
        if (Injection?.Offer is not MultiSlotOfferModel offer)
            return;

        // Slots are taken in order, so skipping the taken ones leads to the next. With pack, pack,
        // paid, pack and one taken, the count is 1: it stops at the paid slot. It is 0 when a paid
        // slot is next, and the badge is then hidden.
        var waiting = offer.Products.Skip(offer.ProductsPurchaseCount).TakeWhile(product => product is not OfferProductIAP).Count();
        _notification.UpdateText($"{waiting}");
        _notification.Node.SetActive(waiting > 0);
        _progressBar.UpdateValue(offer.GetBonusProgress());
    }

    protected override async Task OnInitialize(CancellationToken token)
    {
        await base.OnInitialize(token);
        // The events report changes alone, so the first state has to be drawn here.
        OnProcess();
    }

    // A slot's tokens are credited after the sequence has moved on.
    [EventHandler(TransactionEvent.COMPLETE)]
    private void OnTransaction() => OnProcess();

    [Template("offers/MultiSlotWidget")]
    private static Node Build()
    {
        var view = new MultiSlotOfferWidget
        {
            _notification = Kit.Badge(size: 72).At(Anchor.UpperRight, 16, 16),
            _progressBar = Kit.Bar(160, 26, Tone.Gold, Palette.Ink).At(Anchor.LowerCenter, 0, 44),
        };
        return OfferKit.Widget(view, Kit.Icon("offers/art/trail"), view._progressBar, view._notification);
    }
}
