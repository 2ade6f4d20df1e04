using Game.Offers;

namespace Game.Battlepass;

internal sealed class BattlepassRewardConfig : IBattlepassConfig
{
    public OfferConfig? OfferConfig { get; init; }

    /// <summary>Ascending; the first is 0, so that every run has reached its first level.</summary>
    public IReadOnlyList<int> Levels { get; init; } = [];

    public IReadOnlyList<BattlepassLineRewardConfig> Lines { get; init; } = [];

    public BattlepassChestConfig? ChestConfig { get; init; }
}
