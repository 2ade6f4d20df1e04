namespace Game.Offers;

/// <summary>The offers that are registered at every start.</summary>
internal sealed class OfferCatalog(IReadOnlyList<OfferConfig> offers)
{
    public const string Folder = "offers/";

    public IReadOnlyList<OfferConfig> Offers => offers;

    /// <summary>Every offer under <see cref="Folder"/>. One that its feature registers by itself lies elsewhere.</summary>
    public static OfferCatalog Shipped() => new([.. Assets.All<OfferConfig>(Folder)]);
}
