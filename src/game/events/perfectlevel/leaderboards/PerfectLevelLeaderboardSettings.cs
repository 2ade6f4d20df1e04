using Game.Leaderboards;

namespace Game.PerfectLevel.Leaderboards;

/// <summary>The trial's board is simulated only: how often it is rebuilt, how slow a bot's first time is, and the winner's bonus.</summary>
internal sealed class PerfectLevelLeaderboardSettings : ILeaderboardSettings
{
    internal long _refresh;
    internal RangeInt _firstTimePercent = new(140, 160);
    internal Reward? _firstPlaceBonusReward;

    public long Refresh => _refresh;

    /// <summary>A bot's first time as a share of its target time, in percent.</summary>
    public RangeInt FirstTimePercent => _firstTimePercent;

    public Reward? FirstPlaceBonusReward => _firstPlaceBonusReward;

    public bool Real => false;

    public bool Bots => true;
}
