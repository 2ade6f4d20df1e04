/*
 * Describes one board of a competition: its id, its size, the rewards for its places, and the
 * optional settings for bots.
 */
namespace Game.Leaderboards;

/// <inheritdoc/>
internal class LeaderboardConfig : ILeaderboardConfig
{
    internal string _id = Leaderboard.BOARD;
    internal int _size;
    internal LeaderboardRealSettings? _realSettings;
    internal LeaderboardBotsSettings? _botsSettings;
    internal List<ILeaderboardReward> _rewards = [];

    public string ID => _id;

    public int Size => _size;

    public LeaderboardRealSettings? RealSettings => _realSettings;

    public LeaderboardBotsSettings? BotsSettings => _botsSettings;

    public IReadOnlyList<ILeaderboardReward> Rewards => _rewards;

    /// <summary>
    /// Null when the board has no bots settings; settings without a group throw.
    /// </summary>
    public LeaderboardBotConfig? GetBot(int index) => _botsSettings?.GetBot(index);
}
