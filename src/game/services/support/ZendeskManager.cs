using Core.Zendesk;
using Gemlace.Platform;

namespace Game.Zendesk;

/// <summary>
/// Opens the support desk in the game's language, labels every conversation with facts about the player, and keeps
/// the flag of unread replies that the settings show.
/// </summary>
[Setup(Grant = [SetupID.Zendesk], Dependency = [SetupID.Profile, SetupID.GDPR])]
internal sealed partial class ZendeskManager(
    EventDispatcher dispatcher,
    ZendeskConfig config,
    RequirementChecker checker,
    IProfileManager profileManager,
    ILocalizationManager localizationManager,
    WindowManager windowManager) : IZendeskManager, ISetupable, IDisposable
{
    private const double PollSeconds = 30;
    private const long NewbieSeconds = 30 * 24 * 60 * 60 - 1;

    private readonly ISupportDesk _messaging = PlatformServices.Get<ISupportDesk>();

    private CancellationTokenSource? _cancellationToken;
    private CancellationToken _lifetimeToken;
    private bool _hasNewSupportMessages;
    private bool _initialized;
    private bool _checkingUpdates;
    private bool _refreshUnreadMessages;
    private Locale _locale;
    private ZendeskUnreadMessages? _unreadMessages;

    public async Task<bool> Setup()
    {
        // A restart sets everything up again: the polling of the run before must stop, or each restart adds one.
        _lifetimeToken = CancellationUtil.CancelAndRenew(ref _cancellationToken);
        var initialized = await InitializeAsync();
        if (initialized)
            ObserveUpdates(_lifetimeToken).Forget();
        return initialized;
    }

    public async Task CreateTicket()
    {
        if (!CheckConnection())
            return;

        // Whoever waits for the desk to close goes on after a failure to open it too, which is only logged.
        try
        {
            await OpenScreen(_messaging.ShowMessaging).SuppressCancellation();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    public void OpenHelp()
    {
        if (CheckConnection())
            OpenScreen(_messaging.ShowHome).Forget();
    }

    public bool HasNewSupportMessages() => _hasNewSupportMessages;

    [EventHandler(ApplicationEventSignal.RESUME)]
    public void OnResume()
    {
        if (_initialized)
            CheckUpdates();
    }

    public void Dispose()
    {
        _initialized = false;
        _cancellationToken?.Cancel();
        DropCounter();
        _cancellationToken?.Dispose();
        _cancellationToken = null;
    }

    private async Task<bool> InitializeAsync()
    {
        var locale = localizationManager.Locale;
        var options = new SupportOptions(config.ChannelKey, LanguageOf(locale, Device.Language), ValidateMetadata: true, Analytics: true);
        var initialized = await _messaging.Initialize(options, _lifetimeToken);
        _lifetimeToken.ThrowIfCancellationRequested();
        if (!initialized)
            return false;

        DropCounter();
        _unreadMessages = new ZendeskUnreadMessages(_messaging);
        _unreadMessages.CountChanged += OnUnreadCountChanged;
        _initialized = true;
        _locale = locale;
        SetupFonts();
        CheckUpdates();
        return true;
    }

    private async Task<bool> ApplyLocaleAsync()
    {
        var locale = localizationManager.Locale;
        if (_locale == locale)
            return true;

        Log.Info($"[Zendesk] Locale changed {_locale} => {locale}, reinitialize SDK");
        _initialized = false;
        await Wait.While(() => _checkingUpdates, _lifetimeToken);
        _messaging.Invalidate();
        return await InitializeAsync();
    }

    private async Task OpenScreen(Func<Task> show)
    {
        if (!await ApplyLocaleAsync())
        {
            ShowNoConnection();
            return;
        }

        await UpdateFieldsAndTags();
        await show();
    }

    private async Task UpdateFieldsAndTags()
    {
        _messaging.SetConversationTags(GetTags());
        await _messaging.SetConversationFields(GetCustomFields());
    }

    private void CheckUpdates()
    {
        if (!_initialized)
            return;
        _refreshUnreadMessages = true;
        CheckRequestUpdates(_lifetimeToken).Forget();
    }

    private async Task ObserveUpdates(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            await Wait.UnscaledSeconds(PollSeconds, token);
            CheckUpdates();
        }
    }

    private async Task CheckRequestUpdates(CancellationToken token)
    {
        if (_checkingUpdates || !Device.IsNetworkReachable || _unreadMessages is not { } counter)
            return;

        _checkingUpdates = true;
        try
        {
            do
            {
                _refreshUnreadMessages = false;
                var count = await counter.RefreshAsync(token);
                await ToLoop(token);
                if (count is not null)
                    SetHasNewSupportMessages(counter.Count > 0);
            }
            while (_initialized && _refreshUnreadMessages && Device.IsNetworkReachable);
        }
        finally
        {
            _checkingUpdates = false;
        }
    }

    private void OnUnreadCountChanged() => SyncUnreadMessages(_lifetimeToken).Forget();

    private async Task SyncUnreadMessages(CancellationToken token)
    {
        await ToLoop(token);
        if (_unreadMessages is { } counter)
            SetHasNewSupportMessages(counter.Count > 0);
    }

    private void SetHasNewSupportMessages(bool value)
    {
        if (value == _hasNewSupportMessages)
            return;
        _hasNewSupportMessages = value;
        dispatcher.Dispatch(new SignalEvent(ZendeskEventSignal.REQUEST_UPDATE));
    }

    private bool CheckConnection()
    {
        if (Device.IsNetworkReachable && _initialized)
            return true;
        ShowNoConnection();
        return false;
    }

    private void ShowNoConnection() =>
        windowManager.Show(AlertWindowModel.NoConnection());

    private void DropCounter()
    {
        if (_unreadMessages is null)
            return;
        _unreadMessages.CountChanged -= OnUnreadCountChanged;
        _unreadMessages.Dispose();
        _unreadMessages = null;
    }

    private static async Task ToLoop(CancellationToken token)
    {
        if (!Loop.IsLoopThread)
            await Wait.NextFrame(token);
        token.ThrowIfCancellationRequested();
    }
}
