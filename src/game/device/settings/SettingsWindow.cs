namespace Game.Settings;

/// <summary>The settings. Inside a level they also offer to leave or restart it.</summary>
internal class SettingsWindow : Window<SettingsWindowModel>
{
    [Inject] private EventDispatcher _dispatcher = null!;

    public void OnExitClick() => HideAndAsk(SettingsEvent.EXIT).Forget();

    public void OnRetryClick() => HideAndAsk(SettingsEvent.RETRY).Forget();

    protected override Task ShowInitiation(CancellationToken token)
    {
        _dispatcher.Dispatch(new SettingsEvent(SettingsEvent.SHOW));
        return base.ShowInitiation(token);
    }

    protected override Task HideInitiation(CancellationToken token)
    {
        _dispatcher.Dispatch(new SettingsEvent(SettingsEvent.HIDE));
        return base.HideInitiation(token);
    }

    private async Task HideAndAsk(string request)
    {
        await Hide();
        _dispatcher.Dispatch(new SettingsEvent(request));
    }
}
