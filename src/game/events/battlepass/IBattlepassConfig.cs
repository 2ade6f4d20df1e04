using Game.Offers;

namespace Game.Battlepass;

/// <summary>A track: the thresholds of its levels, its reward lines, its chest, and the offer that sells the pass.</summary>
internal interface IBattlepassConfig
{
    OfferConfig? OfferConfig { get; }

    IReadOnlyList<BattlepassLineRewardConfig> Lines { get; }

    IReadOnlyList<int> Levels { get; }

    BattlepassChestConfig? ChestConfig { get; }

    bool ContainsChest => ChestConfig is { Reward: not null };
}
