namespace Core.States;

/// <summary>A state with a scene, a container, a controller and a HUD of its own, all of which end when it exits.</summary>
internal abstract class GameState<TContext, TController, THUD> : IGameState
    where TContext : class, IGameStateContext
    where TController : class, IGameStateController
    where THUD : HUD
{
    [Inject] private Container _projectContainer = null!;
    [Inject] private List<GameStateConfig> _stateConfigs = [];
    [Inject(Optional = true)] private IHUDManager? _hudManager;
    [Inject(Optional = true)] private IAudioManager? _audioManager;

    // What the sound device is given ahead before the collections, which stop its feed for some 70 ms.
    private const double FlushSoundSeconds = 0.25;

    private SceneContext? _sceneContext;
    private AssetHandle<Template>? _sceneContextHandler;
    private Container? _sceneContainer;

    protected GameStateConfig Config { get; private set; } = null!;

    protected TContext? Context { get; private set; }

    protected TController? Controller { get; private set; }

    /// <summary>The parent of the scene's container; null for the project container.</summary>
    protected virtual Container? ParentContainer => null;

    private string Name => GetType().Name;

    public virtual async Task SwitchScene(IScope? scope)
    {
        Config = SelectConfig();
        using (scope?.StartChild("State.Scene.Load"))
            await SceneLoader.Load(Config.Scene);

        using (scope?.StartChild("State.Scene.Context"))
        {
            _sceneContextHandler = Assets.LoadAsync<Template>(Config.SceneContext);
            _sceneContext = (await _sceneContextHandler).Instantiate<SceneContext>().Named(Name);
            _sceneContainer = _sceneContext.Run(ParentContainer ?? _projectContainer);
            await Wait.NextFrame();
        }

        using (scope?.StartChild("State.GC.Collect.Enter"))
            CollectInBackground();
    }

    public virtual async Task Enter(IScope? scope)
    {
        Log.Info($"[GameState] {Name}: Enter");
        Context = _sceneContainer?.TryResolve<TContext>();
        Controller = _sceneContainer?.TryResolve<TController>();

        // Whatever the old state's views left blocked, or listening for the back key, ends here.
        EventSystemContainer.ResetBlockers(this);
        using var block = new InputBlock(this);

        using (var child = scope?.StartChild("State.Resources"))
            await Task.WhenAll(LoadAudio(child), LoadResources(child));
        using (scope?.StartChild("State.Initialize"))
            await Initialize();
        using (scope?.StartChild("State.HUD.Show"))
            await ShowHUD();
    }

    public virtual async Task Exit(IScope? scope)
    {
        Log.Info($"[GameState] {Name}: Exit");
        using (scope?.StartChild("State.HUD.Hide"))
            await HideHUD();

        UnloadResources();
        Controller?.Dispose();
        (Context, Controller) = (null, null);

        foreach (var holder in (_sceneContainer ?? _projectContainer).ResolveAll<IGameStateContainer>())
            holder.Clear();
        _sceneContainer?.Dispose();
        _sceneContext?.Node.Destroy();
        await Wait.NextFrame();

        (_sceneContext, _sceneContainer) = (null, null);
        Tweens.KillAll();
        _sceneContextHandler?.Release();
        using (scope?.StartChild("State.GC.Collect.Exit"))
            Flush();
    }

    protected virtual GameStateConfig SelectConfig() =>
        _stateConfigs.Find(config => config.StateName == Name)
        ?? throw new InvalidOperationException($"[GameState({Name})] config not found");

    /// <summary>Runs beside the loading of the state's audio, before the controller is initialised.</summary>
    protected virtual Task LoadResources(IScope? scope) => Task.CompletedTask;

    protected virtual void UnloadResources() { }

    // Behind the loading screen, once the old scene is gone, so that no long collection interrupts play. What the
    // finalisers free now goes with the new scene's collection. A full collection stops the sound device's feed too, for
    // longer than it usually keeps queued, so it is filled first. The collection also hands the heap's emptied room back
    // to the system rather than keeping it for what comes next: the new scene's first frames are the heaviest of a run,
    // and they met a heap that still held the old scene's room beside what they made (at the highest point of fifty
    // levels, 73 MB committed for 62 in use, where it was 80 to 95 for 63 to 83), for no longer a wait behind the screen.
    private static void Flush()
    {
        AudioMixer.Current.QueueAhead(FlushSoundSeconds);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
    }

    // What loading the new scene left behind is collected beside the frames, rather than holding them up once more.
    private static void CollectInBackground() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

    private async Task LoadAudio(IScope? scope)
    {
        using var child = scope?.StartChild("State.Audio");
        if (_audioManager is null)
            return;

        await _audioManager.LoadConfigs(Config.AudioConfigs);
        _audioManager.StopMusic();
        await _audioManager.LoadAssets();
        _audioManager.PlayMusic();
    }

    private async Task Initialize()
    {
        if (Controller is null)
            return;

        await Controller.Initialize();
        await Wait.Phase(LoopPhase.Update);
    }

    private async Task ShowHUD()
    {
        if (_hudManager is null)
            return;

        // The transition's screen still covers the state, so its HUD need not fade in.
        await _hudManager.CreateHUD<THUD>(Config.HUD.AssetId);
        await _hudManager.ShowUnseen();
    }

    private async Task HideHUD()
    {
        if (_hudManager is null)
            return;

        await _hudManager.Hide();
        _hudManager.RemoveHUD();
    }
}
