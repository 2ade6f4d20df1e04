namespace Gemlace.Server;

/// <summary>One leaderboard: a group of real players of a tournament who share a matchmaking value.</summary>
public sealed record LeaderboardGroup(string Id, string Environment, string Tournament, int Matchmaking, int Cohort, List<string> Members);

/// <summary>A player's place in a tournament: its group, how it looks, and its score on each board.</summary>
public sealed record LeaderboardMember(
    string Environment,
    string Tournament,
    string UserId,
    string GroupId,
    string? Nickname = null,
    string? Avatar = null,
    string? Frame = null)
{
    public Dictionary<string, int> Scores { get; init; } = [];

    public static string Key(string environment, string tournament, string userId) => $"{environment}|{tournament}|{userId}";

    public int GlobalScore => Scores.TryGetValue("global", out var score) ? score : Scores.Values.DefaultIfEmpty().Max();
}
