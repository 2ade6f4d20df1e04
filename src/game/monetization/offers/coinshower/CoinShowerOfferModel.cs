namespace Game.Offers;

/// <summary>An offer during which the win screen's ad multiplies coins by more than usual.</summary>
internal abstract class CoinShowerOfferModel(OfferConfig config, OfferRecord record, OfferParams offerParams)
    : OfferModel(config, record, offerParams)
{
    public abstract bool IsBonusActive { get; }

    public abstract int CoinMultiplier { get; }

    public abstract (bool IsActive, int Phase, long End) Phase { get; }

    /// <summary>The template of its <see cref="CoinShowerWinView"/>.</summary>
    public abstract AssetReference? WinScreen { get; }

    public abstract void TrackReward(int phase, int multiplier, int amountBase, int amount, string? gameID, string? payload);
}
