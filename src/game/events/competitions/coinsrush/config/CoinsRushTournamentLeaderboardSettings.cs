using Game.Leaderboards;

namespace Game.CoinsRush;

/// <summary>The race is against bots only, whatever the file says.</summary>
internal sealed class CoinsRushTournamentLeaderboardSettings : LeaderboardSettings
{
    public override bool Real => false;

    public override bool Bots => true;
}
