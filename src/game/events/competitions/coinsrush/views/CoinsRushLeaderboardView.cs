/*
 * Replaces the opponents' rows with ones carrying the scores last shown, then counts each up to
 * the board's present score. GenerateExtras must have filled the user map before AnimateOpponents
 * runs, since that is how a board entry finds its row. Flushing the scores at the end makes the
 * next opening start from them.
 */
using Game.Leaderboards;

namespace Game.CoinsRush;

/// <summary>
/// The race's board: the other racers open with the scores the player saw last time and count up to where they are
/// now, before the player's own row moves. What was shown then becomes what was last seen.
/// </summary>
internal sealed class CoinsRushLeaderboardView : LeaderboardView
{
    private const float CountSeconds = 1;
    private const float SettleSeconds = 0.25f;

    /// <summary>
    /// Opponents by id, holding the very instances put in the item list: rows are matched by
    /// reference, so a copy would not be found.
    /// </summary>
    private readonly Dictionary<string, LeaderboardUser> _users = [];

    private CoinsRushTournamentModel? Race => Owner as CoinsRushTournamentModel;

    public int GetVisualScore(string id) => Race?.CoinsRushRecord.GetVisualScore(id) ?? 0;

    public int GetActualScore(string id) => Race?.GetActualScore(id) ?? 0;

    public override async Task AnimateChangePosition(CancellationToken token)
    {
        await AnimateOpponents(token);
        await base.AnimateChangePosition(token);
        // Comes last because it overwrites the old scores. If either animation throws,
        // cancellation included, the flush is skipped and the count can be replayed.
        FlushScore();
    }

    public async Task AnimateOpponents(CancellationToken token)
    {
        if (Owner?.Leaderboard?.GetBoard(Board) is not { } board)
            return;

        var rows = _listView.ActiveInstances<LeaderboardCoinsRushUserView>();
        foreach (var (id, score) in board)
        {
            if (!_users.TryGetValue(id, out var user))
                continue;
            if (rows.Find(row => ReferenceEquals(row.Model, user)) is not { } row)
                return;
            // A racer last shown at 120 who now has 200 opens at 120 and is given 200 here, with a
            // duration of one second.
            row.Refresh(user.Place, score, Owner.GetReward(Board, user.Place), CountSeconds);
            // One frame between rows staggers their starts; the counts still overlap.
            await Wait.NextFrame(token);
        }

        await Wait.Seconds(SettleSeconds, token);
    }

    public void FlushScore()
    {
        if (Race is not { } race || race.Leaderboard is not { } leaderboard)
            return;
        foreach (var id in leaderboard.Users.Keys)
            race.CoinsRushRecord.SetVisualScore(id, GetActualScore(id));
    }

    protected override void GenerateExtras(List<LeaderboardItem> items)
    {
        items.RemoveAll(item => item is LeaderboardUser { IsPlayer: false });
        _users.Clear();
        if (Owner?.Leaderboard is not { } leaderboard || leaderboard.GetBoard(Board) is not { } board)
            return;

        foreach (var (id, _) in board)
        {
            if (leaderboard.GetUser(id) is not { } user || id == leaderboard.Player)
                continue;
            var place = leaderboard.GetPlace(id, Board);
            // Only the score is old; place and reward are already the present ones. A racer with
            // no stored score starts from 0.
            var row = new LeaderboardUser(user.Nickname, user.Avatar, user.Frame, place, GetVisualScore(id)) { Reward = Owner.GetReward(Board, place)?.Reward };
            items.Add(row);
            _users[id] = row;
        }
    }
}
