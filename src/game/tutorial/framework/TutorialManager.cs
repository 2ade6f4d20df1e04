namespace Game.Tutorials;

/// <summary>Keeps a script for each of the scene's tutorials that is not completed, and runs it when it is triggered.</summary>
internal sealed class TutorialManager(
    EventDispatcher dispatcher,
    IProfileManager profileManager,
    Container instantiator,
    RequirementChecker checker,
    IActionQueue actionQueue,
    ITutorialPresenceManager? presenceManager = null) : IDisposable
{
    private static readonly RunLocal<bool> Enabled = new(() => true);

    private readonly CancellationTokenSource _cancellationTokenSource = new();
    private readonly List<TutorialScriptDescriptor> _tutorials = [];
    private readonly Dictionary<TutorialsConfig, IReadOnlyList<TutorialScriptDescriptor>> _registeredTutorials = [];
    private readonly Dictionary<TutorialScriptDescriptor, ITutorialScript> _models = [];
    private bool _disposed;

    /// <summary>A developer's switch: while it is off, new scenes get no tutorials.</summary>
    public static bool IsEnabled
    {
        get => Enabled.Value;
        set => Enabled.Value = value;
    }

    private TutorialProfile TutorialProfile => profileManager.Get<TutorialProfile>();

    public void Register(TutorialsConfig? config)
    {
        if (config is null)
            return;

        ObjectDisposedException.ThrowIf(_disposed, this);
        var descriptors = config.GetTutorials(checker);
        _registeredTutorials.Add(config, descriptors);
        foreach (var descriptor in descriptors)
        {
            _tutorials.Add(descriptor);
            if (!IsCompleted(descriptor))
                CreateTutorial(descriptor);
        }
    }

    public void Unregister(TutorialsConfig? config)
    {
        if (config is null || !_registeredTutorials.Remove(config, out var descriptors))
            return;

        foreach (var descriptor in descriptors)
        {
            _tutorials.Remove(descriptor);
            Terminate(descriptor);
        }
    }

    /// <summary>Whether a foreground tutorial runs or waits for its turn.</summary>
    public bool IsAnyActive() => _models.Values.Any(script => script is { IsQueued: true, IsBackground: false });

    public bool IsActive<T>() where T : ITutorialScript => _models.Values.OfType<T>().Any(script => script.IsRunning);

    public bool HasTutorial<T>() where T : ITutorialScript => Find<T>() is not null;

    public bool IsCompleted<T>() where T : ITutorialScript => IsCompleted(Find<T>()
        ?? throw new ArgumentException($"[TutorialManager] IsCompleted: Tutorial of type '{typeof(T).Name}' is not registered"));

    public T? GetConfig<T>() where T : TutorialScriptConfig =>
        _tutorials.Select(descriptor => descriptor.Config).OfType<T>().FirstOrDefault();

    public void Complete(TutorialScriptConfig config)
    {
        var descriptor = _tutorials.Find(candidate => candidate.Config == config)
            ?? throw new ArgumentException("[TutorialManager] Complete: Tutorial config is not registered", nameof(config));
        if (IsCompleted(descriptor))
            return;

        Terminate(descriptor);
        MarkCompleted(descriptor);
    }

    public void Dispose()
    {
        if (_disposed)
            return;

        _disposed = true;
        TerminateAll();
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource.Dispose();
    }

    internal IReadOnlyList<TutorialScriptDescriptor> GetActiveTutorials() => [.. _models.Keys];

    internal IReadOnlyList<TutorialScriptDescriptor> GetCompletedTutorials() => _tutorials.FindAll(IsCompleted);

    internal void TerminateAll()
    {
        foreach (var descriptor in GetActiveTutorials())
            Terminate(descriptor);
    }

    internal void CompleteAll()
    {
        TerminateAll();
        foreach (var descriptor in _tutorials.ToList())
            MarkCompleted(descriptor);
    }

    internal void SkipRunning()
    {
        foreach (var (descriptor, _) in _models.Where(model => model.Value.IsRunning).ToList())
        {
            Terminate(descriptor);
            TutorialProfile.CompleteTutorial(descriptor.Reference);
        }
    }

    /// <summary>The tutorial plays again at its next trigger.</summary>
    internal void RestartTutorial(TutorialScriptDescriptor descriptor)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        while (IsCompleted(descriptor))
            TutorialProfile.Remove(descriptor.Reference);
        Terminate(descriptor);
        CreateTutorial(descriptor);
    }

    // Not in the constructor, because the scripts ask for this manager.
    [Inject]
    private void Inject(List<TutorialsConfig> configs)
    {
        if (IsEnabled && presenceManager?.IsAllowed() != false)
            configs.ForEach(Register);
    }

    private TutorialScriptDescriptor? Find<T>() => _tutorials.Find(descriptor => descriptor.Config.ScriptType == typeof(T));

    private bool IsCompleted(TutorialScriptDescriptor descriptor) => TutorialProfile.IsCompleted(descriptor.Reference);

    private void MarkCompleted(TutorialScriptDescriptor descriptor)
    {
        TutorialProfile.CompleteTutorial(descriptor.Reference);
        dispatcher.Dispatch(new TutorialEvent(TutorialEvent.COMPLETED, descriptor));
    }

    // Listed before it is initialised, since a script may trigger itself there.
    private void CreateTutorial(TutorialScriptDescriptor descriptor)
    {
        var script = (ITutorialScript)instantiator.Instantiate(descriptor.Config.ScriptType);
        script.Ready += OnTutorialScriptReady;
        script.Completed += OnTutorialScriptCompleted;
        _models.Add(descriptor, script);
        script.Initialize(descriptor);
    }

    private bool Terminate(TutorialScriptDescriptor descriptor)
    {
        if (!_models.Remove(descriptor, out var script))
            return false;

        script.Dispose();
        return true;
    }

    private void OnTutorialScriptReady(TutorialScriptDescriptor descriptor)
    {
        if (!_models.TryGetValue(descriptor, out var script))
        {
            Log.Error($"[TutorialManager] OnTutorialScriptReady: Tutorial '{descriptor.AssetName}' instance not found");
            return;
        }

        script.Ready -= OnTutorialScriptReady;
        if (descriptor.IsBackground)
            script.Run(_cancellationTokenSource.Token).Forget();
        else
            actionQueue.Execute(TutorialActionPriorities.Tutorial, new TutorialQueueAction(script));
    }

    private void OnTutorialScriptCompleted(TutorialScriptDescriptor descriptor, bool success)
    {
        if (!Terminate(descriptor))
        {
            Log.Error($"[TutorialManager] OnTutorialScriptCompleted: Tutorial '{descriptor.AssetName}' instance not found");
            return;
        }

        dispatcher.Dispatch(new TutorialEvent(success ? TutorialEvent.COMPLETED : TutorialEvent.ABORTED, descriptor));
        Log.Info($"[TutorialManager] Tutorial '{descriptor.AssetName}' {(success ? "completed" : "aborted")}");
    }
}
