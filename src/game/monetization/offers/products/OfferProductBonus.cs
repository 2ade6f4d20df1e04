namespace Game.Offers;

/// <summary>A pack that a sequence of products gives by itself on reaching it.</summary>
[JsonPolymorph]
internal sealed class OfferProductBonus : OfferProductPack;
