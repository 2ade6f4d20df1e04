namespace Game.Offers;

/// <summary>Makes teasers for the offers whose visual it understands. Every such class is found and bound.</summary>
internal interface ITeaserOfferFactory
{
    bool CanCreate(OfferModel offer);

    /// <param name="unchecked">Skips the requirements.</param>
    IReadOnlyList<OfferTeaserModel> Create(OfferModel offer, bool @unchecked);
}
