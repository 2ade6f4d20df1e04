/*
 * Carries what one row shows, and sorts by its place through Order. Views change it in place when
 * a standing changes, so it is mutable. LeaderboardMock builds on the copy constructor and shifts
 * Order to stand between places.
 */
namespace Game.Leaderboards;

/// <summary>A user's row: who, in which place, with what score and what that place wins.</summary>
internal class LeaderboardUser : LeaderboardItem
{
    public LeaderboardUser(string? nickname, string? avatar, string? frame, int place, int score)
    {
        Nickname = nickname;
        // An empty id becomes null, so "no picture" has a single form.
        Avatar = string.IsNullOrEmpty(avatar) ? null : new ItemReference(avatar);
        Frame = string.IsNullOrEmpty(frame) ? null : new ItemReference(frame);
        Place = place;
        Score = score;
    }

    /// <summary>
    /// Passes null pictures because Update then copies the references themselves, along with the
    /// reward and the player mark.
    /// </summary>
    public LeaderboardUser(LeaderboardUser user) : this(user.Nickname, null, null, user.Place, user.Score) => Update(user);

    public string? Nickname { get; set; }

    public ItemReference? Avatar { get; set; }

    public ItemReference? Frame { get; set; }

    public int Place { get; set; }

    public int Score { get; set; }

    public Reward? Reward { get; set; }

    public bool IsPlayer { get; set; }

    public override float Order => Place;

    public void Update(LeaderboardUser user)
    {
        (Nickname, Avatar, Frame, Place, Score, Reward, IsPlayer) =
            (user.Nickname, user.Avatar, user.Frame, user.Place, user.Score, user.Reward, user.IsPlayer);
    }

    public override string ToString() => $"[LeaderboardUser] {Place}: {Nickname} - {Score}";
}
