using Game.CoreKernel.Gemlace;

namespace Game.PerfectLevel;

/// <summary>The running attempt as the trial sees it: its elapsed time and its game id.</summary>
internal sealed class PerfectLevelCoreBridge(GameplayManager? gameplayManager)
{
    public GameplayManager? GameplayManager => gameplayManager;

    /// <summary>The elapsed play time in whole seconds, cut and not rounded.</summary>
    public long Elapsed => gameplayManager is null ? 0 : (long)gameplayManager.TimePassed;

    public string? GameID => gameplayManager?.GameParams?.GameID;

    /// <summary>The gameplay manager of the scene in front, where a level is played.</summary>
    public static PerfectLevelCoreBridge FromScene() =>
        new(Scene.FindAll<SceneContext>(includeInactive: true)
            .Select(context => context.Container.TryResolve<GameplayManager>())
            .LastOrDefault(manager => manager is not null));
}
