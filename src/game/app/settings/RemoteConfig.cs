namespace Core.RemoteSettings;

/// <summary>
/// A configuration that can carry a remote replacement of itself. Only its <c>[JsonProperty]</c> members are
/// remote.
/// </summary>
internal abstract class RemoteConfig<T> : HashObject where T : RemoteConfig<T>
{
    private T? _remote;
    private T? _update;

    /// <summary>A replacement, or the removal of one, waits for <see cref="Apply"/>.</summary>
    public bool Pending => !ReferenceEquals(_remote, _update);

    public T Get() => _remote ?? (T)this;

    /// <summary>
    /// Offers a replacement, which is ignored if its hash is that of the applied one. Null asks for the local
    /// values back.
    /// </summary>
    public void Set(T? update)
    {
        var isApplied = _remote is null ? update is null : update is not null && _remote.Hash == update.Hash;
        if (!isApplied)
            _update = update;
    }

    public void Apply() => _remote = _update;
}
