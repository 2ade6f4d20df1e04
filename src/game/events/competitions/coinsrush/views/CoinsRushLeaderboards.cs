using Game.Leaderboards;

namespace Game.CoinsRush;

/// <summary>The race's board as its windows show it: a row for each racer, and the player's own floating over them.</summary>
internal static class CoinsRushLeaderboards
{
    public static (Node Root, CoinsRushLeaderboardView View) Build(float height) =>
        LeaderboardBoard.Build(height, LeaderboardCoinsRushUserView.Address, LeaderboardCoinsRushMockView.RaceAddress,
            LeaderboardCoinsRushUserView.Create(Tone.Gold),
            (scroll, list, player) => new CoinsRushLeaderboardView { _scrollRect = scroll, _listView = list, _playerView = player });
}
