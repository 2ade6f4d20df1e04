namespace Game.Leaderboards;

/// <summary>
/// The slot of the player's row. Shifted half a place, it stands on the side of its place number where the others
/// have moved: one shows where the player was, the other where the player is now.
/// </summary>
internal sealed class LeaderboardMock : LeaderboardUser
{
    public LeaderboardMock(LeaderboardUser user, float shift, bool visible) : base(user)
    {
        Shift = shift;
        Visible = visible;
        IsPlayer = true;
    }

    public float Shift { get; }

    public bool Visible { get; }

    public override float Order => Place + Shift;

    public override string ToString() => $"[LeaderboardMock] {Place}: {Nickname} - {Score} with {Shift} shift and visible: {Visible}";
}
