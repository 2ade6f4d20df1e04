namespace Game.Offers;

/// <summary>Coin packs that go on sale in the bank, singly or all in one.</summary>
internal sealed class CoinsOfferConfig : OfferConfig
{
    /// <summary>The single packs.</summary>
    public IReadOnlyList<string> ProductIds { get; init; } = [];

    /// <summary>The product that buys the offer out by itself.</summary>
    public string? GeneralProductId { get; init; }

    public override Type ModelType => typeof(CoinsOfferModel);
}
