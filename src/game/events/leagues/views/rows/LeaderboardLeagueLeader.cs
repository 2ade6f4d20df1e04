using Game.Leaderboards;

namespace Game.Leagues;

/// <summary>A top place, shown large. When the player climbs into it or falls out, it swaps to <see cref="NewUser"/>.</summary>
internal sealed class LeaderboardLeagueLeader(LeaderboardUser oldUser, LeaderboardUser? newUser) : LeaderboardUser(oldUser)
{
    public LeaderboardUser? NewUser => newUser;

    public override string ToString() => $"[LeaderboardLeagueLeader] {Place}\nOLD: {base.ToString()}\nNEW: {NewUser}";
}
