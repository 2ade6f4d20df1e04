using Newtonsoft.Json;

namespace Game.Leaderboards;

/// <summary>A leaderboard the player has joined, and when the participation ends (Unix seconds).</summary>
[JsonObject(MemberSerialization.OptIn)]
internal readonly struct LeaderboardInfo(string playerID, string tournamentID, string leaderboardID, long timestamp)
    : IEquatable<LeaderboardInfo>
{
    /// <summary>How long an info is kept after its participation ended.</summary>
    public const long TTL = 604800;

    [JsonProperty("PlayerID")] public string PlayerID { get; init; } = playerID;

    [JsonProperty("TournamentID")] public string TournamentID { get; init; } = tournamentID;

    [JsonProperty("LeaderboardID")] public string LeaderboardID { get; init; } = leaderboardID;

    [JsonProperty("Timestamp")] public long Timestamp { get; init; } = timestamp;

    /// <summary>The same leaderboard, or the same player in the same tournament.</summary>
    public bool Equals(LeaderboardInfo other) =>
        string.Equals(LeaderboardID, other.LeaderboardID, StringComparison.Ordinal) ||
        (string.Equals(PlayerID, other.PlayerID, StringComparison.Ordinal) &&
         string.Equals(TournamentID, other.TournamentID, StringComparison.Ordinal));

    public override bool Equals(object? obj) => obj is LeaderboardInfo other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(PlayerID, TournamentID, LeaderboardID);

    public static bool operator ==(LeaderboardInfo left, LeaderboardInfo right) => left.Equals(right);

    public static bool operator !=(LeaderboardInfo left, LeaderboardInfo right) => !left.Equals(right);
}
