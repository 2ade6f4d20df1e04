/*
 * Hands the level's parameters to the gameplay manager, and holds the content lock from Initialize
 * until Dispose. On entry LoadResources is awaited before Initialize; on exit UnloadResources runs
 * before Dispose. The gameplay, win-lose and resource services may be absent, and their steps are
 * then skipped.
 */
using Game.Settings;
using Game.Tutorials;

namespace Game;

/// <summary>Starts the level, keeps live events out of its way, and relays the settings window's wish to end it.</summary>
internal sealed class CoreStateController(
    ICoreContentLock contentLock,
    CoreStateContext context,
    IGameplayManager? gameplayManager = null,
    IGameplayWinLoseManager? winLoseManager = null,
    ICoreStateResourceLoader? resourceLoader = null) : IGameStateController, ITutorialPresenceManager
{
    private IDisposable? _heldContent;

    /// <summary>
    /// False when the level was entered with the editor's parameters, as in a play-test.
    /// </summary>
    public bool IsAllowed() => context.Params.GameParams is not EditorGameParams;

    public Task LoadResources() => resourceLoader?.LoadResources(context) ?? Task.CompletedTask;

    public void UnloadResources() => resourceLoader?.UnloadResources();

    public async Task Initialize()
    {
        winLoseManager?.Initialize();
        _heldContent = contentLock.Hold();
        if (gameplayManager is null)
            Log.Error("GameplayManager not found");
        else
            await gameplayManager.Initialize(context.Params.GameParams);
    }

    /// <summary>
    /// The hold is null if the state exits before Initialize has taken it.
    /// </summary>
    public void Dispose() => _heldContent?.Dispose();

    [EventHandler(SettingsEvent.EXIT)]
    private void OnExit() => winLoseManager?.Exit("settings_exit").Forget();

    [EventHandler(SettingsEvent.RETRY)]
    private void OnRetry() => winLoseManager?.Retry("settings_retry").Forget();
}
