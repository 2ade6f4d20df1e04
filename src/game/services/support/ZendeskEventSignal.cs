namespace Core.Zendesk;

internal static class ZendeskEventSignal
{
    /// <summary>Whether replies wait unread has changed.</summary>
    public const string REQUEST_UPDATE = "ZendeskEventSignal.REQUEST_UPDATE";
}
