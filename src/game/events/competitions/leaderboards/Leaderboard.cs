using Newtonsoft.Json;

namespace Game.Leaderboards;

/// <summary>The boards of one competition as the server, or the bots, last gave them, with who is on them.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class Leaderboard
{
    public const string BOARD = "board";
    public const string NO_TEAM = "no_team";
    public const string TEAM = "team_";
    public const string STAGE = "stage_";
    public const string GLOBAL = "global";
    public const int GLOBAL_MAX_PLACE = 999;

    [JsonProperty("id")] public string ID { get; set; } = "";

    [JsonProperty("tournament")] public string? Tournament { get; set; }

    [JsonProperty("matchmaking")] public int Matchmaking { get; set; }

    [JsonProperty("cohort")] public int Cohort { get; set; }

    [JsonProperty("data")] public Dictionary<string, Board>? Data { get; set; }

    [JsonProperty("users")] public Dictionary<string, User> Users { get; set; } = [];

    [JsonProperty("userAttributes")] public Dictionary<string, UserAttributes> UserAttributes { get; set; } = [];

    /// <summary>The local player's user id on these boards.</summary>
    public string Player { get; set; } = "";

    public Board? GetBoard(string board) => Data?.GetValueOrDefault(board);

    public User? GetUser(string id) => Users.GetValueOrDefault(id);

    public User? GetPlayer() => GetUser(Player);

    public void SetPlayer(string id) => Player = id;

    public bool HasPlayer(string board) => GetBoard(board)?.ContainsKey(Player) == true;

    public bool TryGetUserAttributes(out UserAttributes attributes) =>
        (attributes = UserAttributes.GetValueOrDefault(Player)!) is not null;

    public int GetPlayerIndex(string board) => GetBoard(board) is { } data ? data.IndexOfKey(Player) : -1;

    /// <summary>The 1-based position in the board's present order; 0 when the board or the user is absent.</summary>
    public int GetPlace(string userID, string board) => GetBoard(board) is { } data ? data.IndexOfKey(userID) + 1 : 0;

    public int GetPlayerPlace(string board) => GetPlace(Player, board);

    public int GetPlayerScore(string board) => GetBoard(board)?.GetScore(Player) ?? 0;

    /// <summary>Only for a player already on the board; the order stays until the next sort.</summary>
    public void SetPlayerScore(string board, int score) => GetBoard(board)?.SetScore(Player, score);

    public void Sort(string board, Comparison<KeyValuePair<string, int>> comparison) => GetBoard(board)?.Sort(comparison);

    public void Sort(string board) => Sort(board, Comparison);

    public void Sort()
    {
        foreach (var board in Data?.Keys ?? Enumerable.Empty<string>())
            Sort(board);
    }

    /// <summary>A developer's arrangement: everyone but the player gets the score of their position, counted in fives from the last.</summary>
    public static int PositionScore(int users, int position) => 5 * (users - position + 1);

    /// <summary>
    /// Puts the player at <paramref name="place"/> with <paramref name="score"/>, and everyone else of the user table
    /// in their present order around it with the score of their position, then sorts.
    /// </summary>
    public void Arrange(string board, int place, int score)
    {
        if (GetBoard(board) is not { } data)
            return;
        var order = Users.Keys.Where(id => id != Player).ToList();
        order.Insert(Math.Clamp(place - 1, 0, order.Count), Player);
        data.Clear();
        for (var position = 1; position <= order.Count; position++)
            data.Add(order[position - 1], order[position - 1] == Player ? score : PositionScore(order.Count, position));
        Sort(board);
    }

    /// <summary>Higher score first; on a tie the player, then the smaller id, so no two share a place.</summary>
    public int Comparison(KeyValuePair<string, int> pair1, KeyValuePair<string, int> pair2)
    {
        var byScore = pair2.Value.CompareTo(pair1.Value);
        if (byScore != 0)
            return byScore;
        if (pair1.Key == pair2.Key)
            return 0;
        if (pair1.Key == Player)
            return -1;
        if (pair2.Key == Player)
            return 1;
        return string.CompareOrdinal(pair1.Key, pair2.Key);
    }
}
