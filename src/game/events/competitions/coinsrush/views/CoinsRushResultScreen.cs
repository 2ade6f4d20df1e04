/*
 * Fills the player's row and the leader steps from the model as the screen starts to show. The
 * fills are not awaited, so slow pictures do not hold the opening back.
 */
using Game.Leaderboards;

namespace Game.CoinsRush;

/// <summary>The race's prize: the three leaders on their steps, the player's row and the prize.</summary>
internal sealed partial class CoinsRushResultScreen : CompetitionRewardScreen<CoinsRushResultScreenModel>
{
    public const string Address = "coinsrush/CoinsRushResultScreen";

    internal required IReadOnlyList<CoinsRushLeaderView?> _leaders;
    internal required LeaderboardUserView _playerView;

    protected override void OnShowing(CancellationToken token)
    {
        _playerView.Initialize(Model.Player, token).Forget();
        for (var i = 0; i < _leaders.Count; i++)
        {
            if (_leaders[i] is not { } slot)
                continue;
            // Steps and leaders are paired by index. With two leaders the third gives null and its
            // step is hidden.
            var leader = Model.Leaders.ElementAtOrDefault(i);
            slot.Node.SetActive(leader is not null);
            if (leader is not null)
                slot.Initialize(i, leader, Model.EventModel.GetReward(Model.EventModel.Board, leader.Place)?.Reward, token).Forget();
        }
    }
}
