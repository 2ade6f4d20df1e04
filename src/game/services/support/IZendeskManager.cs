namespace Core.Zendesk;

/// <summary>The support desk: a conversation with the agents, the help centre, and whether replies wait unread.</summary>
internal interface IZendeskManager
{
    /// <summary>Opens the conversation with the agents; ends once the player has left it, or at once when it cannot open.</summary>
    Task CreateTicket();

    void OpenHelp();

    bool HasNewSupportMessages();
}
