/*
 * Overrides the timer lookup to return false with a null injection, so the caller has no timer to
 * show.
 */
using System.Diagnostics.CodeAnalysis;
using Game.PerfectLevel;

namespace Game.Pending;

/// <summary>Runs no time trial.</summary>
internal sealed class PendingPerfectLevelManager : PerfectLevelManager
{
    public override bool TryGetResultsTimerInjection([NotNullWhen(true)] out IUIModuleInjection? injection)
    {
        injection = null;
        return false;
    }
}
