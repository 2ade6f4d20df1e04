namespace Game.Offers;

internal sealed class BuildYourOfferSelectWindowModel(string prefab, BuildYourOfferModel offer, int slotIndex) : WindowModel(prefab)
{
    public BuildYourOfferModel BuildYourOfferModel => offer;

    /// <summary>The slot that is active at first.</summary>
    public int SlotIndex => slotIndex;
}
