using Game.Leaderboards;

namespace Game.CoinsRush;

/// <summary>The race's prize: the three leaders on their steps, the player's row and the prize.</summary>
internal sealed partial class CoinsRushResultScreen : CompetitionRewardScreen<CoinsRushResultScreenModel>
{
    public const string Address = "coinsrush/CoinsRushResultScreen";

    internal required IReadOnlyList<LeaderboardUserView> _leaders;
    internal required LeaderboardUserView _playerView;

    protected override void OnShowing(CancellationToken token)
    {
        _playerView.Initialize(Model.Player, token).Forget();
        for (var i = 0; i < _leaders.Count; i++)
        {
            var leader = Model.Leaders.ElementAtOrDefault(i);
            _leaders[i].Node.SetActive(leader is not null);
            if (leader is not null)
            {
                leader.Reward = Model.EventModel.GetReward(Model.EventModel.Board, leader.Place)?.Reward;
                _leaders[i].Initialize(leader, token).Forget();
            }
        }
    }
}
