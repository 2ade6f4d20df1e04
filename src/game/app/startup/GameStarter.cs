/*
 * Chooses the state in which the player begins. The start sequence first calls Enter for the
 * initial state, then waits for the required setup, and last calls Start, which weighs the
 * player's global level against the unlock level. On a restart signal this object launches a new
 * sequence with itself as the starter.
 */
using Game.Meta;

namespace Game;

/// <summary>Opens the gallery for a player who has unlocked it, else the next level; and does it all again on a restart.</summary>
internal sealed class GameStarter(
    IGameStateManager stateManager,
    BalanceConfigCatalog balanceConfigCatalog,
    RequirementChecker checker,
    IProgressionManager progressionManager,
    [Inject(Id = GameParams.GlobalProgressionId)] IProgressOperationManager progressOperationManager,
    EventDispatcher dispatcher,
    ISetupManager setupManager,
    IDiagnostics? diagnostics = null) : IGameStarter
{
    public Task Enter(IScope? scope) => stateManager.Enter<InitState, InitialTransition>(null, scope);

    public Task Start(IScope? scope)
    {
        // Must not be read earlier: the profile is among the setups that are ready by this stage.
        var level = progressionManager.GlobalLevelID;
        // With an unlock level of 10, a global level of 10 opens the meta state, while 9 enters
        // the core state with 10 as its level.
        if (level >= balanceConfigCatalog.Select(checker).MetaUnlockLevel)
        {
            StartupAPI.SetTarget(nameof(MetaState));
            return stateManager.Enter<MetaState, LoadingTransition>(null, scope);
        }

        StartupAPI.SetTarget(nameof(CoreState));
        var game = new GameParams(progressOperationManager, level + 1, saveLevelProgress: false, "initial");
        return stateManager.Enter<CoreState, LoadingTransition>(new CoreStateParams(game), scope);
    }

    // Late, so that every service has reset itself.
    [EventHandler(ApplicationEventSignal.RESTART, priority: 1000)]
    private void Restart() => StartSequence.Launch(StartGame);

    private async Task StartGame()
    {
        using var scope = diagnostics?.StartScope("startup.restart", "app.start.game.restart");
        await new StartSequence(this, setupManager, dispatcher).Run(scope);
    }
}
