namespace Game.Offers;

/// <summary>An offer whose products are taken one after another, in the order of its segment.</summary>
internal sealed class MultiSlotOfferConfig : OfferConfig
{
    /// <summary>The item that fills the bonus bar. No other provider may own it.</summary>
    public required ItemReference OfferToken { get; init; }

    /// <summary>Whether the packs that were unlocked but not taken are given at the offer's end.</summary>
    public bool GiveUnlockedFreeRewards { get; init; }

    public IEnumerable<ItemReference> Items => [OfferToken];

    public override Type ModelType => typeof(MultiSlotOfferModel);
}
