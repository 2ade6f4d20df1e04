using System.Diagnostics.CodeAnalysis;

namespace Game.Offers;

/// <summary>Asks for an offer on a feature's behalf, and gives the feature that offer's window to wait for. One at a time.</summary>
internal abstract class BaseOfferMediator(OfferManager offerManager) : IEventListener
{
    private OfferMediatorUILifecycle? _lifecycle;

    public virtual bool IsListenerActive => _lifecycle is not null;

    public virtual bool IsListenerKilled => false;

    public bool TryProduceOffer(string context, [NotNullWhen(true)] out IUILifecycle? lifecycle)
    {
        lifecycle = null;
        if (_lifecycle is not null)
            return false;

        // Pending before the question, because a pooled window may open before the answer is back.
        var pending = _lifecycle = new OfferMediatorUILifecycle(context);
        try
        {
            if (offerManager.TryProduce(context))
                lifecycle = pending;
        }
        finally
        {
            if (lifecycle is null)
                Abandon();
        }

        if (lifecycle is not null)
            CompleteWithoutWindow(pending).Forget();
        return lifecycle is not null;
    }

    /// <summary>An override that has more to show calls <see cref="CompleteLifecycle"/> when that is over.</summary>
    protected virtual void OnHideCompletion(OfferWindowModel offerWindowModel) => CompleteLifecycle();

    protected void CompleteLifecycle()
    {
        // Freed first: the waiter resumes at once, and may ask for the next offer.
        using var ended = _lifecycle;
        _lifecycle = null;
        ended?.HideCompletionSource.TrySetResult();
    }

    // An offer that accepted may still show nothing: it has no segment, say, or the queue drops its action.
    private async Task CompleteWithoutWindow(OfferMediatorUILifecycle pending)
    {
        await Wait.While(() => offerManager.IsAttempting(pending.Context), pending.CancellationToken);
        if (_lifecycle == pending && !pending.HasWindowHidden)
            CompleteLifecycle();
    }

    private OfferMediatorUILifecycle? LifecycleOf(WindowEvent windowEvent) =>
        windowEvent.Model is OfferWindowModel window && window.Source == _lifecycle?.Context ? _lifecycle : null;

    [EventHandler(WindowEvent.SHOW_INITIATION)]
    private void OnWindowShowInitiation(WindowEvent windowEvent) => LifecycleOf(windowEvent)?.ShowInitiationSource.TrySetResult();

    [EventHandler(WindowEvent.SHOW_COMPLETION)]
    private void OnWindowShowCompletion(WindowEvent windowEvent) => LifecycleOf(windowEvent)?.ShowCompletionSource.TrySetResult();

    [EventHandler(WindowEvent.HIDE_INITIATION)]
    private void OnWindowHideInitiation(WindowEvent windowEvent) => LifecycleOf(windowEvent)?.HideInitiationSource.TrySetResult();

    [EventHandler(WindowEvent.HIDE_COMPLETION)]
    private void OnWindowHideCompletion(WindowEvent windowEvent)
    {
        if (LifecycleOf(windowEvent) is not { } pending)
            return;

        pending.HasWindowHidden = true;
        OnHideCompletion((OfferWindowModel)windowEvent.Model);
    }

    [EventHandler(GameStateEvent.CHANGED)]
    private void Abandon()
    {
        using var ended = _lifecycle;
        _lifecycle = null;
    }
}
