using System.Diagnostics.CodeAnalysis;

namespace Game.PerfectLevel;

/// <summary>Runs the daily time trial.</summary>
internal abstract class PerfectLevelManager
{
    /// <summary>The countdown to the results, for a result screen. False while no trial runs.</summary>
    public abstract bool TryGetResultsTimerInjection([NotNullWhen(true)] out IUIModuleInjection? injection);
}
