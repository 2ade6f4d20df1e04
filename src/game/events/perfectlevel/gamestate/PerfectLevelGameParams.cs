/*
 * Carries the trial's context and its revive prices along with the usual game parameters, so that
 * code holding the parameters can reach both. The remaining arguments go straight to the base
 * class.
 */
namespace Game.PerfectLevel.GameState;

/// <summary>A trial attempt: never saved for resumption, revives priced by the trial.</summary>
internal sealed class PerfectLevelGameParams(
    IPerfectLevelModelContext modelContext,
    ILevelReviveProvider levelReviveProvider,
    IProgressOperationManager progressionManager,
    int levelId,
    string? source,
    string? gameId = null,
    ICoreFeature? feature = null)
    : GameParams(progressionManager, levelId, false, source, gameId, feature), ITimeCountedGameParams
{
    public IPerfectLevelModelContext ModelContext => modelContext;

    public ILevelReviveProvider LevelReviveProvider => levelReviveProvider;
}
