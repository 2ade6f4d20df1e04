using Game.Quests;

namespace Game.Battlepass;

// The track's rewards, their claims, the end payout and the chest past the last level.
internal partial class BattlepassModel
{
    public const string ClaimRewardCounter = "Battlepass.ClaimReward";

    public BattlepassRewardItemStatus GetStatus(BattlepassRewardItemModel reward)
    {
        if (!Checker.Check(reward.Line.Requirement))
            return BattlepassRewardItemStatus.Locked;
        if (GetScore() < reward.Target)
            return BattlepassRewardItemStatus.NotReached;
        return Record.Claimed.Contains(reward.ID) ? BattlepassRewardItemStatus.Claimed : BattlepassRewardItemStatus.Available;
    }

    /// <summary>Pays one reward with its screen. The caller has checked that it is available.</summary>
    public void Claim(BattlepassRewardItemModel reward)
    {
        var payload = PayloadGenerator.Generate();
        var type = reward.Item.Ads ? TransactionType.Advt
            : reward.Line.Requirement is not null ? TransactionType.Paid
            : TransactionType.Free;
        var model = new RewardModel(type, payload, reward.Item.Reward, Source);
        RewardManager.StoreAndApply(model, RewardScreenModel.For(model));
        Tracker.TrackReward("battlepass_reward", this, "user", reward, payload);
        Record.AddClaimed(reward.ID);
        Dispatcher.Dispatch(new EventCounterEvent(EventCounterEvent.UPDATE, ClaimRewardCounter, 1));
        Dispatcher.Dispatch(new BattlepassEvent(BattlepassEvent.REWARD_CLAIMED, this));
    }

    /// <summary>Everything the run reached and the player left: free and bought rewards, and the chests. Never the ad rewards.</summary>
    public RewardModel? GrantUnclaimedRewards()
    {
        if (Record.ActivateTimestamp < 1 || Segment is null)
            return null;

        List<(string Payload, Reward Reward)> rewards = [];
        foreach (var reward in _rewards.Values)
        {
            if (reward.Item.Ads || GetStatus(reward) != BattlepassRewardItemStatus.Available)
                continue;
            var payload = PayloadGenerator.Generate();
            rewards.Add((payload, reward.Item.Reward));
            Tracker.TrackReward("battlepass_reward", this, "auto", reward, payload);
        }

        if (Track is { ContainsChest: true, ChestConfig: { Reward: { } chest } } && IsChestUnlocked())
        {
            var count = GetChestRewardCount(ScoreAmount);
            if (count > 0)
            {
                var payload = PayloadGenerator.Generate();
                rewards.Add((payload, Multiplied(chest, count)));
                Record.ChestClaimedCounter += count;
                Tracker.TrackChestReward(this, payload);
            }
        }

        if (rewards.Count == 0)
            return null;

        var visual = Config.Visual;
        return new RewardModel(TransactionType.Game, rewards, Source)
        {
            Header = visual.RewardScreenHeader,
            Notice = visual.RewardScreenDescription,
            Footer = visual.RewardScreenFooter,
        };
    }

    public int CalculateUnclaimedRewardsCount() => _rewards.Values.Count(reward => GetStatus(reward) == BattlepassRewardItemStatus.Available);

    /// <summary>The available rewards of the levels up to this one, in every row.</summary>
    public int CalculateUnclaimedRewardsCount(int targetLevel) =>
        _rewards.Values.Count(reward => reward.LevelIndex <= targetLevel && GetStatus(reward) == BattlepassRewardItemStatus.Available);

    public bool IsChestUnlocked() => Checker.Check(Segment?.Config.ChestConfig?.Requirement);

    /// <summary>The last threshold, where the chest starts to fill.</summary>
    public int GetChestStartScore() => Levels is [.., var last] ? last : 0;

    /// <summary>Points beyond the chest start and the chests already paid; negative below the chest.</summary>
    public int GetChestScore(int currentScore) =>
        currentScore - GetChestStartScore() - (Segment?.Config.ChestConfig?.RewardPoints ?? 0) * Record.ChestClaimedCounter;

    /// <summary>The chests that the score pays now, at most the limit of one claim.</summary>
    public int GetChestRewardCount(int score)
    {
        if (Segment?.Config.ChestConfig is not { RewardPoints: > 0 } chest)
            return 0;
        var points = GetChestScore(score);
        return points < 0 ? 0 : Math.Min(points / chest.RewardPoints, chest.RewardsLimit);
    }

    public void SyncChestVisualAndClaimedCounter(int score, int counter)
    {
        Record.ChestVisualScore = score;
        Record.ChestVisualCounter = counter;
    }

    public bool HasPermanentNoAds() =>
        ItemManager.IsRegistered(ItemConfig.NoAds) && ItemManager.Get<PermanentPack>(ItemConfig.NoAds).Status.HasFlag(PermanentStatus.Acquired);

    public bool HasUnlimitedNoAds() =>
        ItemManager.IsRegistered(ItemConfig.NoAds) && ItemManager.Get<UnlimitedPack>(ItemConfig.NoAds).Period >= 1 || HasPermanentNoAds();

    /// <summary>The rewards of every row of the track, in the order rows, levels, rewards.</summary>
    protected void InitializeRewards()
    {
        if (_rewards.Count > 0 || Segment?.Config is not { } track)
            return;

        for (var i = 0; i < track.Lines.Count; i++)
        {
            var line = track.Lines[i];
            for (var j = 0; j < line.Levels.Count; j++)
            {
                var level = line.Levels[j];
                var target = j < track.Levels.Count ? track.Levels[j] : int.MaxValue;
                for (var k = 0; k < level.Rewards.Count; k++)
                {
                    var item = level.Rewards[k];
                    _rewards.Add(item, new BattlepassRewardItemModel($"{i}_{j}_{k}", target, j, item, line, level, this));
                }
            }
        }
    }

    /// <summary>A chest's reward for several chests: each pack times the count, in one entry each, without their views.</summary>
    protected static Reward Multiplied(Reward chest, int count) =>
        new(chest.Entries.Select(entry => new RewardEntry(entry.Pack.Multiply(count))));

    /// <summary>A pass item acquired in this run is its purchase.</summary>
    protected virtual void OnItemChanged(Transaction transaction)
    {
        var passItems = Config.Balance.PassItems;
        if (transaction.Packs.FirstOrDefault(pack => passItems.Contains(pack.Reference)) is PermanentPack pass
            && pass.Status.HasFlag(PermanentStatus.Acquired))
            Dispatcher.Dispatch(new BattlepassEvent(BattlepassEvent.PASS_ACQUIRED, this));
    }
}
