/*
 * Gives the chest view two sides of the same pass. The Visual values, thresholds and config are
 * copied once in the constructor, while Score and CurrentPurchased ask the pass again on each
 * read. StateOf turns either score into a chest state, so the opening look and the current look
 * follow the same rule.
 */
namespace Game.Battlepass.Global.UI;

/// <summary>The chest as the main screen opened on it, and as it is now.</summary>
internal sealed class BattlepassChestViewModel
{
    public BattlepassChestViewModel(BattlepassGlobalModel battlepass)
    {
        Battlepass = battlepass;
        VisualPurchased = battlepass.Data.PaidVisual;
        VisualScore = battlepass.Data.VisualScore;
        var levels = battlepass.Levels;
        // With too few levels the threshold is 0, which any score from 0 up has reached.
        PrevLevelScore = levels.Count >= 2 ? levels[^2] : 0;
        LastLevelScore = levels.Count >= 1 ? levels[^1] : 0;
        var chest = battlepass.Track.ChestConfig;
        RewardPoints = chest?.RewardPoints ?? 0;
        Reward = chest?.Reward ?? new Reward();
        Config = chest ?? new BattlepassChestConfig();
    }

    public BattlepassGlobalModel Battlepass { get; }

    public bool VisualPurchased { get; }

    public int VisualScore { get; }

    public int PrevLevelScore { get; }

    public int LastLevelScore { get; }

    public int RewardPoints { get; }

    public Reward Reward { get; }

    public BattlepassChestConfig Config { get; }

    public int Score => Battlepass.GetFullScore();

    public bool CurrentPurchased => Battlepass.IsChestUnlocked();

    public BattlepassChestState GetVisualState() => StateOf(VisualScore);

    public BattlepassChestState GetCurrentState() => StateOf(Score);

    public bool TryClaimReward(out Reward? reward)
    {
        // Stays null when the chest score is below RewardPoints, and the pass is then not asked to
        // claim.
        reward = null;
        if (Battlepass.GetChestScore(Score) < RewardPoints)
            return false;
        reward = Battlepass.ClaimChestReward();
        return true;
    }

    /// <summary>
    /// The order matters: the chest score counts only once the last threshold is reached. With that
    /// threshold at 1000, a score of 999 is Locked.
    /// </summary>
    private BattlepassChestState StateOf(int score) =>
        score < LastLevelScore ? BattlepassChestState.Locked
        : Battlepass.GetChestScore(score) < Config.MaxPoints ? BattlepassChestState.Active
        : BattlepassChestState.Full;
}
