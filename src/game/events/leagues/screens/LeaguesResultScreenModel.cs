namespace Game.Leagues;

/// <summary>The season's result: the league played next, the final place and score, and the place's reward.</summary>
internal sealed class LeaguesResultScreenModel(int league, int place, int score, IReadOnlyList<Reward> rewards, string prefab)
    : RewardScreenModel(rewards, null, prefab)
{
    public int League { get; } = league;

    public int Place => place;

    public int Score => score;

    /// <summary>The league the week was played in; the same as <see cref="League"/> when the player stays.</summary>
    public int LeftLeague { get; init; } = league;

    /// <summary>Whether the place won a prize.</summary>
    public bool HasPrize { get; } = rewards.Any(reward => reward.Entries.Count > 0);
}
