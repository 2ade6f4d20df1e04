using Game.Leaderboards;

namespace Game.PerfectLevel.UI;

/// <summary>The day's reward: the three leaders, the player's row and what the place pays.</summary>
internal sealed class PerfectLevelResultScreenModel(
    PerfectLevelModel model, ResultType result, LeaderboardUser player, IReadOnlyList<LeaderboardUser> leaders, IReadOnlyList<Reward> rewards, string prefab)
    : RewardScreenModel(rewards, null, prefab)
{
    public PerfectLevelModel PerfectLevelModel => model;

    public ResultType Result => result;

    public LeaderboardUser Player => player;

    public IReadOnlyList<LeaderboardUser> Leaders => leaders;
}
