namespace Game.EventLocations;

/// <summary>The announcement of a location that has just started; for a paid one, with its offer's discount.</summary>
internal sealed class EventLocationStartPopupModel(AbstractEventLocationController controller, string prefab, PaidLocationOfferModel? offerModel)
    : WindowModel(prefab)
{
    public AbstractEventLocationController Controller => controller;

    public PaidLocationOfferModel? OfferModel => offerModel;
}
