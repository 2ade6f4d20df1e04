namespace Game.Leaderboards;

/// <summary>The groups of bots on a board, in order.</summary>
internal sealed class LeaderboardBotsSettings
{
    /// <summary>Bots avoid the player's avatar and repeat avatars as late as they can.</summary>
    internal bool _uniqueAvatars;
    internal List<LeaderboardBotConfig> _bots = [];

    public bool UniqueAvatars => _uniqueAvatars;

    public IReadOnlyList<LeaderboardBotConfig> Bots => _bots;

    /// <summary>The group the index-th bot falls in; past the last group, the last.</summary>
    public LeaderboardBotConfig GetBot(int index)
    {
        if (_bots.Count == 0)
            throw new InvalidOperationException("A board's bots settings list no group of bots.");

        var sum = 0;
        foreach (var group in _bots)
        {
            if (index - sum < group.Amount)
                return group;
            sum += group.Amount;
        }

        return _bots[^1];
    }
}
