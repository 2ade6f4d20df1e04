using Game.Leaderboards;

namespace Game.Leagues;

/// <summary>A league reached for the first time, with its reward.</summary>
internal sealed partial class LeaguesLeagueScreen : CompetitionRewardScreen<LeaguesLeagueScreenModel>
{
    internal required StateViewContainer _leagueContainer;

    protected override void OnShowing(CancellationToken token) =>
        _leagueContainer.State = Model.NextLeague.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
