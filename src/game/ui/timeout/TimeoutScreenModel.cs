namespace Core.UI;

/// <summary>A screen that covers an outside operation, and lets the player abort it once it has taken too long.</summary>
internal sealed class TimeoutScreenModel : WindowModel, ITimeoutLifecycle
{
    public const string Address = "Assets/GameAssets/Common/Prefabs/Screens/TimeoutScreen.prefab";

    private readonly CompletionSource _timeoutCompletion = new();
    private readonly CompletionSource _abortAllowed = new();
    private CancellationTokenSource? _timeoutCancellation = new();

    /// <param name="timeout">In seconds.</param>
    public TimeoutScreenModel(int timeout) : base(Address)
    {
        Timeout = timeout;
        TimeoutCancellationToken = _timeoutCancellation.Token;
        Layer = UILayer.Overlay;
    }

    public int Timeout { get; }

    public LocalizationText AwaitText { get; set; }

    public LocalizationText AbortText { get; set; }

    public Task TimeoutCompletionTask => _timeoutCompletion.NewWaiter();

    public CancellationToken TimeoutCancellationToken { get; }

    CancellationToken ITimeoutLifecycle.CancellationToken => TimeoutCancellationToken;

    public void Cancel() => _timeoutCancellation?.Cancel();

    /// <summary>Said above the wait once the abort is offered early.</summary>
    public LocalizationText Note { get; private set; }

    /// <summary>
    /// Offers the abort at once: the operation can no longer end while the player waits here. The note says why, and
    /// stays until the screen goes.
    /// </summary>
    public void AllowAbort(LocalizationText note = default)
    {
        Note = note;
        _abortAllowed.TrySetResult();
    }

    public Task AbortAllowed => _abortAllowed.NewWaiter();

    /// <summary>
    /// While set, the operation is asking the player in a dialog of its own, over this screen: nothing here looks busy
    /// meanwhile, as nothing is being waited for but the player.
    /// </summary>
    public bool Asking { get; set; }

    /// <summary>The operation has ended, and the screen hides.</summary>
    public new void Dispose() => _timeoutCompletion.TrySetResult();

    protected override void OnDispose() => Interlocked.Exchange(ref _timeoutCancellation, null)?.Dispose();
}
