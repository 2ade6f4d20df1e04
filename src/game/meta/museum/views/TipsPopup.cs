namespace Game.Museum;

/// <summary>The tips beside their stand: how many have gathered, and the three ways to cash them in.</summary>
internal sealed partial class TipsPopup : Component
{
    public const string ClaimButton = "museum_tips_claim_button";

    /// <summary>The popup's frame, which a tutorial that points at one of its claims leaves bright.</summary>
    public const string Panel = "museum_tips_popup";

    private const float HideSeconds = 0.3f;
    private const float AboveStand = 200;

    // Room under the page's title for the close button, which stands out over the popup's corner.
    private const float TitleClearance = 40;

    internal required Animator _animator;
    internal required Node _content;

    /// <summary>The framed dialog within the content, whose height follows what the current state shows.</summary>
    internal required Node _frame;

    /// <summary>The frame's own title plate, which stands above the frame's top edge.</summary>
    internal required Node _heading;
    internal required StateViewContainer _stateViewContainer;
    internal required ProgressBar _progressBar;
    internal required Label _progressText;
    internal required Label _freeAmount;
    internal required Label _advertAmount;
    internal required Label _paidAmount;
    internal required StateViewContainer _freeStateViewContainer;
    internal required Timer _freeTimer;
    internal LocalizationModule? _emptyText;
    internal LocalizationModule? _lockedText;
    internal required AdvertPlacementView _advertPlacementView;
    internal required Label _priceText;

    private CancellationTokenSource? _hiding;
    private float _stand;

    [Inject] private MuseumTipsManager _tips = null!;
    [Inject] private MuseumTracker _tracker = null!;
    [Inject] private UITutorialLocker _tutorialLocker = null!;
    [Inject] private Purchasing.PurchaseProxy _purchaseProxy = null!;
    [Inject] private ILocalizationManager _localization = null!;

    public void Show(Vector2 position)
    {
        CancellationUtil.CancelAndDispose(ref _hiding);
        Node.SetActive(true);
        _animator.SetTrigger("show");
        _stand = Node.InverseTransformPoint(position).Y;
        Place();
        if (_tips.Placement is { } placement)
        {
            placement.IsReady(out var status);
            placement.Display(status);
        }

        Refresh();
        _tracker.TrackPurchaseDisplay(MuseumTipsManager.TIPS_PURCHASE_TYPE, _tips.PaidAvailable(), null);
    }

    public void Refresh()
    {
        _tips.Recount();
        _progressBar.UpdateValue(_tips.Cap == 0 ? 0 : Mathf.Clamp01(_tips.Amount / (float)_tips.Cap));
        _progressText.Text = $"{_tips.Amount}/{_tips.Cap}";
        _freeAmount.Text = $"+{_tips.FreeTips}";
        // The coins shown over an empty bar are the free claim's: the words say that the bar must reach them first, in the
        // bar's own figures, whose end is the cap.
        _emptyText?.UpdateParameters(_tips.FreeTips.FormatDigitGrouping(), _tips.Cap.FormatDigitGrouping());
        if (_tips.Config is { TipsRequiredItem.Length: > 0 } config)
            _lockedText?.UpdateParameters(_localization.Localize(config.TipsRequiredItem));
        _advertAmount.Text = $"+{_tips.AdvertTips}";
        _paidAmount.Text = $"+{_tips.PaidTips}";
        _advertPlacementView.Initialize(_tips.Placement);
        _priceText.Text = _tips.Product is { } product ? _purchaseProxy.GetActualPrice(product) : "";
        _stateViewContainer.State = _tips.GetState();
        _freeStateViewContainer.State = _tips.FreeAvailable(true) ? MuseumTipsManager.Available : MuseumTipsManager.Cooldown;
        var countdown = _tips.GetFreeCountdown();
        if (countdown >= 1)
            _freeTimer.Countdown(countdown, Timer.Short).OnComplete(Refresh);
    }

    public void Hide()
    {
        if (_tutorialLocker.Check(showAlert: true))
            return;

        _animator.SetTrigger("hide");
        DeactivateLater(CancellationUtil.CancelAndRenew(ref _hiding)).SuppressCancellation().Forget();
    }

    public void HideImmediately()
    {
        CancellationUtil.CancelAndDispose(ref _hiding);
        Node.SetActive(false);
    }

    public void ClaimFree()
    {
        if (!_tutorialLocker.Check(ClaimButton, showAlert: true))
            Claim(_tips.ClaimFree()).Forget();
    }

    public void ClaimAdvert()
    {
        if (!_tutorialLocker.Check(showAlert: true))
            Claim(_tips.ClaimAdvert()).Forget();
    }

    public void ClaimPaid()
    {
        if (!_tutorialLocker.Check(showAlert: true))
            Claim(_tips.ClaimPaid()).Forget();
    }

    protected override void OnEnable() => DisableToken.Register(Loop.Subscribe(LoopPhase.BeforeRender, Place).Dispose);

    // Across the middle of the screen, just above the stand, but never so high that the page's title meets the frame
    // or the frame's own title plate, which rises above it. Placed again once each layout is done, as a claim that
    // changes the state makes the frame taller.
    private void Place()
    {
        var reach = MathF.Max(_frame.RectIn(_content).YMax, _heading.RectIn(_content).YMax);
        var highest = Node.Rect.YMax - TitleClearance - reach;
        _content.LocalPosition = new Vector2(Node.Rect.Center.X, MathF.Min(_stand + AboveStand, highest));
    }

    // After a claim the jar stays open with its figures brought up to date; emptied, it says when it pays next.
    private async Task Claim(Task claim)
    {
        await claim;
        if (Node.IsAlive() && Node.ActiveSelf)
            Refresh();
    }

    private async Task DeactivateLater(CancellationToken token)
    {
        await Wait.Seconds(HideSeconds, token);
        Node.SetActive(false);
    }
}
