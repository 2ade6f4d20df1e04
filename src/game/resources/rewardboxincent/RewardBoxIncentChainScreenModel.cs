namespace Game.RewardBoxIncent;

internal enum RewardBoxIncentResult
{
    /// <summary>Closed before the last pack was taken.</summary>
    None,

    /// <summary>Every pack was taken, or the level was skipped.</summary>
    WatchAd,
}

internal sealed class RewardBoxIncentChainScreenModel(string gameId, IReadOnlyList<IPack> packs) : WindowModel(Address)
{
    public const string Address = "resources/RewardBoxIncentChainScreen";

    public string GameId => gameId;

    /// <summary>The manager's own list.</summary>
    public IReadOnlyList<IPack> Packs => packs;

    public RewardBoxIncentResult Result { get; private set; }

    public void SetResult(RewardBoxIncentResult result) => Result = result;
}
