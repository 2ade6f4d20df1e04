namespace Core;

/// <summary>A delay of fixed length in scaled game time that its owner can call off.</summary>
public sealed class IntervalTaskTimer : IDisposable
{
    private readonly float _duration;
    private readonly CancellationToken _cancellationToken;
    private CancellationTokenSource? _cancellation = new();

    public IntervalTaskTimer(float duration)
    {
        _duration = duration;
        _cancellationToken = _cancellation.Token;
    }

    /// <summary>One wait. After <see cref="Cancel"/> it ends cancelled at once.</summary>
    public async Task Start(CancellationToken token = default)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(_cancellationToken, token);
        await Wait.Seconds(_duration, linked.Token);
    }

    public void Cancel() => CancellationUtil.CancelAndDispose(ref _cancellation);

    public void Dispose()
    {
        _cancellation?.Dispose();
        _cancellation = null;
    }
}
