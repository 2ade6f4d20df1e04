using System.Diagnostics.CodeAnalysis;
using Game.Score;

namespace Game.Leagues;

/// <summary>Runs the league in which the player competes.</summary>
internal abstract class LeaguesManager
{
    /// <summary>The running league, if there is one.</summary>
    public abstract IScoreCollector? Leagues { get; }

    /// <summary>The league's module for a result screen.</summary>
    public abstract bool TryGetPlaceholderInjection([NotNullWhen(true)] out IUIModuleInjection? injection);
}
