using Game.Leaderboards;

namespace Game.PerfectLevel.UI;

/// <summary>The day's board as the trial's windows show it, with the player's own row floating over it.</summary>
internal static class PerfectLevelLeaderboards
{
    public static (Node Root, LeaderboardView View) Build(float height)
    {
        var scroll = Kit.Scroll(12).Sized(DialogFrame.ContentWidth, height);
        var list = scroll.Content.Add(new LeaderboardListView
        {
            _commonReference = new AssetReference(LeaderboardPerfectLevelUserView.Address),
            _playerReference = new AssetReference(LeaderboardPerfectLevelMockView.RowAddress),
        });
        var player = LeaderboardPerfectLevelUserView.CreateRow(Tone.Gold);
        player.Node.IgnoreLayout().Inactive();
        var root = Kit.Group(scroll.Node, player.Node).Sized(scroll.Node.Width, height);
        var view = root.Add(new LeaderboardView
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
