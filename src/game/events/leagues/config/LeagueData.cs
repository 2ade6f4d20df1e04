namespace Game.Leagues;

/// <summary>One league of the ladder, and what reaching it for the first time pays.</summary>
internal sealed class LeagueData
{
    internal int _id;
    internal Reward _reward = new();

    public int ID => _id;

    public Reward Reward => _reward;
}
