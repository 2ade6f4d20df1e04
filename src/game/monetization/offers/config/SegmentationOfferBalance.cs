/*
 * Adds no behaviour to OfferBalance, only a concrete type for polymorphic JSON.
 */
namespace Game.Offers;

[JsonPolymorph]
internal sealed class SegmentationOfferBalance : OfferBalance;
