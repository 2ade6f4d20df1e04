namespace Core.Zendesk;

/// <summary>The support desk: a conversation with the agents, the help centre, and whether replies wait unread.</summary>
internal interface IZendeskManager
{
    void CreateTicket();

    void OpenHelp();

    bool HasNewSupportMessages();
}
