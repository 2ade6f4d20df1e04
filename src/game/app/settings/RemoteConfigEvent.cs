namespace Core.RemoteSettings;

internal static class RemoteConfigEvent
{
    /// <summary>A signal: the remote values may have changed.</summary>
    public const string UPDATE = "RemoteConfigEvent.UPDATE";
}
