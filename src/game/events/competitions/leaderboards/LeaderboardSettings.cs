namespace Game.Leaderboards;

/// <summary>How a competition's leaderboard is filled and how often it is read again.</summary>
internal class LeaderboardSettings : ILeaderboardSettings
{
    internal bool _real;
    internal bool _bots;
    internal long _refresh = 60;

    public virtual bool Real => _real;

    public virtual bool Bots => _bots;

    public long Refresh => _refresh;
}
