using Game.Leaderboards;

namespace Game.Leagues;

/// <summary>The player's slot on the global board, decorated by its place like the other rows.</summary>
internal sealed partial class LeaderboardGlobalMockView : LeaderboardMockView
{
    internal StateViewContainer? _container;

    public override void Refresh(int place, int score, ILeaderboardReward? reward, float duration)
    {
        base.Refresh(place, score, reward, duration);
        RefreshState();
    }

    public void RefreshState() => GlobalPlaces.Decorate(_container, Model.Place);

    protected override Task OnInitialize(CancellationToken token)
    {
        RefreshState();
        return base.OnInitialize(token);
    }
}
