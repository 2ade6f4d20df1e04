namespace Core.Tolmund;

/// <summary>Sends the player to the store for the version that the server's profile needs.</summary>
internal sealed partial class SynchroNeedUpdateWindow : Window<SynchroNeedUpdateWindowModel>
{
    [Inject] private SynchroTracker _tracker = null!;
    [Inject] private StoreConfig _config = null!;
    [Inject] private Core.Links.LinkOpener _links = null!;

    public void Restart()
    {
        _tracker.Track("synchro_update_clicked", Model.Synchro, SynchroResult.Server);
        _links.Open(_config.GetStoreURL());
    }

    protected override Task OnInitialize()
    {
        _tracker.Track("synchro_update_request", Model.Synchro, SynchroResult.Server);
        return Task.CompletedTask;
    }
}
