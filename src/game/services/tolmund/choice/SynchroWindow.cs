/*
 * Shows two profiles side by side and turns a click on either into a confirmed choice. A click
 * opens an alert, and only a Success result goes on: the choice is applied through TolmundManager,
 * the model's callback runs, and the window hides if it still has its model. The server side
 * reaches the alert only while the synchro is allowed; otherwise it shows the need-update window.
 * Both buttons share _confirmation, which keeps a second alert from opening over the first.
 */
namespace Core.Tolmund;

/// <summary>Shows the device's profile beside the server's. The only way out is to pick one.</summary>
internal sealed partial class SynchroWindow : Window<SynchroWindowModel>
{
    internal required SynchroProfileView _deviceView;
    internal required SynchroProfileView _serverView;

    [Inject] private TolmundManager _tolmund = null!;
    [Inject] private WindowManager _windowManager = null!;
    [Inject] private SynchroTracker _tracker = null!;

    /// <summary>
    /// Set while the alert is up and null otherwise, so it also serves as the busy flag that both
    /// buttons check.
    /// </summary>
    private IUILifecycle? _confirmation;

    public void OnClickDevice() => OpenConfirmationPopup(SynchroResult.Device).Forget();

    public void OnClickServer()
    {
        if (Model.Synchro.IsSynchroAllowed)
            OpenConfirmationPopup(SynchroResult.Server).Forget();
        else if (_confirmation is null)
            _windowManager.Show(new SynchroNeedUpdateWindowModel(Model.Synchro));
    }

    protected override Task OnInitialize()
    {
        _tracker.Track("synchro_window", Model.Synchro, SynchroResult.Unknown);
        _deviceView.Setup(Model.DeviceProfile, null);
        _serverView.Setup(Model.ServerProfile, Model.Synchro.Timestamp);
        return Task.CompletedTask;
    }

    // The window can't be dismissed.
    protected override void OnVeilClick() { }

    protected override void OnCloseClick() { }

    protected override void OnBackButton() { }

    private async Task OpenConfirmationPopup(SynchroResult result)
    {
        if (_confirmation is not null)
            return;

        // Kept in a local because the window may have lost its model by the time the later steps
        // run, and they still need the synchro, both profiles and the callback.
        var model = Model;
        _tracker.Track("synchro_choice", model.Synchro, result);
        if (!await Confirm())
            return;

        _tracker.Track("synchro_submit", model.Synchro, result);
        // Applied before the callback, which is promised a choice that has already been carried
        // out.
        Apply(result, model.DeviceProfile, model.ServerProfile);
        model.Callback(result);

        // The restart on the server's profile may already have taken the window away.
        if (HasModel)
            await Hide();
    }

    private async Task<bool> Confirm()
    {
        var alert = new AlertWindowModel("synchronization.confirmation.header", "synchronization.confirmation.desc")
        {
            Confirm = "synchronization.confirmation.btn.confirm",
            Decline = "synchronization.confirmation.btn.back",
        };
        try
        {
            _confirmation = _windowManager.Show(alert);
            await _confirmation.HideCompletion;
            return alert.Result == AlertResult.Success;
        }
        finally
        {
            // Cleared even when showing or waiting throws; a leftover value would make both
            // buttons ignore every later click.
            _confirmation = null;
        }
    }

    private void Apply(SynchroResult result, Profile device, Profile server)
    {
        var saveIDs = $"saveID: {device.SaveID} -> {server.SaveID}";
        if (result == SynchroResult.Device)
        {
            Log.Info($"[Tolmund] Synchro Device, {saveIDs}");
            _tolmund.SynchronizeDevice();
        }
        else
        {
            Log.Info($"[Tolmund] Synchro Server - userID: {device.UserID} -> {server.UserID}, {saveIDs}");
            _tolmund.SynchronizeServer();
        }
    }
}
