/*
 * Turns the teaser entries in an offer's visual config into models, for offers that are not
 * fulfilled.
 */
namespace Game.Offers;

internal sealed class SimpleTeaserOfferFactory(RequirementChecker checker) : ITeaserOfferFactory
{
    public bool CanCreate(OfferModel offer) => offer.Config.Visual.HasComponent<SimpleTeaserOfferVisual>() && !offer.IsFulfill;

    /// <summary>
    /// A missing visual gives an empty list and null entries are dropped. The unchecked flag skips
    /// the requirements but not the prefab check.
    /// </summary>
    public IReadOnlyList<OfferTeaserModel> Create(OfferModel offer, bool @unchecked) =>
    [
        .. (offer.Config.Visual.GetComponent<SimpleTeaserOfferVisual>()?.Injections ?? [])
            .OfType<OfferTeaserData>()
            .Where(data => data.Prefab.IsReferenceValid() && (@unchecked || checker.Check(data.Requirements)))
            .Select(data => new OfferTeaserModel(offer, data)),
    ];
}
