/*
 * Runs the dialog in which the player links or unlinks a Facebook or Apple account. A connect call
 * checks the network, tracks the request, announces LOGIN_BEGIN and hands callbacks to the
 * service's manager; these refresh the row, open a result window and announce how it ended.
 * SocialLoginRequirementChecker times its deadlines by those signals. Both managers are optional,
 * and without one its row stays Disconnected.
 */
using Core.AppleSignIn;
using Core.Facebook;
using Core.Social;

namespace Game.Socials;

/// <summary>Links or unlinks the accounts by which the cloud save finds the progress on another device.</summary>
internal sealed partial class SocialLoginWindow : Window<SocialLoginModel>
{
    private const string Connected = "Connected";
    private const string Disconnected = "Disconnected";

    internal required StateViewContainer _facebook;
    internal required StateViewContainer _appleSignIn;
    internal required StateViewContainer _rootContainer;

    [Inject] private IProfileManager _profileManager = null!;
    [Inject] private WindowManager _windowManager = null!;
    [Inject] private EventDispatcher _dispatcher = null!;
    [Inject] private Telmark _telmark = null!;
    [Inject(Optional = true)] private IFacebookManager? _facebookManager;
    [Inject(Optional = true)] private AppleSignInManager? _appleSignInManager;

    /// <summary>
    /// Copied from the model in OnInitialize. Track reads this copy, so an event sent from a late
    /// login callback does not need the model.
    /// </summary>
    private string? _source;

    private FacebookProfile FacebookRecord => _profileManager.Get<FacebookProfile>();

    /// <summary>
    /// Null without a manager, in which case Track logs a warning and sends nothing.
    /// </summary>
    private AppleSignInProfile? AppleRecord => _appleSignInManager is null ? null : _profileManager.Get<AppleSignInProfile>();

    [EventHandler(SocialEvent.LOGIN)]
    [EventHandler(SocialEvent.LOGOUT)]
    public void UpdateButtons()
    {
        // A signal can arrive while the window has no model; OnInitialize sets both rows itself,
        // so nothing is lost by leaving here.
        if (!HasModel)
            return;
        UpdateFacebook();
        UpdateApple();
    }

    public void FacebookConnect()
    {
        Log.Info("FacebookConnect");
        if (!CheckConnection())
        {
            Log.Info("FacebookConnect not connected");
            return;
        }

        // Tracked before the manager is looked for, so a tap counts as a request even where
        // Facebook is not bound; an offline tap does not count.
        Track("social_connect_request", FacebookRecord);
        if (_facebookManager is null)
            return;

        try
        {
            Log.Info("FacebookConnect login");
            // The checker replaces its deadline on each signal: 300 seconds from the beginning, 30
            // from the end. The beginning must go out first, or an answer that comes at once would
            // have its 30 seconds overwritten by 300.
            _dispatcher.Dispatch(new SignalEvent(SocialEvent.LOGIN_BEGIN));
            _facebookManager.Login(OnFacebookSuccess, OnFacebookFailure);
        }
        catch (Exception exception)
        {
            // The login's callbacks never come after a throw, so its failure path is taken here: the player is told,
            // instead of a button that did nothing.
            Log.Exception(exception);
            OnFacebookFailure(exception.Message);
        }
    }

    public void FacebookDisconnect()
    {
        Log.Info("FacebookDisconnect");
        // Sent before the logout, because a disconnected FacebookProfile gives a null SocialID and
        // has lost its names.
        Track("social_disconnect", FacebookRecord);
        _facebookManager?.Logout();
        UpdateFacebook();
    }

    public void AppleConnect()
    {
        if (!CheckConnection())
            return;

        Track("social_connect_request", AppleRecord);
        _dispatcher.Dispatch(new SignalEvent(SocialEvent.LOGIN_BEGIN));
        _appleSignInManager?.Login(Model.Source, loggedIn =>
        {
            Track(loggedIn ? "social_connect_success" : "social_connect_failure", AppleRecord);
            UpdateApple();
            if (loggedIn)
            {
                _windowManager.Show(new SocialLoginCompleteWindowModel());
                // UpdateButtons does not listen for this signal; the row was already refreshed
                // above.
                _dispatcher.Dispatch(new SignalEvent(SocialEvent.LOGIN_SUCCESS));
            }
            else
            {
                _windowManager.Show(new SocialLoginFailWindowModel("saveprogress.failed.desc.apple"));
                _dispatcher.Dispatch(new SignalEvent(SocialEvent.LOGIN_FAIL));
            }
        });
    }

    public void AppleDisconnect()
    {
        Track("social_disconnect", AppleRecord);
        _appleSignInManager?.Logout();
        UpdateApple();
    }

    protected override Task OnInitialize()
    {
        // Decides whether the template shows the Apple row.
        _rootContainer.State = DeviceState;
        _source = Model.Source;
        UpdateFacebook();
        UpdateApple();
        _profileManager.SetOpenedTolmund();
        return Task.CompletedTask;
    }

    /// <summary>
    /// The editor is asked first, so it gets its own state whatever platform it also reports.
    /// </summary>
    private static string DeviceState => Device.Editor ? "editor_device"
        : Device.Android ? "android_device"
        : Device.Ios ? "apple_device"
        : "unknown_device";

    private void OnFacebookSuccess()
    {
        Track("social_connect_success", FacebookRecord);
        UpdateFacebook();
        _windowManager.Show(new SocialLoginCompleteWindowModel());
        // LOGIN makes UpdateButtons refresh the rows; LOGIN_SUCCESS shortens the checker's
        // deadline to 30 seconds from now.
        _dispatcher.Dispatch(new SignalEvent(SocialEvent.LOGIN));
        _dispatcher.Dispatch(new SignalEvent(SocialEvent.LOGIN_SUCCESS));
    }

    private void OnFacebookFailure(string message)
    {
        Track("social_connect_failure", FacebookRecord);
        UpdateFacebook();
        _windowManager.Show(new SocialLoginFailWindowModel("saveprogress.failed.desc.facebook"));
        _dispatcher.Dispatch(new SignalEvent(SocialEvent.LOGIN_FAIL));
    }

    /// <summary>
    /// The saved record may still say connected when no manager is bound; the row then shows
    /// Disconnected all the same.
    /// </summary>
    private void UpdateFacebook() =>
        _facebook.State = _facebookManager is not null && FacebookRecord.Connected ? Connected : Disconnected;

    /// <summary>
    /// A missing manager gives null here, which the comparison with true turns into Disconnected.
    /// </summary>
    private void UpdateApple() => _appleSignIn.State = _appleSignInManager?.IsConnected == true ? Connected : Disconnected;

    private bool CheckConnection()
    {
        // When this gives false the alert is already up, and the caller stops before it tracks or
        // announces anything.
        if (Device.IsNetworkReachable)
            return true;

        _windowManager.Show(AlertWindowModel.NoConnection());
        return false;
    }

    private void Track(string @event, ISocialProfile? profile)
    {
        if (profile is null)
        {
            Log.Warning("[SocialLoginWindow] Social profile is null");
            return;
        }

        // Null values are asked to be kept, such as the social_id of a Facebook account that is
        // not connected yet.
        _telmark.LogEvent(@event, new Properties(ignoreNullValues: false)
        {
            { "social_network", profile.SocialNetwork },
            { "social_id", profile.SocialID },
            { "f_name", profile.FirstName },
            { "l_name", profile.LastName },
            { "email", profile.Email },
            { "source", _source },
        });
    }
}
