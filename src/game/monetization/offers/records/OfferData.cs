namespace Game.Offers;

/// <summary>What a kind of offer saves for one instance. A subclass is marked [JsonPolymorph].</summary>
internal abstract class OfferData : ProfileRecord;
