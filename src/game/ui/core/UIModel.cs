namespace Core.UI;

/// <summary>What a view shows, and its owner's handle on it. A model is shown at most once.</summary>
internal class UIModel : IUILifecycle
{
    public readonly CompletionSource ShowInitiationSource = new();
    public readonly CompletionSource ShowCompletionSource = new();
    public readonly CompletionSource HideInitiationSource = new();
    public readonly CompletionSource HideCompletionSource = new();

    public UIModel(string prefab)
    {
        Prefab = prefab;
        CancellationSource = new CancellationTokenSource();
        CancellationToken = CancellationSource.Token;
        CancellationToken.Register(CancelOpenPoints);
    }

    /// <summary>The address of the view's template.</summary>
    public string Prefab { get; }

    public UILayer Layer { get; set; } = UILayer.UI;

    /// <summary>Null once the model is disposed.</summary>
    public CancellationTokenSource? CancellationSource { get; private set; }

    public CancellationToken CancellationToken { get; }

    public virtual Task ShowInitiation => ShowInitiationSource.NewWaiter();

    public virtual Task ShowCompletion => ShowCompletionSource.NewWaiter();

    public virtual Task HideInitiation => HideInitiationSource.NewWaiter();

    public virtual Task HideCompletion => HideCompletionSource.NewWaiter();

    /// <summary>Ends the element at once, without its hide steps: every point not yet reached is cancelled.</summary>
    public void Destroy()
    {
        CancellationSource?.Cancel();
        Dispose();
    }

    public void Dispose()
    {
        if (CancellationSource is not { } source)
            return;

        CancellationSource = null;
        source.Dispose();
        OnDispose();
    }

    protected virtual void OnDispose() { }

    private void CancelOpenPoints()
    {
        ShowInitiationSource.TrySetCanceled(CancellationToken);
        ShowCompletionSource.TrySetCanceled(CancellationToken);
        HideInitiationSource.TrySetCanceled(CancellationToken);
        HideCompletionSource.TrySetCanceled(CancellationToken);
    }
}
