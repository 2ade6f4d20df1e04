/*
 * Holds four points in the life of a window, showing begun and done, then hiding begun and done,
 * for code that must wait on them before a window exists. The owner completes the public sources,
 * and each waiting property asks its source for a new waiter. Dispose cancels the token, whose
 * callback then cancels the points still open.
 */
namespace Game.Offers;

/// <summary>Stands for an offer's window before there is one. Disposing cancels the points that were not reached.</summary>
internal sealed class OfferMediatorUILifecycle : IUILifecycle, IDisposable
{
    public readonly CompletionSource ShowInitiationSource = new();
    public readonly CompletionSource ShowCompletionSource = new();
    public readonly CompletionSource HideInitiationSource = new();
    public readonly CompletionSource HideCompletionSource = new();

    private CancellationTokenSource? _cancellationTokenSource = new();

    public OfferMediatorUILifecycle(string context)
    {
        Context = context;
        // Kept apart from its source, because CancellationTokenSource.Token throws once the source
        // is disposed.
        CancellationToken = _cancellationTokenSource.Token;
        CancellationToken.Register(() =>
        {
            foreach (var point in new[] { ShowInitiationSource, ShowCompletionSource, HideInitiationSource, HideCompletionSource })
                point.TrySetCanceled(CancellationToken);
        });
    }

    public string Context { get; }

    public CancellationToken CancellationToken { get; }

    /// <summary>A mediator may keep <see cref="HideCompletion"/> open for longer than this.</summary>
    public bool HasWindowHidden { get; set; }

    public Task ShowInitiation => ShowInitiationSource.NewWaiter();

    public Task ShowCompletion => ShowCompletionSource.NewWaiter();

    public Task HideInitiation => HideInitiationSource.NewWaiter();

    public Task HideCompletion => HideCompletionSource.NewWaiter();

    public void Dispose() => CancellationUtil.CancelAndDispose(ref _cancellationTokenSource);
}
