/*
 * Runs the two-tab window over one shared LeaguesModel. OnInitialize hands that model to both
 * views, which must happen before ShowInitiation, since the views read it there. ShowInitiation
 * selects the league tab and fills both views at once, and ShowCompletion ends in Refresh. From
 * then on the tab handlers go through Switch, which changes _tab and refreshes again.
 */
using Game.Tournaments;

namespace Game.Leagues;

/// <summary>The leagues' window, on the league tab or the global one. It always opens on the league tab.</summary>
internal sealed partial class LeaguesScreen : TournamentLeaderboardScreen
{
    internal required LeaguesScreenLeagueView _leagueView;
    internal required LeaguesScreenGlobalView _globalView;

    private Tab _tab;

    public enum Tab
    {
        League = 0,
        Global = 1,
    }

    public Tab Shown => _tab;

    public LeaguesModel LeaguesModel => (LeaguesModel)Model.TournamentModel;

    public LeaguesScreenLeagueView LeagueView => _leagueView;

    public void OnLeagueTab() => Switch(Tab.League);

    public void OnGlobalTab() => Switch(Tab.Global);

    public void Refresh()
    {
        _leagueView.SetActive(_tab == Tab.League);
        _globalView.SetActive(_tab == Tab.Global);
        // The cast gives the conditional a type, since neither view converts to the other.
        var shown = _tab == Tab.League ? (LeaguesScreenView)_leagueView : _globalView;
        shown.Animate(Model.CancellationToken).SuppressCancellation().Forget();
    }

    protected override async Task OnInitialize()
    {
        await _leagueView.Initialize(LeaguesModel);
        await _globalView.Initialize(LeaguesModel);
    }

    protected override async Task ShowInitiation(CancellationToken token)
    {
        _tab = Tab.League;
        _leagueView.SetActive(true);
        _globalView.SetActive(false);
        await Task.WhenAll(_leagueView.ShowInitiation(token), _globalView.ShowInitiation(token));
        await base.ShowInitiation(token);
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await Task.WhenAll(_leagueView.ShowCompletion(token), _globalView.ShowCompletion(token));
        await base.ShowCompletion(token);
        // Called directly because Switch would return early here: _tab already holds the tab to
        // show, and that tab has yet to animate.
        Refresh();
    }

    private void Switch(Tab tab)
    {
        // Choosing the shown tab again must not restart its animation.
        if (_tab == tab)
            return;
        _tab = tab;
        Refresh();
    }
}
