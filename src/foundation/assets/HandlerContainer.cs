namespace Core;

/// <summary>Owns the handle of the sprite that its node shows, and releases it with the next sprite or with the node.</summary>
public sealed class HandlerContainer : Component
{
    private AssetHandle? _handle;
    private bool _destroyed;
    private int _lastRequested;
    private int _lastShown;

    // Through the token, because a node that was never active gets no OnDestroy.
    public HandlerContainer() => DestroyToken.Register(() =>
    {
        _handle?.Release();
        _destroyed = true;
    });

    public void Initialize(AssetHandle handle)
    {
        _handle?.Release();
        _handle = _destroyed ? null : handle;
        if (_destroyed)
            handle.Release();
    }

    internal int NumberRequest() => ++_lastRequested;

    /// <summary>False when a later request has overtaken this one, as a sprite that is loaded already does.</summary>
    internal bool TryShow(int request)
    {
        _lastShown = Math.Max(_lastShown, request);
        return _lastShown == request;
    }
}
