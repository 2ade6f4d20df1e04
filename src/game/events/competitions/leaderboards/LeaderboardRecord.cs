/*
 * Stores the joined leaderboard's id, the bots, and for each board the player's actual and visual
 * place and score. Initialize binds the record to a leaderboard. Setters go through EnsureBoard,
 * which creates a missing board, while getters answer 0 for one and create nothing.
 */
using Newtonsoft.Json;

namespace Game.Leaderboards;

/// <summary>The player's standing in one competition, kept inside that competition's own record.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal class LeaderboardRecord : ProfileRecord
{
    [JsonProperty("ID", Order = 1)] private string? _id;
    [JsonProperty("PlayerID", Order = 2)] private string? _playerID;
    [JsonProperty("Bots", Order = 3)] private List<BotRecord> _bots = [];
    [JsonProperty("Data", Order = 4, NullValueHandling = NullValueHandling.Ignore)] private LeaderboardData? _data;
    [JsonProperty("Boards", Order = 100)] private Dictionary<string, BoardData> _boards = [];

    public string? ID => _id;

    public string? PlayerID => _playerID;

    public IReadOnlyList<BotRecord> Bots => _bots;

    public LeaderboardData? Data
    {
        get => _data;
        set => Set(ref _data, value);
    }

    /// <summary>
    /// An empty id counts as not joined, the same test by which the model chooses between inserting
    /// and reading.
    /// </summary>
    public bool IsJoined => !string.IsNullOrEmpty(_id);

    /// <summary>Binds the record to a leaderboard; answers the first board that holds the player, if any.</summary>
    public virtual string? Initialize(string playerID, Leaderboard leaderboard)
    {
        Set(ref _id, leaderboard.ID);
        Set(ref _playerID, playerID);
        // When no board holds the player, the default pair has a null key, so the answer is null,
        // as it is without data.
        return leaderboard.Data?.FirstOrDefault(pair => pair.Value.ContainsKey(playerID)).Key;
    }

    /// <summary>
    /// Without names it gives every board, as the model needs for an update; with names, only those
    /// present, filtered as the result is enumerated.
    /// </summary>
    public IEnumerable<KeyValuePair<string, BoardData>> Take(params IReadOnlyCollection<string>? boards) =>
        boards is null || boards.Count == 0 ? _boards : _boards.Where(pair => boards.Contains(pair.Key));

    public BoardData? GetBoard(string board) => _boards.GetValueOrDefault(board);

    public BoardData EnsureBoard(string board)
    {
        if (!_boards.TryGetValue(board, out var data))
        {
            _boards[board] = data = new BoardData();
            // Marks the record only when a board is added; finding an existing one changes
            // nothing.
            SetDirty();
        }

        return data;
    }

    public int GetActualPlace(string board) => GetBoard(board)?.ActualPlace ?? 0;

    public int GetActualScore(string board) => GetBoard(board)?.ActualScore ?? 0;

    public int GetVisualPlace(string board) => GetBoard(board)?.VisualPlace ?? 0;

    public int GetVisualScore(string board) => GetBoard(board)?.VisualScore ?? 0;

    public void SetActualPlace(string board, int value) => EnsureBoard(board).ActualPlace = value;

    public void SetActualScore(string board, int value) => EnsureBoard(board).ActualScore = value;

    public void SetVisualPlace(string board, int value) => EnsureBoard(board).VisualPlace = value;

    public void SetVisualScore(string board, int value) => EnsureBoard(board).VisualScore = value;

    /// <summary>
    /// Does nothing for a board without an entry.
    /// </summary>
    public void FlushBoardScore(string board) => GetBoard(board)?.Flush();

    public BotRecord? GetBot(string id) => _bots.Find(bot => string.Equals(bot.ID, id, StringComparison.Ordinal));

    public void AddBot(BotRecord bot)
    {
        _bots.Add(bot);
        // The list is changed in place, so the record has to be marked dirty explicitly.
        SetDirty();
    }
}
