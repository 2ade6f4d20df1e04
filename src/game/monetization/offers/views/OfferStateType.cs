namespace Game.Offers;

/// <summary>The looks of a product. The member names are its state names.</summary>
internal enum OfferStateType
{
    Normal,
    Purchased,
    Unavailable,
}
