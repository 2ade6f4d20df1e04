using Game.Offers;

namespace Game.DressUp;

/// <summary>The offer that sells a paid dress-up event at a lower price: its display is the event's start window.</summary>
internal sealed class PaidDressUpEventOfferConfig : OfferConfig
{
    private string _locationId = "";

    /// <summary>The <see cref="DressUpEventConfig.Id"/> of the event it sells.</summary>
    public string LocationId => _locationId;

    public override Type ModelType => typeof(PaidDressUpEventOfferModel);
}
