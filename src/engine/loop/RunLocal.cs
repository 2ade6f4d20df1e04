namespace Gemlace.Engine;

/// <summary>
/// A cell for mutable static state. It is filled on first use and emptied when the run ends; a disposable value is
/// disposed then. Without a factory it starts at the type's default.
/// </summary>
public sealed class RunLocal<T>(Func<T>? create = null)
{
    private readonly Lock _lock = new();
    private volatile bool _isSet;
    private T _value = default!;

    public T Value
    {
        get => _isSet ? _value : Fill();
        set
        {
            lock (_lock)
                Store(value);
        }
    }

    private T Fill()
    {
        lock (_lock)
        {
            if (!_isSet && create is not null)
                Store(create());
            return _value;
        }
    }

    private void Store(T value)
    {
        _value = value;
        if (!_isSet)
            Run.OnEnd(Reset);
        _isSet = true;
    }

    private void Reset()
    {
        try
        {
            (_value as IDisposable)?.Dispose();
        }
        finally
        {
            _isSet = false;
            _value = default!;
        }
    }
}
