using Game.Leaderboards;

namespace Game.Leagues;

/// <summary>The player's slot on the global board, decorated by its place like the other rows.</summary>
internal sealed partial class LeaderboardGlobalMockView : LeaderboardMockView
{
    internal StateViewContainer? _container;

    public void RefreshState() => GlobalPlaces.Decorate(_container, Model.Place);

    protected override void Redecorate(float duration) => RefreshState();
}
