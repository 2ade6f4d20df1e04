using System.Runtime.CompilerServices;

namespace Gemlace.Engine;

public enum AssetStatus
{
    /// <summary>Still loading, or released.</summary>
    None,
    Succeeded,
    Failed,
}

/// <summary>One claim on a load. The asset stays loaded until every claim on it is released.</summary>
public abstract class AssetHandle : IDisposable
{
    private readonly CompletionSource _done = new();
    private Action? _onRelease;

    private protected AssetHandle(bool isValid)
    {
        IsValid = isValid;
        if (isValid)
            AssetStore.Current.Handles.Add(this);
        else
            _done.TrySetResult();
    }

    /// <summary>False for an empty handle and for a released one.</summary>
    public bool IsValid { get; private set; }

    public bool IsDone => _done.IsCompleted;

    public AssetStatus Status { get; private set; }

    public object? Result { get; private set; }

    public Exception? Failure { get; private set; }

    /// <summary>From 0 to 1; only downloads have steps in between.</summary>
    public float Progress => Status == AssetStatus.Succeeded ? 1 : MeasureProgress?.Invoke() ?? 0;

    /// <summary>Ends with the load and never throws: read <see cref="Status"/> afterwards.</summary>
    public Task Completion => _done.NewWaiter();

    internal Func<float>? MeasureProgress { get; set; }

    /// <summary>Gives the claim up, also in mid-load, which cancels whoever awaits it. Releasing again does nothing.</summary>
    public void Release()
    {
        if (!IsValid)
            return;

        IsValid = false;
        Status = AssetStatus.None;
        Result = null;
        AssetStore.Current.Handles.Remove(this);
        _onRelease?.Invoke();
        _onRelease = null;
        _done.TrySetResult();
    }

    void IDisposable.Dispose() => Release();

    internal void OnRelease(Action action) => _onRelease += action;

    internal void Succeed(object result) => Finish(AssetStatus.Succeeded, result, null);

    internal void Fail(Exception failure) => Finish(AssetStatus.Failed, null, failure);

    private void Finish(AssetStatus status, object? result, Exception? failure)
    {
        if (IsDone)
            return;

        (Status, Result, Failure) = (status, result, failure);
        _done.TrySetResult();
    }
}

/// <summary>A handle that can be awaited for its result.</summary>
public sealed class AssetHandle<T> : AssetHandle where T : class
{
    internal AssetHandle(bool isValid = true) : base(isValid)
    {
    }

    public static AssetHandle<T> Empty { get; } = new(isValid: false);

    public new T? Result => (T?)base.Result;

    public TaskAwaiter<T> GetAwaiter() => ToTask().GetAwaiter();

    /// <summary>The result, or the load's failure. Cancelling ends the wait only; the handle is still the caller's.</summary>
    public async Task<T> ToTask(CancellationToken token = default)
    {
        token.ThrowIfCancellationRequested();
        await Completion.WithCancellation(token);
        return Result ?? throw Failure ?? new OperationCanceledException("The asset handle was released.");
    }
}
