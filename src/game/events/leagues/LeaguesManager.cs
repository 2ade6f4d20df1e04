using System.Diagnostics.CodeAnalysis;
using Game.Players;
using Game.Score;
using Game.Tournaments;

namespace Game.Leagues;

/// <summary>
/// Reaches the running season. When last week's season still waits to show its result beside this week's, both are
/// kept in order: the one that still runs is the one shown, and the other takes over when the first goes.
/// </summary>
internal sealed class LeaguesManager(PlayerManager playerManager)
{
    public const string PlaceholderRoot = "winscreen.top";

    private readonly List<LeaguesModel> _models = [];

    /// <summary>The season in play, else the one that waits for its result.</summary>
    public LeaguesModel? Leagues => _models.Find(model => model.Status < TournamentStatus.Result) ?? _models.FirstOrDefault();

    public void Register(LeaguesModel model)
    {
        if (!_models.Contains(model))
            _models.Add(model);
    }

    public void Unregister(LeaguesModel model) => _models.Remove(model);

    /// <summary>The season's row at the top of the win screen, while a season is in play.</summary>
    public bool TryGetPlaceholderInjection([NotNullWhen(true)] out IUIModuleInjection? injection)
    {
        injection = null;
        if (Leagues is not { Status: TournamentStatus.Active } leagues || leagues.Visual.Placeholder is not { } template)
            return false;

        injection = new LeaguePlaceholderInjection(
            leagues, template.AssetId, playerManager.Nickname, playerManager.Avatar?.AssetId, playerManager.Frame?.AssetId,
            PlaceholderRoot, leagues.Campaign ?? leagues.ID, int.MaxValue);
        return true;
    }
}
