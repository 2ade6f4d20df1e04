using Game.Purchasing;

namespace Game.Offers;

/// <summary>An offer's product that the store sells.</summary>
internal interface IOfferProductIAP
{
    Product Product { get; }
}
