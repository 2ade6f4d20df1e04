namespace Game.Offers;

internal sealed class PiggyBankOfferConfig : OfferConfig
{
    /// <summary>The currency that the bank saves in. No other provider may own it.</summary>
    public required ItemReference ItemReference { get; init; }

    /// <summary>The placement of the win screen's multiplier, for analytics.</summary>
    public string AdWinMultiplierPlacement { get; init; } = "";

    public PiggyBankScoringConfig ScoringConfig { get; init; } = new();

    public AudioReference? ShowEmpty { get; init; }

    public AudioReference? ShowFull { get; init; }

    public override Type ModelType => typeof(PiggyBankOfferModel);
}
