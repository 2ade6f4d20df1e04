namespace Core.RemoteSettings;

/// <summary>
/// An asset that holds a feature's shipped configuration (its "config" member), which the server may replace
/// by key.
/// </summary>
internal abstract class RemoteConfigSettings<T> : DataAsset, IRemoteConfigSettings where T : RemoteConfig<T>
{
    protected internal T _config = null!;

    public virtual string Key => typeof(T).Name.Split('`')[0];

    /// <summary>The applied remote replacement, else the shipped configuration.</summary>
    public T Config => _config.Get();

    object IRemoteConfigSettings.Config => Config;

    /// <summary>Offers a replacement, and answers whether a change now waits for <see cref="Apply"/>.</summary>
    public bool Alter(T? config)
    {
        _config.Set(config);
        return _config.Pending;
    }

    public void Apply() => _config.Apply();

    /// <summary>
    /// Follows the repository at once, back to the shipped values if the key is gone. Answers whether anything
    /// changed.
    /// </summary>
    public bool Refresh(IRemoteConfigRepository repository)
    {
        if (!Alter(repository.Get<T>(Key, null)))
            return false;

        Apply();
        return true;
    }
}
