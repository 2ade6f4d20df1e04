namespace Game.Leagues;

/// <summary>A league reached for the first time, with its reward.</summary>
internal sealed partial class LeaguesLeagueScreen : LeaguesRewardScreen<LeaguesLeagueScreenModel>
{
    protected override int League => Model.NextLeague;
}
