using System.Text.Json;

namespace Gemlace.Server;

/// <summary>What the game sends to insert, select and update: who asks, in which tournament, and the scores it knows.</summary>
public sealed record LeaderboardBody(
    string Environment,
    string Tournament,
    LeaderboardUser User,
    Dictionary<string, int>? Data = null,
    Dictionary<string, JsonElement>? Matchmaking = null,
    long? Timestamp = null,
    string? UseClientTimeAsServer = null)
{
    /// <summary>The league the player stands in groups it with players of the same league.</summary>
    public int MatchmakingGroup =>
        Matchmaking?.GetValueOrDefault("league") is { ValueKind: JsonValueKind.Number } league && league.TryGetInt32(out var value) ? value : 1;
}

public sealed record LeaderboardUser(string Id, string? Nickname = null, string? Avatar = null, string? Frame = null);

/// <summary>What the game sends to leave: all its groups of the environment, or the one named in the address.</summary>
public sealed record LeaderboardLeave(string UserId, string Environment);
