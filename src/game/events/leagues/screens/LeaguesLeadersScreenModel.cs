namespace Game.Leagues;

/// <summary>The podium of all players, when the player stands on it.</summary>
internal sealed class LeaguesLeadersScreenModel(LeaguesModel leagues, string prefab) : WindowModel(prefab)
{
    public LeaguesModel Leagues => leagues;
}
