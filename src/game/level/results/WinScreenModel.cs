namespace Game.CoreKernel.Gemlace.UI;

/// <summary>A won level and its reward, which is stored already and which the screen applies.</summary>
internal class WinScreenModel(IPictureLevelInfo level, RewardModel rewardModel, Reward reward, string prefab = WinScreenModel.Address)
    : WindowModel(prefab)
{
    public const string Address = "level/WinScreen";

    public IPictureLevelInfo Level => level;

    public RewardModel BaseReward => rewardModel;

    public IReadOnlyList<RewardEntry> Packs { get; } = [.. reward.Entries];

    public string? GameID { get; init; }

    public int RewardsMultiplier { get; init; }

    /// <summary>How many ads may be watched.</summary>
    public int RewardsAdMultiplier { get; init; }

    public int RewardMultiplierForAd { get; init; } = 2;

    public bool MetaAvailable { get; init; }

    public bool HasMultiplier { get; init; }

    public int IncentStars { get; init; }

    public int? MetaStars { get; init; }

    public int PreviousMetaStars { get; init; }

    /// <summary>True when the player pressed Next.</summary>
    public CompletionSource<bool> ResultSource { get; } = new();
}
