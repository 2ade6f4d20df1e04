namespace Core.RemoteSettings;

/// <summary>A <see cref="RemoteConfigSettings{T}"/> of any configuration class.</summary>
internal interface IRemoteConfigSettings
{
    string Key { get; }

    object Config { get; }
}
