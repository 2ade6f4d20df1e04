using Game.Leaderboards;
using Game.Players;

namespace Game.Leagues;

/// <summary>The season's result: the badge of the league played next, the player's final row and the place's reward.</summary>
internal sealed partial class LeaguesResultScreen : CompetitionRewardScreen<LeaguesResultScreenModel>
{
    internal required LeaderboardUserView _playerView;
    internal required StateViewContainer _leagueContainer;
    internal LocalizationModule? _text;

    [Inject] private PlayerManager PlayerManager { get; set; } = null!;

    protected override void OnShowing(CancellationToken token)
    {
        _leagueContainer.State = Model.League.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var player = new LeaderboardUser(PlayerManager.Nickname, PlayerManager.Avatar?.AssetId, PlayerManager.Frame?.AssetId, Model.Place, Model.Score)
        {
            IsPlayer = true,
        };
        _playerView.Initialize(player, token).Forget();
        _text?.UpdateKey(TextKey(Model));
    }

    /// <summary>Where the week's place takes the player, and whether it won a prize.</summary>
    internal static string TextKey(LeaguesResultScreenModel model)
    {
        var move = model.League > model.LeftLeague ? "up" : model.League < model.LeftLeague ? "down" : "stay";
        return $"leagues.result.{move}{(model.HasPrize ? "" : ".none")}";
    }
}
