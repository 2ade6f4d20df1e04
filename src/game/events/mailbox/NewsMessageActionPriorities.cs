namespace Game.MailBox;

[ActionPriority]
internal static class NewsMessageActionPriorities
{
    /// <summary>A special message that opens by itself.</summary>
    public const string NewsMessageDisplay = "NewsMessageDisplay";
}
