/*
 * Builds the widget and window models of a coin shower offer. Both Create methods answer null when
 * the offer is of another type, has no visual, or when the prefab it needs is missing or its
 * reference not valid. An unchecked request skips only the tests of the offer's state.
 */
namespace Game.Offers;

/// <summary>Makes the coin shower's widget, and the window that suits its present phase.</summary>
internal sealed class CoinShowerFactory : IOfferWidgetFactory, IOfferWindowFactory
{
    private const string WidgetRoot = "top_left";

    public bool CanCreate(OfferModel offer) => offer is CoinShowerOfferModel { Visual: not null };

    OfferWidgetModel? IOfferWidgetFactory.Create(OfferModel offer, bool @unchecked) =>
        offer is CoinShowerOfferModel { Visual: { Widget: { } widget } visual } && widget.IsReferenceValid()
        && (@unchecked || !offer.IsExpired)
            ? new OfferWidgetModel(offer, widget, WidgetRoot, visual.Priority)
            : null;

    OfferWindowModel? IOfferWindowFactory.Create(OfferModel offer, bool @unchecked)
    {
        if (offer is not CoinShowerOfferModel { Visual: { } visual, Phase: var phase })
            return null;
        // Index is -1 outside the offer's window. An unchecked request gets past that, and then
        // receives the finish window, because such a phase is not active.
        if (!@unchecked && (phase.Index < 0 || offer.IsFulfill || offer.IsDispose))
            return null;

        return (phase.Active ? visual.StartWindow : visual.FinishWindow) is { } window && window.IsReferenceValid()
            ? new OfferWindowModel(offer, window.LoadKey)
            : null;
    }
}
