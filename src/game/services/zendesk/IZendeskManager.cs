namespace Core.Zendesk;

/// <summary>The support desk: writing to support, the help centre, and whether support has written back.</summary>
internal interface IZendeskManager
{
    void CreateTicket();

    void OpenHelp();

    bool HasNewSupportMessages();
}
