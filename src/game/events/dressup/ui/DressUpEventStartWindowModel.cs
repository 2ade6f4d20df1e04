namespace Game.DressUp;

/// <summary>The announcement of an event; for a paid one, carrying its discounted offer.</summary>
internal sealed class DressUpEventStartWindowModel(DressUpEventController controller, string prefab, PaidDressUpEventOfferModel? offerModel)
    : WindowModel(prefab)
{
    public DressUpEventController Controller => controller;

    public PaidDressUpEventOfferModel? OfferModel => offerModel;
}
