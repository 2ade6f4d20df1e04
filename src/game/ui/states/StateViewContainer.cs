namespace Core.UI;

/// <summary>A view's named looks. Setting the state drives every <see cref="StateView"/> whose nearest container this is.</summary>
internal class StateViewContainer : Component
{
    private List<StateView>? _views;
    private string? _currentState;
    private int _pendingViews;
    private int _stateVersion;
    private CompletionSource? _appliedSource;

    public IReadOnlyList<string> States { get; init; } = [];

    /// <summary>The look that the template starts in.</summary>
    public string? InitialState { get; init; }

    /// <summary>Draws one of <see cref="States"/> at each enabling.</summary>
    public bool Randomize { get; init; }

    public string? State
    {
        get => _currentState ?? InitialState;
        set
        {
            if (value != _currentState)
                Apply(value);
        }
    }

    private List<StateView> Views => _views ??= Node.GetAllInChildren<StateView>(includeInactive: true)
        .FindAll(view => view.Node.GetInParent<StateViewContainer>() == this);

    /// <summary>Ends when every view shows the current state, and is cancelled by the next state.</summary>
    public Task WaitForStateApplied(CancellationToken cancellationToken = default)
    {
        if (cancellationToken.IsCancellationRequested)
            return Task.FromCanceled(cancellationToken);
        if (IsDestroyed)
            return Task.FromCanceled(DestroyToken);

        return _pendingViews > 0 ? (_appliedSource ??= new CompletionSource()).NewWaiter().WithCancellation(cancellationToken) : Task.CompletedTask;
    }

    // Not through State, so that the first state that code sets still applies even if it is this one.
    protected override void OnBuilt()
    {
        var views = Views;
        if (_currentState is null && InitialState is not null)
            views.ForEach(view => view.Invalidate(InitialState));
    }

    protected override void OnEnable()
    {
        if (Randomize)
            State = States.Count > 0 ? States[Rng.Range(0, States.Count)] : null;
    }

    protected override void OnDestroy()
    {
        _pendingViews = 0;
        _stateVersion++;
        TakeAppliedSource()?.TrySetCanceled();
    }

    private void Apply(string? state)
    {
        _currentState = state;
        var version = ++_stateVersion;
        _pendingViews = Views.Count(view => view.IsAlive());
        TakeAppliedSource()?.TrySetCanceled();

        // A view may set the state again, which supersedes the rest of this walk.
        for (var i = 0; i < Views.Count && version == _stateVersion; i++)
            Views[i].OrNull()?.Invalidate(state, OnViewCompleted);

        void OnViewCompleted()
        {
            if (version == _stateVersion && --_pendingViews <= 0)
                TakeAppliedSource()?.TrySetResult();
        }
    }

    private CompletionSource? TakeAppliedSource() => Interlocked.Exchange(ref _appliedSource, null);
}
