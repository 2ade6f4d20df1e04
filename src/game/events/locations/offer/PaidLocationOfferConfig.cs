using Game.Offers;

namespace Game.EventLocations;

/// <summary>The offer that sells a paid location: its display is the location's start popup.</summary>
internal sealed class PaidLocationOfferConfig : OfferConfig
{
    private string _locationId = "";

    /// <summary>The location's <see cref="EventLocationConfig.Id"/>.</summary>
    public string LocationId => _locationId;

    public override Type ModelType => typeof(PaidLocationOfferModel);
}
