using Game.Leaderboards;

namespace Game.Leagues;

/// <summary>The season's row for the top of the win screen: the player, with the place and score of this moment.</summary>
internal sealed class LeaguePlaceholderInjection(
    LeaguesModel leagues, object key, string? nickname, string? avatar, string? frame, string rootID, string instanceID, int order)
    : UIModuleInjection(key, rootID, instanceID, order)
{
    public LeaguesModel Leagues => leagues;

    public string? Nickname { get; set; } = nickname;

    public string? Avatar { get; set; } = avatar;

    public string? Frame { get; set; } = frame;

    /// <summary>Whether the win under the row scores points of its own; an ad spent on it scores on any level.</summary>
    public bool WinScores { get; set; } = true;

    /// <summary>The points the win itself paid, and those its ads or tickets paid on top: the row's caption splits them.</summary>
    public (int Win, int Ads) Points { get; private set; }

    /// <summary>Set by the row while it shows, to rewrite its caption when the points change.</summary>
    public Action? PointsChanged { get; set; }

    public void UpdatePoints(int win, int ads)
    {
        Points = (win, ads);
        PointsChanged?.Invoke();
    }

    public LeaderboardUser LeaderboardUser =>
        new(Nickname, Avatar, Frame, leagues.PlayerActualPlace, leagues.PlayerActualScore) { IsPlayer = true };
}
