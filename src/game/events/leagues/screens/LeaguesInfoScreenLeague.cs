using Game.Leaderboards;
using Game.Tournaments;

namespace Game.Leagues;

/// <summary>How the leagues work: how many go up, and how many places are paid.</summary>
internal sealed partial class LeaguesInfoScreenLeague : TournamentInfoScreen<TournamentInfoScreenModel>
{
    internal LocalizationModule? _info2;
    internal LocalizationModule? _info3;

    protected override Task OnInitialize()
    {
        if (Model.TournamentModel is LeaguesModel leagues)
        {
            _info2?.UpdateParameters(leagues.Promotion);
            if (leagues.Segment?.GetBoard(Leaderboard.BOARD)?.Rewards is [.., var last])
                _info3?.UpdateParameters(last.Places.To);
        }

        return Task.CompletedTask;
    }
}
