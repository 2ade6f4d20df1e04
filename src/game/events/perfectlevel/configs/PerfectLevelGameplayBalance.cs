using System.Diagnostics.CodeAnalysis;

namespace Game.PerfectLevel.Configs;

/// <summary>What a won attempt pays and what a revive costs.</summary>
internal sealed class PerfectLevelGameplayBalance : ILevelReviveProvider
{
    internal LevelReward _baseLevelCompleteReward = new();
    internal LevelReward _levelCompleteInTimeReward = new();
    internal bool _reviveUnlimited;
    internal int _reviveTimeAmount = 120;
    internal List<ConsumablePack> _revivePrices = [];

    /// <summary>Every win of the day after the first.</summary>
    public LevelReward BaseLevelCompleteReward => _baseLevelCompleteReward;

    /// <summary>The day's first win.</summary>
    public LevelReward LevelCompleteInTimeReward => _levelCompleteInTimeReward;

    public int ReviveTimeAmount => _reviveTimeAmount;

    public bool TryGetRevivePrice(int reviveCount, [NotNullWhen(true)] out IPack? price)
    {
        if (reviveCount >= 0 && reviveCount < _revivePrices.Count)
            price = _revivePrices[reviveCount];
        else if (_reviveUnlimited && _revivePrices.Count > 0)
            price = _revivePrices[^1];
        else
            price = null;
        return price is not null;
    }
}
