/*
 * Sets up the prompt from its model and sends the player to the store. A hard prompt hides the
 * close button and ignores the veil and the back button, while a soft one keeps the base
 * behaviour. Showing, hiding and going to the store are each tracked through the manager, whose
 * event type comes from the current status, not from Model.Hard.
 */
namespace Core.HardSoftUpdate;

/// <summary>Leads to the store. The hard prompt cannot be closed.</summary>
internal sealed partial class HardSoftUpdateWindow : Window<HardSoftUpdateModel>
{
    internal required LocalizationModule _localizationModule;

    [Inject] private HardSoftUpdateManager _manager = null!;
    [Inject] private StoreConfig _storeConfig = null!;
    [Inject] private Core.Links.LinkOpener _links = null!;

    public void GoToStore()
    {
        _manager.Track("update_goto");
        _links.Open(_storeConfig.GetStoreURL());
    }

    protected override Task OnInitialize()
    {
        Close?.Node.SetActive(!Model.Hard);
        _localizationModule.UpdateKey(Model.Locale);
        return Task.CompletedTask;
    }

    protected override async Task ShowInitiation(CancellationToken token)
    {
        // Awaited first, so "update_show" is sent only once the base step has finished without
        // failing.
        await base.ShowInitiation(token);
        _manager.Track("update_show");
    }

    protected override Task HideCompletion(CancellationToken token)
    {
        _manager.Track("update_hide");
        return base.HideCompletion(token);
    }

    protected override void OnVeilClick()
    {
        if (!Model.Hard)
            base.OnVeilClick();
    }

    protected override void OnBackButton()
    {
        if (!Model.Hard)
            base.OnBackButton();
    }
}
