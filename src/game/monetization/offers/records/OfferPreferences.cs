namespace Game.Offers;

/// <summary>What a kind of offer saves across its instances. A subclass is marked [JsonPolymorph].</summary>
internal abstract class OfferPreferences : ProfileRecord;
