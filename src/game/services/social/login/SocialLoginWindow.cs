using Core.Facebook;
using Core.Social;

namespace Game.Socials;

/// <summary>Links or unlinks the accounts by which the cloud save finds the progress on another device.</summary>
internal sealed partial class SocialLoginWindow : Window<SocialLoginModel>
{
    private const string Connected = "Connected";
    private const string Disconnected = "Disconnected";

    internal required StateViewContainer _facebook;
    internal required StateViewContainer _rootContainer;

    [Inject] private IProfileManager _profileManager = null!;
    [Inject] private WindowManager _windowManager = null!;
    [Inject] private EventDispatcher _dispatcher = null!;
    [Inject] private Telmark _telmark = null!;
    [Inject(Optional = true)] private IFacebookManager? _facebookManager;

    private string? _source;

    private FacebookProfile FacebookRecord => _profileManager.Get<FacebookProfile>();

    [EventHandler(SocialEvent.LOGIN)]
    [EventHandler(SocialEvent.LOGOUT)]
    public void UpdateButtons()
    {
        if (HasModel)
            UpdateFacebook();
    }

    public void FacebookConnect()
    {
        Log.Info("FacebookConnect");
        if (!CheckConnection())
        {
            Log.Info("FacebookConnect not connected");
            return;
        }

        Track("social_connect_request", FacebookRecord);
        if (_facebookManager is null)
            return;

        try
        {
            Log.Info("FacebookConnect login");
            _dispatcher.Dispatch(new SignalEvent(SocialEvent.LOGIN_BEGIN));
            _facebookManager.Login(OnFacebookSuccess, OnFacebookFailure);
        }
        catch (Exception)
        {
            // The login's own failure path tells the player; a throw here has nothing to add.
        }
    }

    public void FacebookDisconnect()
    {
        Log.Info("FacebookDisconnect");
        Track("social_disconnect", FacebookRecord);
        _facebookManager?.Logout();
        UpdateFacebook();
    }

    protected override Task OnInitialize()
    {
        _rootContainer.State = DeviceState;
        _source = Model.Source;
        UpdateFacebook();
        _profileManager.SetOpenedTolmund();
        return Task.CompletedTask;
    }

    private static string DeviceState => Device.Editor ? "editor_device"
        : Device.Android ? "android_device"
        : Device.Ios ? "apple_device"
        : "unknown_device";

    private void OnFacebookSuccess()
    {
        Track("social_connect_success", FacebookRecord);
        UpdateFacebook();
        _windowManager.Show(new SocialLoginCompleteWindowModel());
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

    private void UpdateFacebook() =>
        _facebook.State = _facebookManager is not null && FacebookRecord.Connected ? Connected : Disconnected;

    private bool CheckConnection()
    {
        if (Device.IsNetworkReachable)
            return true;

        _windowManager.Show(new AlertWindowModel("nointernet.header", "nointernet.text", new NoConnectionAlertIcon()));
        return false;
    }

    private void Track(string @event, ISocialProfile? profile)
    {
        if (profile is null)
        {
            Log.Warning("[SocialLoginWindow] Social profile is null");
            return;
        }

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
