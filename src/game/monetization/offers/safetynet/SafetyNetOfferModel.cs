namespace Game.Offers;

/// <summary>Help for a player who is stuck. It remembers the level that it was bought at.</summary>
internal sealed class SafetyNetOfferModel(
    OfferConfig config, OfferRecord record, OfferParams offerParams, IProfileManager profileManager, IProgressionManager progression)
    : OfferModel(config, record, offerParams)
{
    protected override void OnPurchaseSuccess(OfferPurchase purchase)
    {
        base.OnPurchaseSuccess(purchase);
        profileManager.Get<SafetyNetOfferRecord>().LastBoughtLevel = progression.GlobalLevelID;
    }
}
