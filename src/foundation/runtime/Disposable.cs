namespace Core;

/// <summary>A scope that runs a callback when it is first disposed.</summary>
public sealed class Disposable(Action? callback) : IDisposable
{
    private Action? _callback = callback;

    public bool Disposed => _callback is null;

    public void Dispose()
    {
        // Dropped first, so that a callback that throws or disposes again still runs only once.
        var pending = _callback;
        _callback = null;
        pending?.Invoke();
    }
}
