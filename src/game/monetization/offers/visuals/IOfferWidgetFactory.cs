namespace Game.Offers;

/// <summary>Makes widgets for the offers whose visual it understands. Every such class is found and bound.</summary>
internal interface IOfferWidgetFactory
{
    bool CanCreate(OfferModel offer);

    /// <param name="unchecked">Skips the requirements.</param>
    OfferWidgetModel? Create(OfferModel offer, bool @unchecked);
}
