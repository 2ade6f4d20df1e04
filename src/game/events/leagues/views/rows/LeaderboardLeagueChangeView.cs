using Game.Leaderboards;

namespace Game.Leagues;

/// <summary>The promotion or demotion line between two rows.</summary>
internal sealed partial class LeaderboardLeagueChangeView : LeaderboardItemView<LeaderboardLeagueChange>
{
    internal StateViewContainer? _container;

    protected override Task OnInitialize(CancellationToken token)
    {
        _container?.State = Model.State;
        return Task.CompletedTask;
    }
}
