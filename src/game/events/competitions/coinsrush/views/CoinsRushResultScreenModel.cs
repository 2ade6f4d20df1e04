using Game.Leaderboards;

namespace Game.CoinsRush;

/// <summary>The race's prize: the three leaders, the player's row and what the place pays.</summary>
internal sealed class CoinsRushResultScreenModel(
    LeaderboardUser player, IReadOnlyList<LeaderboardUser> leaders, IReadOnlyList<Reward> rewards, string prefab, CoinsRushTournamentModel eventModel)
    : RewardScreenModel(rewards, null, prefab)
{
    public LeaderboardUser Player => player;

    public IReadOnlyList<LeaderboardUser> Leaders => leaders;

    public CoinsRushTournamentModel EventModel => eventModel;
}
