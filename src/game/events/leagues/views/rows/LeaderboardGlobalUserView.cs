using Game.Leaderboards;

namespace Game.Leagues;

/// <summary>A row of the global board, decorated by its place: "1" to "3" for the podium, "0" for the rest.</summary>
internal sealed partial class LeaderboardGlobalUserView : LeaderboardUserView
{
    internal StateViewContainer? _container;

    public void RefreshState() => GlobalPlaces.Decorate(_container, Model.Place);

    protected override void Redecorate(float duration) => RefreshState();
}
