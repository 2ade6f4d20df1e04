/*
 * Connects a run to its leaderboard: reads scores and places from LeaderboardModel, writes score
 * changes to it and reports them to analytics. Score collected in a transaction goes from
 * OnTransactionComplete to AddScore, and from there to the leaderboard, the event and a refresh.
 * LeaderboardModel is null before InitializeLeaderboard and after DisposeLeaderboard; score and
 * place readers then answer 0 and score writes change nothing.
 */
using Game.Leaderboards;
using Game.Score;

namespace Game.Tournaments;

internal partial class TournamentModel
{
    /// <summary>
    /// An empty ID in the leaderboard record counts as missing, so the user's own ID is used
    /// instead.
    /// </summary>
    public string PlayerID => Record.LeaderboardRecord?.PlayerID is { Length: > 0 } id ? id : ProfileManager.UserID;

    public IEnumerable<string> Boards => Segment?.Boards.Select(board => board.ID).ToList() ?? [];

    public Leaderboard? Leaderboard => LeaderboardModel?.Leaderboard;

    public ILeaderboardSettings LeaderboardSettings => Config.Balance.LeaderboardSettings;

    public int PlayerActualScore => LeaderboardModel?.GetActualScore(Board) ?? 0;

    public int PlayerVisualScore => LeaderboardModel?.GetVisualScore(Board) ?? 0;

    /// <summary>
    /// 0 means no place here; GetPlayerActualPlace turns it into the last place of the board
    /// instead.
    /// </summary>
    public int PlayerActualPlace => LeaderboardModel?.GetActualPlace(Board) ?? 0;

    public int PlayerVisualPlace => LeaderboardModel?.GetVisualPlace(Board) ?? 0;

    public ILeaderboardConfig? GetConfig(string board) => Segment?.GetBoard(board);

    /// <summary>The first band of the board whose places hold the place.</summary>
    public ILeaderboardReward? GetReward(string board, int place) =>
        GetConfig(board)?.Rewards.FirstOrDefault(reward => reward.Places.Contains(place));

    // A player without a place shows as last of the board.
    public int GetPlayerVisualPlace(string board) => Placed(LeaderboardModel?.GetVisualPlace(board) ?? 0, board);

    public int GetPlayerActualPlace(string board) => Placed(LeaderboardModel?.GetActualPlace(board) ?? 0, board);

    public int GetPlayerVisualScore(string board) => LeaderboardModel?.GetVisualScore(board) ?? 0;

    public int GetPlayerActualScore(string board) => LeaderboardModel?.GetActualScore(board) ?? 0;

    public virtual void AddScore(int score, string? payload, string? source)
    {
        // Written before Track, because Track reads the total and the place back from the
        // leaderboard model.
        LeaderboardModel?.AddActualScore(Board, score);
        Track("tournament_score", score, null, source);
        Refresh();
    }

    public virtual void SetScore(int score, string? payload, string? source)
    {
        LeaderboardModel?.SetActualScore(Board, score);
        Track("tournament_score", score, null, source);
        Refresh();
    }

    public void FlushBoardScore(string board) => LeaderboardModel?.FlushBoardScore(board);

    public void FlushLeaderboard() => LeaderboardModel?.FlushLeaderboard();

    public Task CleanupLeaderboard(bool everything) => LeaderboardModel?.Cleanup(everything) ?? Task.CompletedTask;

    [EventHandler(TimeSignalEvent.TIMELAPSE)]
    public void Refresh() => LeaderboardModel?.Refresh().Forget();

    // Before the other listeners of a transaction, so that a screen that hears of it finds the new standing.
    [EventHandler(TransactionEvent.COMPLETE, priority: -10)]
    public void OnTransactionComplete(Transaction transaction)
    {
        foreach (var pack in transaction.Packs)
        {
            // The exact type test leaves out classes derived from ConsumablePack. A pack that
            // matches several score configs still counts once, while two matching packs of 5 and 3
            // make two AddScore calls, each with its own event and refresh.
            if (pack.GetType() == typeof(ConsumablePack) && Config.Balance.ScoreConfigs.Any(score => score.ScoreReference == pack.Reference))
                AddScore(((ConsumablePack)pack).Amount, transaction.Payload, transaction.Source);
        }
    }

    public void Track(string @event, int score, string? payload, string? source)
    {
        // Without a leaderboard its three entries are null, and without a leaderboard model place
        // and total are 0. The countdown is 0 without a timer, but -1 with a DummyTimer.
        var leaderboard = Leaderboard;
        var properties = new Properties
        {
            { "tournament", Timer?.ID ?? ID },
            { "campaign", Campaign },
            { "leaderboard", leaderboard?.ID },
            { "matchmaking", leaderboard?.Matchmaking },
            { "cohort", leaderboard?.Cohort },
            { "segment", SegmentID },
            { "board", Board },
            { "place", PlayerActualPlace },
            { "score_delta", score },
            { "score_total", PlayerActualScore },
            { "countdown", Timer?.Countdown ?? 0 },
            { "payload", payload },
            { "source", source },
        };
        Telmark.LogEvent(@event, properties);
    }

    public virtual async Task InitializeLeaderboard()
    {
        // A standing already stored with the run is carried on; only a run without one gets a new
        // record.
        Record.LeaderboardRecord ??= new LeaderboardRecord();
        // The property is set before the await, so that score calls made while Initialize is still
        // running reach this model.
        var model = LeaderboardModel = LeaderboardFactory.Create(this, Record.LeaderboardRecord);
        await model.Initialize();
        // Reached only when Initialize finishes without throwing. Unlike "tournament_initiate", it
        // is also sent for a run resumed from its record.
        Track("tournament_initiated", 0, null, null);
    }

    protected override IReadOnlyList<TournamentSegment> Segmentation => Config.Balance.Segmentation;

    protected override IReadOnlyList<ScoreConfig> ScoreConfigs => Config.Balance.ScoreConfigs;

    protected override TournamentItemProvider CreateItemProvider() => new(Config, Record);

    protected void DisposeLeaderboard()
    {
        LeaderboardModel?.Dispose();
        LeaderboardModel = null;
    }

    /// <summary>
    /// On a board of size 50, place 0 becomes 50 and place 3 stays 3. A board the segment does not
    /// have gives 0.
    /// </summary>
    private int Placed(int place, string board) => place == 0 ? GetConfig(board)?.Size ?? 0 : place;

    // A refresh that fails is the leaderboard's affair; the run never waits for it.
    private void StartLeaderboard() => Log.Guard(() => InitializeLeaderboard().Forget());
}
