namespace Game.Leaderboards;

/// <summary>What the places of a band win.</summary>
internal interface ILeaderboardReward
{
    /// <summary>Both ends included.</summary>
    RangeInt Places { get; }

    AssetReference? IconReference { get; }

    AssetReference? ViewReference { get; }

    Reward Reward { get; }
}
