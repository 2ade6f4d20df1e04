namespace Gemlace.Platform;

public enum SupportLanguage
{
    English, Russian, French, German, Spanish, Portuguese, Japanese, Korean, SimplifiedChinese, TraditionalChinese, Italian,
}

public sealed record SupportOptions(string ChannelKey, SupportLanguage Language, bool ValidateMetadata, bool Analytics);

/// <summary>The player as the support desk knows them. A user exists once the player has first written.</summary>
public sealed record SupportUser(string Id);

public sealed record SupportParticipant(string AppUserId, int UnreadCount);

public sealed record SupportConversation(string Id, IReadOnlyList<SupportParticipant> Participants);

/// <summary>One page of a user's conversations. <see cref="AppUserId"/> is whose they are, when the service says.</summary>
public sealed record SupportConversationPage(IReadOnlyList<SupportConversation> Conversations, string? AppUserId, bool HasMore);

/// <summary>
/// The support desk's messaging service: a conversation screen, a help centre, and the count of replies not read yet.
/// Its tasks may end off the frame loop.
/// </summary>
[StandIn(typeof(SupportDeskStandIn))]
public interface ISupportDesk
{
    /// <summary>The service's own tally of unread replies, which it updates itself while its screen is open.</summary>
    UnreadMessageCount UnreadMessages { get; }

    /// <summary>The fonts its screens fall back to, after the first.</summary>
    IList<string> FontFallbacks { get; }

    SupportUser? CurrentUser { get; }

    Task<bool> Initialize(SupportOptions options, CancellationToken token);

    /// <summary>Tears the service down, so that it can be set up again in another language.</summary>
    void Invalidate();

    void SetConversationTags(IReadOnlyList<string> tags);

    Task SetConversationFields(IEnumerable<KeyValuePair<string, string>> fields);

    Task ShowMessaging();

    Task ShowHome();

    /// <summary>Null when the service could not answer.</summary>
    Task<SupportConversationPage?> GetConversations(SupportUser user, int offset, CancellationToken token);
}
