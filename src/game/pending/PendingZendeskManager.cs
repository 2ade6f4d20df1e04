using Core.Zendesk;

namespace Game.Pending;

/// <summary>A support desk that only notes the request.</summary>
internal sealed class PendingZendeskManager : IZendeskManager
{
    public void CreateTicket() => Log.Info("[Zendesk] CreateTicket");

    public void OpenHelp() => Log.Info("[Zendesk] OpenHelp");

    public bool HasNewSupportMessages() => false;
}
