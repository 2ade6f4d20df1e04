using Game.Leaderboards;
using Game.Players;

namespace Game.Leagues;

/// <summary>The season's result: the badge of the league played next, the player's final row and the place's reward.</summary>
internal sealed partial class LeaguesResultScreen : LeaguesRewardScreen<LeaguesResultScreenModel>
{
    internal required LeaderboardUserView _playerView;

    [Inject] private PlayerManager PlayerManager { get; set; } = null!;

    protected override int League => Model.League;

    protected override void OnShowing(CancellationToken token)
    {
        var player = new LeaderboardUser(PlayerManager.Nickname, PlayerManager.Avatar?.AssetId, PlayerManager.Frame?.AssetId, Model.Place, Model.Score)
        {
            IsPlayer = true,
        };
        _playerView.Initialize(player, token).Forget();
    }
}
