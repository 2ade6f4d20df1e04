namespace Game.Offers;

/// <summary>Makes windows for the offers whose visual it understands. Every such class is found and bound.</summary>
internal interface IOfferWindowFactory
{
    bool CanCreate(OfferModel offer);

    /// <param name="unchecked">Skips the requirements.</param>
    OfferWindowModel? Create(OfferModel offer, bool @unchecked);
}
