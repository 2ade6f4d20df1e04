namespace Game.MailBox;

/// <summary>The HUD's mail box button, marked while a message is new or holds a reward.</summary>
internal sealed partial class MailBoxButton : Widget
{
    public const string WidgetID = "MailBoxButton";
    public const string REWARDS = "Rewards", NOTIFY = "Notify", DEFAULT = "Default";

    private const double PollSeconds = 2;

    internal required AssetReference _window;
    internal required StateViewContainer _stateViewContainer;
    internal required Node _look;

    /// <summary>Who has the button: it comes with the welcome gift, at level 21.</summary>
    internal IRequirement? _unlockRequirement;

    private CancellationTokenSource? _observation;

    [Inject] private WindowManager _windowManager = null!;
    [Inject] private UITutorialLocker _tutorialLocker = null!;
    [Inject] private MailBoxManager _mailBoxManager = null!;

    public override string ID => WidgetID;

    /// <summary>The button is in sight: the player has come far enough.</summary>
    public bool IsOffered => _look.ActiveSelf;

    public void OnClick()
    {
        if (_tutorialLocker.Check())
            return;

        _windowManager.Show(new MailBoxWindowModel(_window.AssetId));
    }

    [EventHandler(MailBoxEvent.NOTIFY)]
    [EventHandler(MailBoxEvent.UPDATE)]
    public void UpdateNotice()
    {
        if (_mailBoxManager is null)
            return;

        var state = _mailBoxManager.HasMessageWithUnclaimedReward() ? REWARDS : _mailBoxManager.HasUnseenMessage() ? NOTIFY : DEFAULT;
        if (_stateViewContainer.State != state)
            _stateViewContainer.State = state;
        // The mail box comes with its level; from then on it is there, with mail or without.
        _look.SetActive(Checker?.Check(_unlockRequirement) != false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        CancellationUtil.CancelAndDispose(ref _observation);
        _observation = new CancellationTokenSource();
        Observe(_observation.Token).Forget();
    }

    protected override void OnDisable()
    {
        CancellationUtil.CancelAndDispose(ref _observation);
        base.OnDisable();
    }

    private async Task Observe(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            UpdateNotice();
            if (!await Wait.Seconds(PollSeconds, token).RanToCompletion())
                return;
        }
    }

    protected override void OnUpdateState(bool instant) => Canvas.Enabled = State != WidgetState.Hidden;
}
