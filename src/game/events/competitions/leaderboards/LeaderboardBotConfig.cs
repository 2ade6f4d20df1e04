namespace Game.Leaderboards;

/// <summary>A group of consecutive bots: how many, what they reach over a whole competition, and in what steps.</summary>
internal sealed class LeaderboardBotConfig
{
    internal BotType _type;
    internal int _amount;
    internal RangeInt _target = new();
    internal int _step = 1;

    public BotType Type => _type;

    public int Amount => _amount;

    public RangeInt Target => _target;

    /// <summary>Scores are multiples of it.</summary>
    public int Step => _step;
}
