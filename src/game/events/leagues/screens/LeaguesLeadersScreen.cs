/*
 * Fills the podium from the global board: OnInitialize asks for the first three leaders, and
 * ShowInitiation pairs them by index with the step views before the base class goes on showing the
 * window.
 */
using Game.Leaderboards;
using Game.Players;

namespace Game.Leagues;

/// <summary>The first three of all players, the player among them.</summary>
internal sealed partial class LeaguesLeadersScreen : Window<LeaguesLeadersScreenModel>
{
    private const int PodiumSize = 3;

    internal required IReadOnlyList<LeaderboardLeagueLeaderView> _leaders;

    [Inject] private PlayerManager PlayerManager { get; set; } = null!;

    public List<LeaderboardLeagueLeader> Leaders { get; } = [];

    protected override Task OnInitialize()
    {
        // The list lives as long as the screen, so initializing again without this would append
        // the leaders twice.
        Leaders.Clear();
        Leaders.AddRange(LeaderboardLeaderView.Leaders(Model.Leagues.Leaderboard, Leaderboard.GLOBAL, PlayerManager, PodiumSize));
        return Task.CompletedTask;
    }

    protected override async Task ShowInitiation(CancellationToken token)
    {
        for (var i = 0; i < _leaders.Count; i++)
        {
            // Null when there are fewer leaders than steps; that step is then hidden.
            var row = Leaders.ElementAtOrDefault(i);
            _leaders[i].Node.SetActive(row is not null);
            if (row is not null)
                _leaders[i].Initialize(row, token).Forget();
        }

        await base.ShowInitiation(token);
    }
}
