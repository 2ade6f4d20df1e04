using Game.Bank;
using Game.Energy;
using Game.EventEnergy;

namespace Game;

/// <summary>The counters and buttons around the board.</summary>
internal sealed partial class CoreHUD : HUD
{
    /// <summary>What the back key does in place of asking to quit.</summary>
    internal Action? _systemBackHandler;

    [Inject] private IBankManager _bankManager = null!;
    [Inject] private IEnergyRestoreManager _energyRestoreManager = null!;
    [Inject] private EventEnergyRestoreManager _eventEnergyRestoreManager = null!;

    public void ShowBank()
    {
        if (!TutorialLocker.Locked)
            Dispatcher.Dispatch(new BankEvent(BankEvent.SHOW, "widget_core", BankReason.User));
    }

    public void RestoreEnergy()
    {
        if (!TutorialLocker.Locked)
            _energyRestoreManager.TryRestoreEnergyAsync("widget", "restore_energy_core").Forget();
    }

    /// <summary>The event energy's own refill, as in the gallery: a tap on its counter asks for more of it, not of the energy.</summary>
    public void RestoreEventEnergy()
    {
        if (!TutorialLocker.Locked)
            RestoreEventEnergyAsync().Forget();
    }

    public override void OnBackButton()
    {
        if (_systemBackHandler is null)
            base.OnBackButton();
        else
            _systemBackHandler();
    }

    private async Task RestoreEventEnergyAsync()
    {
        EventEnergyRestoreResult result;
        do
            (result, _) = await _eventEnergyRestoreManager.TryRestoreEnergyAsync("widget_core");
        while (result == EventEnergyRestoreResult.Bank);
    }

    // The board has no tab bar to leave the bank by.
    [EventHandler(BankEvent.SHOW)]
    private void OnShowBank(BankEvent request) =>
        _bankManager.Show(request.Source, request.Reason, request.Options.GetValueOrDefault() | BankOption.ShowClose);

    [EventHandler(BankEvent.HIDE)]
    private void OnHideBank() => _bankManager.Hide();

    [EventHandler(CoreAdditionalWidgetEvent.ADDED)]
    private void OnWidgetAdded(CoreAdditionalWidgetEvent added) => InjectWidget(added.Injection).Forget();
}
