using Game.Leaderboards;

namespace Game.PerfectLevel.UI;

/// <summary>The day's board as the trial's windows show it, with the player's own row floating over it.</summary>
internal static class PerfectLevelLeaderboards
{
    public static (Node Root, LeaderboardView View) Build(float height) =>
        LeaderboardBoard.Build(height, LeaderboardPerfectLevelUserView.Address, LeaderboardPerfectLevelMockView.RowAddress,
            LeaderboardPerfectLevelUserView.CreateRow(Tone.Gold),
            (scroll, list, player) => new LeaderboardView { _scrollRect = scroll, _listView = list, _playerView = player });
}
