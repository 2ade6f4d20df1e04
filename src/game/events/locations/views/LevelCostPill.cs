using Game.EventEnergy;

namespace Game.EventLocations;

/// <summary>
/// The price of a location level under its tile or choice: coins, event energy or one premium token with their
/// amount, an advert, or "Free", one at a time by state.
/// </summary>
internal sealed record LevelCostPill(Node Node, StateViewContainer States, Label Coins, Label Energy)
{
    public const string CoinsState = "Coins";
    public const string EnergyState = "Energy";
    public const string AdsState = "Ads";
    public const string PremiumState = "Premium";
    public const string FreeState = "Free";

    /// <summary>The premium token's own drawing, which a premium level's price shows rather than the gem.</summary>
    public const string PremiumTokenArt = "economy/art/premium-token";

    public static LevelCostPill Build(float width, float height)
    {
        var amountWidth = width / 2 + 5;
        var coins = Kit.Caption(size: 56).Sized(amountWidth, 70);
        var energy = Kit.Caption(size: 56).Sized(amountWidth, 70);
        var pill = Kit.Pill(width, height).Named("Cost").With(Kit.Group(
            Kit.Row(4, Kit.Icon(Icons.Coin, 60).Node, coins.Node).ShownIn(CoinsState),
            Kit.Row(4, Kit.Icon(EventEnergyRestoreWindow.Icon, 60).Node, energy.Node).ShownIn(EnergyState),
            Kit.Icon(Icons.Ad, 66).Node.ShownIn(AdsState),
            // A premium level takes one token: the badge shows it like any other price, with its amount.
            Kit.Row(4, Kit.Icon(PremiumTokenArt, 60).Node, Kit.Caption(size: 56).Saying("1").Sized(amountWidth, 70).Node).ShownIn(PremiumState),
            Kit.Caption("eventlocation.cost.free", 48).Sized(width - 40, 64).Node.ShownIn(FreeState)).Sized(width, height));
        var states = pill.Node.WithStates(CoinsState, EnergyState, AdsState, PremiumState, FreeState);
        return new LevelCostPill(pill.Node, states, coins, energy);
    }
}
