namespace Game.Leaderboards;

/// <summary>User ids with their scores, in an order of their own: a user's position is its place.</summary>
internal sealed class Board : IndexedDictionary<string, int>
{
    public int TotalScore => Values.Sum();

    public int GetScore(string user) => TryGetValue(user, out var score) ? score : 0;

    /// <summary>Only for a user already listed, who keeps its position.</summary>
    public void SetScore(string user, int score)
    {
        if (ContainsKey(user))
            this[user] = score;
    }
}
