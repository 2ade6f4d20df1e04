namespace Game.Tutorials;

/// <summary>
/// The base of every tutorial: it binds the configured triggers, plays the steps in order, and resumes at the saved step.
/// A subclass supplies <see cref="CanRun"/> and <see cref="GetSteps"/>.
/// </summary>
internal abstract class TutorialScript<T> : ITutorialScript, IEventListener where T : TutorialScriptConfig
{
    private readonly CancellationTokenSource _cancellationTokenSource = new();

    [Inject] private TriggerManager _triggerManager = null!;
    [Inject] private TutorialManager _tutorialManager = null!;

    private TutorialScriptDescriptor _descriptor = null!;
    private bool _disposed;
    private bool _isCompleted;
    private bool _forcedComplete;
    private CancellationTokenSource? _run;

    public event Action<TutorialScriptDescriptor>? Ready;

    public event CompletionDelegate? Completed;

    public bool IsQueued { get; private set; }

    public bool IsRunning { get; private set; }

    public bool IsBackground => _descriptor.IsBackground;

    public bool IsListenerActive => !_disposed;

    public bool IsListenerKilled => _disposed;

    [Inject] protected IProfileManager ProfileManager { get; private set; } = null!;
    [Inject] protected TutorialTracker TutorialTracker { get; private set; } = null!;
    [Inject] protected RequirementChecker Checker { get; private set; } = null!;

    protected T Config { get; private set; } = null!;

    protected string? CurrentStep { get; private set; }

    protected TutorialProfile TutorialProfile => ProfileManager.Get<TutorialProfile>();

    /// <summary>The tutorial's id in the player's tutorial profile.</summary>
    protected TutorialScriptReference Reference => _descriptor.Reference;

    protected bool IsFirstStep => string.IsNullOrEmpty(Record.Step) || Record.Step == GetSteps().FirstOrDefault()?.Key;

    /// <summary>Asked when a trigger fires. After a no, the script waits for the next one.</summary>
    protected abstract bool CanRun { get; }

    private TutorialRecord Record => field ??= TutorialProfile.AcquireRecord(_descriptor.Reference);

    public void Initialize(TutorialScriptDescriptor descriptor)
    {
        _descriptor = descriptor;
        Config = (T)descriptor.Config;
        BindTriggers();
        OnInitialize();
    }

    public async Task Run(CancellationToken cancellationToken)
    {
        if (_disposed)
            throw new OperationCanceledException();

        using var linked = CancellationTokenSource.CreateLinkedTokenSource(_cancellationTokenSource.Token, cancellationToken);
        var success = false;
        IsRunning = true;
        _run = linked;
        try
        {
            OnRun(cancellationToken);
            await RunSteps(linked.Token);
            success = true;
            Complete();
        }
        finally
        {
            _run = null;
            if (!success)
                Log.Guard(OnFailed);
            Finish(success);
        }
    }

    public void Abort()
    {
        if (IsQueued && !IsRunning)
            Finish(success: false);
    }

    public void Dispose()
    {
        if (_disposed)
            return;

        _disposed = true;
        Ready = null;
        Completed = null;
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource.Dispose();
        UnbindTriggers();
        OnDisposed();
    }

    /// <summary>Read one step at a time, so a later step may depend on how the earlier ones went.</summary>
    protected abstract IEnumerable<TutorialStepData> GetSteps();

    /// <summary>What is tracked as the step begins; nothing for an empty text.</summary>
    protected virtual string GetStepAnalyticsId(string stepId) => "";

    protected virtual void OnInitialize() { }

    protected virtual void OnTrigger() { }

    protected virtual void OnRun(CancellationToken cancellationToken) { }

    protected virtual void OnCompleted() { }

    /// <summary>
    /// A step threw or was cancelled. For a script disposed while it ran, this may follow <see cref="OnDisposed"/>.
    /// </summary>
    protected virtual void OnFailed() { }

    protected virtual void OnDisposed() { }

    /// <summary>Asks to run now, as a trigger without requirements does.</summary>
    protected void Trigger()
    {
        if (_disposed || IsRunning || (!IsBackground && _tutorialManager.IsAnyActive()) || !CanRun)
            return;

        IsQueued = true;
        OnTrigger();
        UnbindTriggers();
        Ready?.Invoke(_descriptor);
    }

    /// <summary>Saves the tutorial as completed. A step may call it before it does something that ends the scene.</summary>
    protected void Complete()
    {
        if (_isCompleted)
            return;

        _isCompleted = true;
        TutorialProfile.CompleteTutorial(_descriptor.Reference);
        OnCompleted();
    }

    /// <summary>Cuts the running tutorial short, as failed, when what it shows has gone from under it.</summary>
    protected void Stop() => _run?.Cancel();

    /// <summary>Ends the tutorial as completed once the present step is over.</summary>
    protected void ForceComplete() => _forcedComplete = true;

    protected void TrackStep(string? stepId) => TutorialTracker.Track(stepId);

    private void Trigger(TriggerData data)
    {
        if (!_disposed && Checker.Check(data.Requirements))
            Trigger();
    }

    private void BindTriggers()
    {
        foreach (var data in Config.Triggers)
            _triggerManager.Bind(data.Trigger, Config, () => Trigger(data));
    }

    private void UnbindTriggers()
    {
        foreach (var data in Config.Triggers)
            _triggerManager.Unbind(data.Trigger, Config);
    }

    private async Task RunSteps(CancellationToken cancellationToken)
    {
        var saved = Record.Step;
        foreach (var step in string.IsNullOrEmpty(saved) ? GetSteps() : GetSteps().SkipWhile(step => step.Key != saved))
        {
            cancellationToken.ThrowIfCancellationRequested();
            if (!step.Passive)
                Record.Step = step.Key;

            TrackStep(GetStepAnalyticsId(step.Key));
            Log.Info($"[Tutorial] {_descriptor.AssetName} step run: {step.Key}");
            CurrentStep = step.Key;
            await step.Method(cancellationToken);
            Log.Info($"[Tutorial] {_descriptor.AssetName} step completed: {step.Key}");
            if (_forcedComplete)
                return;
        }
    }

    private void Finish(bool success)
    {
        Completed?.Invoke(_descriptor, success);
        IsQueued = false;
        IsRunning = false;
    }

    /// <summary>One step, written as <c>(Method, "Key")</c>. A passive one is never saved as the place to resume at.</summary>
    protected sealed record TutorialStepData(Func<CancellationToken, Task> Method, string Key, bool Passive = false)
    {
        public static implicit operator TutorialStepData((Func<CancellationToken, Task> Method, string Key) step) =>
            new(step.Method, step.Key);

        public static implicit operator TutorialStepData((Func<CancellationToken, Task> Method, string Key, bool Passive) step) =>
            new(step.Method, step.Key, step.Passive);
    }
}
