namespace Game.DailyReward;

/// <summary>What a gift of the chain costs.</summary>
internal interface IDailyRewardPriceConfig
{
    IDailyRewardPriceModel Create(Container instantiator);
}

internal interface IDailyRewardPriceModel
{
    /// <summary>Asks for the price, and answers whether it was paid.</summary>
    Task<bool> TryGet();
}
