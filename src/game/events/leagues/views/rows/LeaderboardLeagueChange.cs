using Game.Leaderboards;

namespace Game.Leagues;

/// <summary>The line after the last place that goes up, or after the last place that is safe.</summary>
internal sealed class LeaderboardLeagueChange(int place, string state) : LeaderboardItem
{
    public const string PROMOTION = "promotion";
    public const string DEMOTION = "demotion";

    public int Place => place;

    public string State => state;

    public override float Order => Place + 0.5f;

    public override string ToString() => "[LeaderboardLeagueChange]";
}
