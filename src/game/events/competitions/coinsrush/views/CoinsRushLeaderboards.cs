using Game.Leaderboards;

namespace Game.CoinsRush;

/// <summary>The race's board as its windows show it: ten rows under the player's own, which floats over them.</summary>
internal static class CoinsRushLeaderboards
{
    public static (Node Root, CoinsRushLeaderboardView View) Build(float height)
    {
        var scroll = Kit.Scroll(12).Sized(DialogFrame.ContentWidth, height);
        var list = scroll.Content.Add(new LeaderboardListView
        {
            _commonReference = new AssetReference(LeaderboardCoinsRushUserView.Address),
            _playerReference = new AssetReference(LeaderboardCoinsRushMockView.RaceAddress),
        });
        var player = LeaderboardCoinsRushUserView.Create(Tone.Gold);
        player.Node.IgnoreLayout().Inactive();
        var root = Kit.Group(scroll.Node, player.Node).Sized(scroll.Node.Width, height);
        var view = root.Add(new CoinsRushLeaderboardView
        {
            _scrollRect = scroll,
            _listView = list,
            _playerView = player,
            _placeChangeSound = AudioReference.At("leagues/sounds/place"),
            _playerViewOffset = new Vector2Int(12, 12),
        });
        return (root, view);
    }
}
