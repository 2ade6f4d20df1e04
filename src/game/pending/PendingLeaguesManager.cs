/*
 * Overrides the leagues manager with a null score collector and no placeholder, so callers get
 * nothing to collect or to show.
 */
using System.Diagnostics.CodeAnalysis;
using Game.Leagues;
using Game.Score;

namespace Game.Pending;

/// <summary>Runs no league.</summary>
internal sealed class PendingLeaguesManager : LeaguesManager
{
    public override IScoreCollector? Leagues => null;

    public override bool TryGetPlaceholderInjection([NotNullWhen(true)] out IUIModuleInjection? injection)
    {
        injection = null;
        return false;
    }
}
