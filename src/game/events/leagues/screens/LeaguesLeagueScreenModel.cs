namespace Game.Leagues;

/// <summary>A league reached for the first time, and what reaching it pays.</summary>
internal sealed class LeaguesLeagueScreenModel(int prevLeague, int nextLeague, IReadOnlyList<Reward> rewards, string prefab)
    : RewardScreenModel(rewards, null, prefab)
{
    public int PrevLeague => prevLeague;

    public int NextLeague => nextLeague;
}
