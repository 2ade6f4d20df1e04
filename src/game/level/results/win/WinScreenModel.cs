namespace Game.CoreKernel.Gemlace.UI;

/// <summary>A won level and its reward, which is stored already, with the arithmetic of the booster and the ads.</summary>
internal class WinScreenModel(IPictureLevelInfo level, RewardModel rewardModel, Reward reward, string prefab = WinScreenModel.Address)
    : WindowModel(prefab)
{
    public const string Address = "level/WinScreen";

    private const string Source = "level_win";

    /// <summary>
    /// The flight of the win's icons: they rise from the reward row towards the counters rather than burst round it,
    /// which hid the row for a second as the player read it.
    /// </summary>
    public const string RewardFlight = "WinReward";

    private int _currentCoinAdMultiplier = 1;

    [Inject]
    public ItemConfig ItemConfig { get; set; } = null!;

    public IPictureLevelInfo Level => level;

    public RewardModel BaseReward { get; } = Rising(rewardModel);

    /// <summary>What the last ad added.</summary>
    public RewardModel? AdvtReward { get; private set; }

    /// <summary>What the booster added.</summary>
    public RewardModel? MultipliedReward { get; private set; }

    /// <summary>The totals that the list shows.</summary>
    public IReadOnlyList<RewardEntry> Packs { get; private set; } = [.. reward.Entries];

    public string? GameID { get; init; }

    /// <summary>The booster's multiplier, which counts only with <see cref="HasMultiplier"/>.</summary>
    public int RewardsMultiplier { get; init; }

    /// <summary>How many ads may be watched.</summary>
    public int RewardsAdMultiplier { get; init; }

    public int RewardMultiplierForAd { get; init; } = 2;

    public int AdsWatchedCount { get; private set; }

    public int CurrentAdMultiplier { get; private set; } = 1;

    public bool CanWatchAd => RewardMultiplierForAd >= 2 && AdsWatchedCount < RewardsAdMultiplier;

    public bool MetaAvailable { get; init; }

    public bool HasMultiplier { get; init; }

    public int IncentStars { get; init; }

    public int? MetaStars { get; init; }

    public int PreviousMetaStars { get; init; }

    /// <summary>True when the player pressed Next.</summary>
    public CompletionSource<bool> ResultSource { get; } = new();

    private IEnumerable<RewardEntry> BaseEntries => BaseReward.Rewards.SelectMany(part => part.Entries);

    public RewardModel OnAdWatched() => OnAdWatched(RewardMultiplierForAd, RewardMultiplierForAd);

    /// <summary>Multipliers add up rather than compound: every ad pays a share of the base reward.</summary>
    public RewardModel OnAdWatched(int normalMultiplier, int coinMultiplier)
    {
        AdsWatchedCount++;
        CurrentAdMultiplier += normalMultiplier - 1;
        _currentCoinAdMultiplier += coinMultiplier - 1;
        Packs = [.. BaseEntries.Select(TotalOf)];

        var extras = BaseEntries
            .Where(IsAdMultiplied)
            .Select(entry => Times(entry, (IsHard(entry) ? coinMultiplier : normalMultiplier) - 1));
        return AdvtReward = Extra(TransactionType.Advt, extras);
    }

    public RewardModel OnMultiplierApplied()
    {
        Packs = [.. Packs.Select(entry => Badged(entry, RewardsMultiplier, badge: RewardsMultiplier))];
        return MultipliedReward = Extra(TransactionType.Game, BaseEntries.Select(entry => Times(entry, RewardsMultiplier - 1)));
    }

    /// <summary>The coins that one ad with this multiplier adds.</summary>
    public int GetAdBonusCoins(int coinMultiplier) => (coinMultiplier - 1) * CoinsIn(BaseEntries.Where(IsAdMultiplied));

    public int CoinsIn(IEnumerable<RewardEntry> entries) => entries.Where(IsHard).Sum(entry => (entry.Pack as AmountPack)?.Amount ?? 0);

    private static RewardModel Extra(TransactionType type, IEnumerable<RewardEntry> entries) =>
        Rising(new(type, PayloadGenerator.Generate(), new Reward(entries), Source));

    private static RewardModel Rising(RewardModel model)
    {
        model.Context.FlyAnimation = RewardFlight;
        return model;
    }

    private static RewardEntry Times(RewardEntry entry, int multiplier) => new(entry.Pack.Multiply(multiplier), entry.View);

    private static RewardEntry Badged(RewardEntry entry, int multiplier, int badge) =>
        new(entry.Pack.Multiply(multiplier), new WinScreenRewardView(entry.View, badge));

    private RewardEntry TotalOf(RewardEntry entry)
    {
        var boost = HasMultiplier ? RewardsMultiplier - 1 : 0;
        if (!IsAdMultiplied(entry))
            return Badged(entry, 1 + boost, badge: 0);

        var multiplier = (IsHard(entry) ? _currentCoinAdMultiplier : CurrentAdMultiplier) + boost;
        var byShower = IsHard(entry) && _currentCoinAdMultiplier > CurrentAdMultiplier;
        return new(entry.Pack.Multiply(multiplier), new WinScreenRewardView(entry.View, multiplier) { ByCoinShower = byShower });
    }

    private bool IsHard(RewardEntry entry) => entry.Pack.Reference == ItemConfig.Hard;

    private bool IsAdMultiplied(RewardEntry entry) => ItemConfig.AdMultiplied.Contains(entry.Pack.Reference);
}
