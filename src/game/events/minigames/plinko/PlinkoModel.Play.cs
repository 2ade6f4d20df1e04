namespace Game.MiniGames.Plinko;

// The board's side: paying for rounds, counting the tokens, and the thresholds and loops that they lead to.
internal sealed partial class PlinkoModel
{
    public const string RoundSource = "round_start";

    public PlinkoStagesConfig CurrentStagesConfig => Record.LoopIndex == 0 ? Config.Balance.MainStagesConfig : Config.Balance.LoopStagesConfig;

    /// <summary>Every threshold of the loop up to the index (the next to be paid, unless given) has been paid.</summary>
    public bool IsLoopCompleted(int? index = null) => (index ?? Record.RewardGrantedIndex) >= CurrentStagesConfig.RewardThresholds.Count;

    /// <summary>The threshold to be paid next, if the loop has one left.</summary>
    public PlinkoRewardThresholdData? NextThreshold => CurrentStagesConfig.RewardThresholds.ElementAtOrDefault(Record.RewardGrantedIndex);

    public void ConsumeCurrency(string source, int amount) =>
        ItemManager.Apply(new Transaction(TransactionType.Game, new ConsumablePack(ScoreItem, -amount), source));

    /// <summary>A landed round's score joins the loop's tokens at once; the bar pays the thresholds afterwards.</summary>
    public void AddTokens(int amount)
    {
        Record.TokensAmount += amount;
        Record.IsFieldStarted = true;
    }

    /// <summary>Pays the next threshold when the value has reached it, on its reward screen. Null when nothing is due.</summary>
    public IUILifecycle? TryGrantThresholdReward(int value)
    {
        if (NextThreshold is not { } threshold || value < threshold.Value)
            return null;

        var payload = PayloadGenerator.Generate();
        var source = string.Format(System.Globalization.CultureInfo.InvariantCulture, "plinko_reward_{0}", Record.RewardGrantedIndex + 1);
        var reward = new RewardModel(TransactionType.Game, payload, Reward.Of(threshold.Reward), source);
        _tracker.TrackReward(this, payload);
        Record.RewardGrantedIndex += 1;
        var screen = new PlinkoRewardScreenModel(reward.Rewards, Config.Visual.Reward!.AssetId);
        return _rewardManager.StoreAndApply<RewardScreenModel>(reward, screen);
    }

    /// <summary>Every threshold of the loop paid: the next loop starts on the loop thresholds, from no tokens.</summary>
    public bool CheckLoop()
    {
        if (!IsLoopCompleted())
            return false;

        Record.IsFieldStarted = false;
        Record.StartLoop(Record.LoopIndex + 1);
        _tracker.Track(this, "plinko_start");
        Dispatcher.Dispatch(new PlinkoEvent(PlinkoEvent.RESET_FIELD, this));
        return true;
    }

    /// <summary>Pays, one screen after the other, what the tokens have reached and the bar has not yet shown.</summary>
    public async Task GrantReachedThresholds()
    {
        while (TryGrantThresholdReward(Record.TokensAmount) is { } screen)
        {
            Record.ProgressLastValue = Math.Max(Record.ProgressLastValue, CurrentStagesConfig.RewardThresholds[Record.RewardGrantedIndex - 1].Value);
            await screen.HideCompletion.SuppressCancellation();
            CheckLoop();
        }
    }
}
