namespace Game.Leaderboards;

/// <summary>The player's score on each board, as a request carries it: board name to score.</summary>
internal sealed class ScoreData : Dictionary<string, int>;
