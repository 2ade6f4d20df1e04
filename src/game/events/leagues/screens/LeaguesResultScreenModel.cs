namespace Game.Leagues;

/// <summary>The season's result: the league played next, the final place and score, and the place's reward.</summary>
internal sealed class LeaguesResultScreenModel(int league, int place, int score, IReadOnlyList<Reward> rewards, string prefab)
    : RewardScreenModel(rewards, null, prefab)
{
    public int League => league;

    public int Place => place;

    public int Score => score;
}
