namespace Core.Advert;

/// <summary>
/// Shows a placement's status on an ad button. Its owner calls <see cref="Initialize"/> when its screen opens and
/// <see cref="Display"/> when the button is seen; on a click, <see cref="Watch"/> or one of the notices.
/// </summary>
internal sealed class AdvertPlacementView : BehaviourListener
{
    /// <summary>Has a state for each <see cref="AdvertStatus"/>.</summary>
    internal StateViewContainer? _container;
    internal AdvertBadge? _advertBadge;
    internal Timer? _timer;

    [Inject] private NoticeController _noticeController = null!;

    /// <summary>Raised at every refresh, changed or not.</summary>
    public event Action<AdvertStatus>? OnStatusChanged;

    public IAdvertPlacement? Placement { get; set; }

    public AdvertStatus Status { get; private set; }

    /// <summary>Whether the reward can be had now, for an ad or for a token.</summary>
    public bool IsReady => Status is AdvertStatus.Ready or AdvertStatus.Instant;

    public override bool IsListenerActive => !IsDestroyed && Node.ActiveInHierarchy;

    public void Initialize(IAdvertPlacement? placement)
    {
        Placement = placement;
        _timer?.OnComplete(Refresh).Cleanup(false);
        _advertBadge?.Initialize(placement?.ID);
        Refresh();
    }

    [EventHandler(AdvertEvent.DISPLAY_FAILURE), EventHandler(AdvertEvent.DISPLAY_SUCCESS)]
    [EventHandler(AdvertEvent.LOADING_FAILURE), EventHandler(AdvertEvent.LOADING_SUCCESS)]
    [EventHandler(AdvertEvent.DISMISS), EventHandler(AdvertEvent.SUCCESS), EventHandler(TransactionEvent.COMPLETE)]
    public void Refresh()
    {
        var status = AdvertStatus.Unready;
        Placement?.IsReady(out status);
        if (status == AdvertStatus.Timeout && _timer is not null)
        {
            if (Placement!.Timeout is not 0 and var seconds)
                _timer.Countdown(Math.Abs(seconds));
            else
                status = AdvertStatus.Unready;
        }

        Status = status;
        _container?.State = status.ToString();
        OnStatusChanged?.Invoke(status);
    }

    public void Display() => Placement?.Display(Status);

    public Task<AdvertResult> Watch() => Placement?.Watch() ?? Task.FromResult(AdvertResult.Failure);

    public void ShowUnreadyNotice() => _noticeController.Show(new TextNoticeModel("ads.rewarded.error"));

    public void ShowTimeoutNotice() => _noticeController.Show(new TextNoticeModel("ads.rewarded.cooldown"));

    protected override void OnEnable() => Refresh();

    // Every event of a showing comes while it still counts as running, so none of them would end the look of waiting.
    [EventHandler(AdvertEvent.DISPLAYED)]
    private async Task OnShowingEnded()
    {
        await Wait.EndOfFrame(DestroyToken);
        if (Status == AdvertStatus.Progress)
            Refresh();
    }
}
