namespace Game.Tutorials;

/// <summary>
/// A presenter that is known to the <see cref="HintManager"/> from its injection until it is disposed or destroyed.
/// </summary>
internal abstract class AbstractHintPresenter : Component, IHintPresenter, IDisposable
{
    internal required string _rootID;

    private HintManager? _hintManager;

    public bool IsShowing { get; protected set; }

    public string RootID => _rootID;

    public abstract Task<bool> Show(IHintModel model);

    public abstract void Hide();

    public virtual void OnDispose() { }

    public void Dispose()
    {
        Interlocked.Exchange(ref _hintManager, null)?.Unregister(this);
        OnDispose();
    }

    // A pooled view is injected again at each use.
    [Inject]
    private void Inject(HintManager hintManager)
    {
        if (_hintManager is not null)
            return;

        _hintManager = hintManager;
        hintManager.Register(this);
        DestroyToken.Register(Dispose);
    }
}
