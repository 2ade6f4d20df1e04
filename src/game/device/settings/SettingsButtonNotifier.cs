using Core.Tolmund;
using Core.Zendesk;
using Game.MailBox;

namespace Game.Settings;

/// <summary>Marks the settings button while something inside asks for the player: the cloud save, the mail box once the
/// player has it, or unread support replies.</summary>
internal sealed class SettingsButtonNotifier : Component
{
    public const string UPDATE = "Update";
    public const string NO_UPDATE = "NoUpdate";

    private const double PollSeconds = 2;

    internal required List<StateViewContainer> _notifications;

    [Inject(Optional = true)] private ITolmundManager? _tolmundManager;
    [Inject(Optional = true)] private IMailBoxManager? _mailBoxManager;
    [Inject(Optional = true)] private IZendeskManager? _zendeskManager;

    private CancellationTokenSource? _cancellationToken;

    [EventHandler(WindowEvent.SHOW_COMPLETION)]
    [EventHandler(MailBoxEvent.UPDATE)]
    [EventHandler(MailBoxEvent.NOTIFY)]
    [EventHandler(ZendeskEventSignal.REQUEST_UPDATE)]
    public void UpdateMarkers()
    {
        var update = _tolmundManager?.IsActivateNotificator == true || HasMail() || _zendeskManager?.HasNewSupportMessages() == true;
        foreach (var notification in _notifications)
            notification.State = update ? UPDATE : NO_UPDATE;
    }

    // Messages arrive before the player's level brings the mail box, and until then nothing behind the button shows them.
    private bool HasMail() => HasMail(_mailBoxManager);

    /// <summary>Whether the mail box has something for the player that the player can reach; the mail row's mark says the same.</summary>
    internal static bool HasMail(IMailBoxManager? mailBoxManager) =>
        (mailBoxManager?.HasMessageWithUnclaimedReward() == true || mailBoxManager?.HasUnseenMessage() == true)
        && Scene.Find<MailBoxButton>() is { IsOffered: true };

    protected override void OnEnable()
    {
        _cancellationToken = new CancellationTokenSource();
        Poll(_cancellationToken.Token).Forget();
    }

    protected override void OnDisable()
    {
        _cancellationToken?.Cancel();
        _cancellationToken?.Dispose();
        _cancellationToken = null;
    }

    private async Task Poll(CancellationToken token)
    {
        do
            UpdateMarkers();
        while (await Wait.Seconds(PollSeconds, token).RanToCompletion());
    }
}
