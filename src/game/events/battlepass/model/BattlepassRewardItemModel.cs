namespace Game.Battlepass;

/// <summary>One reward of a run's track. It holds its run weakly, so a screen that outlives the run keeps nothing alive.</summary>
internal sealed class BattlepassRewardItemModel(
    string id, int target, int levelIndex, BattlepassRewardItemConfig item, BattlepassLineRewardConfig line, BattlepassLevelConfig level,
    BattlepassModel owner)
{
    private readonly WeakReference<BattlepassModel> _owner = new(owner);

    /// <summary>"line_level_reward", the key saved among the claimed.</summary>
    public string ID => id;

    /// <summary>The score at which the reward is reached.</summary>
    public int Target => target;

    /// <summary>The place of its level in its row, from 0.</summary>
    public int LevelIndex => levelIndex;

    public BattlepassRewardItemConfig Item => item;

    public BattlepassLineRewardConfig Line => line;

    public BattlepassLevelConfig Level => level;

    public BattlepassModel? Owner => _owner.TryGetTarget(out var model) ? model : null;

    public BattlepassRewardItemStatus GetStatus() => Owner?.GetStatus(this) ?? BattlepassRewardItemStatus.NotReached;

    public void Claim() => Owner?.Claim(this);

    public string GetAdPlacementId() => Owner?.Config.Balance.AdPlacementId ?? "";
}
