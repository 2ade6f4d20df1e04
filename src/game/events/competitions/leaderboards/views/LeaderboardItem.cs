namespace Game.Leaderboards;

/// <summary>A row of a leaderboard list. Rows stand in the order of <see cref="Order"/>, smaller first.</summary>
internal class LeaderboardItem : IComparable<LeaderboardItem>
{
    public virtual float Order => 0;

    public int CompareTo(LeaderboardItem? other) => other is null ? 1 : Order.CompareTo(other.Order);
}
