namespace Core.Zendesk;

internal static class ZendeskEventSignal
{
    /// <summary>The flag of new support messages may have changed.</summary>
    public const string REQUEST_UPDATE = "ZendeskEventSignal.REQUEST_UPDATE";
}
