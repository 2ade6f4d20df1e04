namespace Core.UI;

/// <summary>
/// A pooled view that is bound to one model at a time and completes the model's four points as it shows and hides.
/// Failures are logged here and end the model; they never reach the caller.
/// </summary>
internal abstract class UIComponent<T> : UIBase, IUIComponent where T : UIModel
{
    private CancellationTokenSource? _showCancellation;
    private CancellationTokenSource? _hideCancellation;

    /// <summary>Bound from <see cref="OnInitialize"/> until the view has hidden. Handlers ask <see cref="HasModel"/>.</summary>
    public T Model { get; private set; } = null!;

    public bool HasModel => Model is not null;

    public async Task Initialize(UIModel model)
    {
        try
        {
            Model = (T)model;
            await OnInitialize();
        }
        catch (Exception exception)
        {
            model.Destroy();
            if (exception is not OperationCanceledException)
                Log.Exception(exception);
        }
    }

    // Whoever awaits a point resumes inside these two methods and may give the view its next model there and then,
    // so both keep to the model they began with.
    public async Task Show()
    {
        if (BoundModel() is not { } model)
            return;

        Interlocked.Exchange(ref _hideCancellation, null)?.Cancel();
        using var cancellation = _showCancellation = CancellationTokenSource.CreateLinkedTokenSource(model.CancellationToken);
        try
        {
            model.CancellationToken.ThrowIfCancellationRequested();
            model.ShowInitiationSource.TrySetResult();
            model.CancellationToken.ThrowIfCancellationRequested();
            await ShowInitiation(cancellation.Token);
            cancellation.Token.ThrowIfCancellationRequested();
            Node.SetActive(true);
            await ShowCompletion(cancellation.Token);
            model.CancellationToken.ThrowIfCancellationRequested();
            model.ShowCompletionSource.TrySetResult();
        }
        catch (Exception exception)
        {
            Fail(exception, model.ShowInitiationSource, model.ShowCompletionSource);
            if (exception is not OperationCanceledException)
                Abandon(model);
        }
        finally
        {
            Interlocked.CompareExchange(ref _showCancellation, null, cancellation);
        }
    }

    public async Task Hide()
    {
        if (BoundModel() is not { } model || _hideCancellation is not null)
            return;

        using var cancellation = _hideCancellation = CancellationTokenSource.CreateLinkedTokenSource(model.CancellationToken);
        try
        {
            _showCancellation?.Cancel();
            model.CancellationToken.ThrowIfCancellationRequested();
            model.HideInitiationSource.TrySetResult();
            model.CancellationToken.ThrowIfCancellationRequested();
            await HideInitiation(cancellation.Token);
            cancellation.Token.ThrowIfCancellationRequested();
            Node.SetActive(false);
            await HideCompletion(cancellation.Token);
            model.CancellationToken.ThrowIfCancellationRequested();
            model.HideCompletionSource.TrySetResult();
            model.Dispose();
            Unbind(model);
        }
        catch (Exception exception)
        {
            Fail(exception, model.HideInitiationSource, model.HideCompletionSource);
            Abandon(model);
        }
        finally
        {
            Interlocked.CompareExchange(ref _hideCancellation, null, cancellation);
        }
    }

    public virtual void SetVisibility(bool state) => ApplyVisibility(state);

    /// <summary>The place to fill the view from its model. The view is injected, inactive, and may have been used before.</summary>
    protected virtual Task OnInitialize() => Task.CompletedTask;

    /// <summary>Runs while the node is still inactive.</summary>
    protected virtual Task ShowInitiation(CancellationToken token) => Task.CompletedTask;

    protected virtual Task ShowCompletion(CancellationToken token) => Task.CompletedTask;

    /// <summary>Runs while the node is still active.</summary>
    protected virtual Task HideInitiation(CancellationToken token) => Task.CompletedTask;

    protected virtual Task HideCompletion(CancellationToken token) => Task.CompletedTask;

    protected virtual void OnDestroyed() { }

    protected sealed override void OnBuilt()
    {
        // By token rather than by hook, because a view that was never active gets no OnDestroy.
        DestroyToken.Register(() =>
        {
            Log.Guard(OnDestroyed);
            if (HasModel)
                Abandon(Model);
        });
        base.OnBuilt();
    }

    private static void Fail(Exception exception, params ReadOnlySpan<CompletionSource> points)
    {
        if (exception is not OperationCanceledException)
            Log.Exception(exception);

        foreach (var point in points)
            _ = exception is OperationCanceledException ? point.TrySetCanceled() : point.TrySetException(exception);
    }

    private T? BoundModel()
    {
        if (!HasModel)
            Log.Warning("Model is null");
        return Model;
    }

    private void Abandon(T model)
    {
        model.Destroy();
        Unbind(model);
    }

    private void Unbind(T model)
    {
        if (Model == model)
            Model = null!;
    }
}
