/*
 * Runs the settings window: fills its labels on initialising, tells the rest of the game when it
 * comes and goes, and answers its buttons. Showing and hiding pass through the overridden steps,
 * which dispatch SettingsEvent and log through the SettingsHandles. Buttons hand over to other
 * windows or to managers, and where an optional manager is missing the click does nothing beyond
 * its log entry. Leaving, restarting and deleting progress are asynchronous and started without
 * being awaited.
 */
using Core.AppleSignIn;
using Core.Consent;
using Core.Facebook;
using Core.Tolmund;
using Core.Zendesk;
using Game.Socials;

namespace Game.Settings;

/// <summary>Sound, language, privacy and the player's data. The level's variant adds leaving and restarting.</summary>
internal partial class SettingsWindow : Window<SettingsWindowModel>
{
    internal required SettingsHandles _settingsHandles;
    internal string _contactUrl = "https://www.gemlace.invalid/support/contact";
    /// <summary>
    /// Nullable, so a layout may leave it out; OnInitialize skips the assignment when it is null,
    /// as it does for the fields below.
    /// </summary>
    internal Label? _userID;
    internal LocalizationModule? _version;
    internal StateViewContainer? _privacyContainer;

    /// <summary>The way into the mail box, there while the HUD offers it.</summary>
    internal Node? _mailBoxButton;

    [Inject] private EventDispatcher _dispatcher = null!;
    [Inject] private IProfileManager _profileManager = null!;
    [Inject] private NoticeController _noticeController = null!;
    [Inject] private Core.Links.LinkOpener _links = null!;
    [Inject] private WindowManager _windowManager = null!;
    [Inject] private ITolmundManager _tolmundManager = null!;
    [Inject(Optional = true)] private IConsentManager? _consentManager;
    [Inject(Optional = true)] private IFacebookManager? _facebookManager;
    [Inject(Optional = true)] private AppleSignInManager? _appleSignInManager;
    [Inject(Optional = true)] private IZendeskManager? _zendeskManager;

    /// <summary>
    /// True while the deletion flow runs, so a second click cannot open another alert over the
    /// first.
    /// </summary>
    private bool _isAskingToDrop;

    public void OnUserID()
    {
        Application.Clipboard = _profileManager.UserID;
        _noticeController.Show(new TextNoticeModel("settings.id.copied"));
    }

    /// <summary>Opens the contact form on the web.</summary>
    public void OnContactUsClick()
    {
        _settingsHandles.Track("settings_helpbutton");
        _links.Open(_contactUrl);
    }

    public void OnSaveProgress() => _windowManager.Show(new SocialLoginModel("Settings"));

    public void OnSupportContactClick()
    {
        _settingsHandles.Track("settings_requests");
        _zendeskManager?.CreateTicket().Forget();
    }

    public void OnSupportFaqClick()
    {
        _settingsHandles.Track("settings_knowledge");
        _zendeskManager?.OpenHelp();
    }

    public void OnPrivacyPolicy() => _consentManager?.ShowPrivacy();

    public void OnPrivacyManage() => _consentManager?.ShowConsent();

    public void OnSelectLanguageClick()
    {
        _settingsHandles.Track("settings_select_language");
        _windowManager.Show(new SelectLanguageWindowModel());
    }

    /// <summary>
    /// Hiding is started but not awaited, and the HUD's own mail button is then pressed, so the
    /// mail box opens by the same path as from the HUD.
    /// </summary>
    public void OnMailboxClick()
    {
        Hide().Forget();
        Scene.Find<MailBox.MailBoxButton>()?.OnClick();
    }

    public void OnDropProgress() => DropProgress().Forget();

    public void OnExitClick() => HideAndAsk("settings_level_exit", SettingsEvent.EXIT).Forget();

    public void OnRetryClick() => HideAndAsk("settings_level_retry", SettingsEvent.RETRY).Forget();

    protected override Task OnInitialize()
    {
        _userID?.Text = _profileManager.UserID;
        _version?.UpdateParameters($"{Device.Version}.{Device.VersionCode}");
        // Without a consent manager the comparison with true fails and the state is
        // "NotRestricted".
        _privacyContainer?.State = _consentManager?.IsConsentRequired() == true ? "GDPR" : "NotRestricted";
        // Decided at initialisation, so a mail box first offered while the window is open does not
        // bring the button in.
        _mailBoxButton?.SetActive(Scene.Find<MailBox.MailBoxButton>() is { IsOffered: true });
        _settingsHandles.UpdateView();
        return base.OnInitialize();
    }

    protected override Task ShowInitiation(CancellationToken token)
    {
        // Sent as the showing starts, so listeners count the window as open before ShowCompletion.
        _dispatcher.Dispatch(new SettingsEvent(SettingsEvent.SHOW));
        return base.ShowInitiation(token);
    }

    protected override Task ShowCompletion(CancellationToken token)
    {
        _settingsHandles.Track("settings_open");
        return base.ShowCompletion(token);
    }

    protected override Task HideInitiation(CancellationToken token)
    {
        _settingsHandles.Track("settings_hide");
        _dispatcher.Dispatch(new SettingsEvent(SettingsEvent.HIDE));
        return base.HideInitiation(token);
    }

    private async Task HideAndAsk(string action, string request)
    {
        _settingsHandles.Track(action);
        // The request goes out once hiding has finished, so the level is not ended or restarted
        // under an open window.
        await Hide();
        _dispatcher.Dispatch(new SettingsEvent(request));
    }

    /// <summary>
    /// Asks, then deletes the saved progress, signs out and quits. It stops early on a repeated
    /// click, without a network, on an answer other than deletion, or when Delete reports failure.
    /// </summary>
    private async Task DropProgress()
    {
        if (_isAskingToDrop || !CheckNetwork())
            return;

        _isAskingToDrop = true;
        try
        {
            // The safe answer is the green one, so deleting is the declining button.
            var alert = new ProfileAlertWindowModel("deleteprogress.header", "deleteprogress.desc1")
            {
                Confirm = "deleteprogress.close.btn",
                Decline = "deleteprogress.delete.btn",
            };
            await _windowManager.Show(alert).HideCompletion;
            // Failure is the result of the declining button, which here reads as delete, so any
            // other result keeps the progress.
            if (alert.Result != AlertResult.Failure)
                return;

            _settingsHandles.Track("settings_deleteprogress");
            // Checked again because the connection can drop while the alert is open.
            if (CheckNetwork() && await _tolmundManager.Delete())
            {
                // Reached when Delete returned true, so a failed deletion leaves the player signed
                // in and the game running.
                _appleSignInManager?.Logout();
                _facebookManager?.Logout();
                Application.Quit();
            }
        }
        finally
        {
            _isAskingToDrop = false;
        }
    }

    /// <summary>
    /// Shows the no-connection alert itself, so callers just stop on false.
    /// </summary>
    private bool CheckNetwork()
    {
        if (!Device.IsNetworkReachable)
            _windowManager.Show(AlertWindowModel.NoConnection());
        return Device.IsNetworkReachable;
    }
}
