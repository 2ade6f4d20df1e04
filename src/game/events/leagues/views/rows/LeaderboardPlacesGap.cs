using Game.Leaderboards;

namespace Game.Leagues;

/// <summary>The line between the last player listed on a board and the player's own place further down.</summary>
internal sealed class LeaderboardPlacesGap(int first, int last) : LeaderboardItem
{
    public int First => first;

    public int Last => last;

    // Just before the player's own place, and after the row that a moving player leaves.
    public override float Order => Last + 0.25f;

    public override string ToString() => $"[LeaderboardPlacesGap {First}-{Last}]";
}
