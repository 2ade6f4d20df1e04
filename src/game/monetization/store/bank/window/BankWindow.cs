namespace Game.Bank;

/// <summary>The shop: a page of the gallery, or with <see cref="BankOption.ShowClose"/> a screen over whatever opened it.</summary>
internal sealed partial class BankWindow : Window<BankWindowModel>
{
    private const float ScrollSeconds = 0.5f;

    internal required ScrollRect _scrollRect;
    internal required BankItemContainer[] _containers;
    internal required Node _headerMask;
    internal required WidgetSettings _settingsButton;

    /// <summary>How far the content moves before the header casts its shadow on it.</summary>
    internal float _minOffsetContent = 30;

    [Inject] private EventDispatcher _dispatcher = null!;
    [Inject] private IBankManager _bankManager = null!;

    private bool StandsAlone => Model.Option.HasOption(BankOption.ShowClose);

    public void ScrollToTop()
    {
        _scrollRect.VerticalNormalizedPosition = 1;
        _scrollRect.StopMovement();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        _scrollRect.ValueChanged += _ => _headerMask.SetActive(_scrollRect.Content.AnchoredPosition.Y > _minOffsetContent);
    }

    protected override Task OnInitialize()
    {
        Close?.Node.SetActive(StandsAlone);
        _settingsButton.SetState(StandsAlone ? WidgetState.Hidden : WidgetState.ForegroundFull);
        Node.SortedOn(StandsAlone ? UISortingLayer.UI : UISortingLayer.UIUnderground);
        _scrollRect.Node.Stretch(0, HeaderHeight, 0, StandsAlone ? 0 : TabBarOverlap);
        Model.OnRefresh += () => Refresh().Forget();
        return Task.CompletedTask;
    }

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await Task.WhenAll(Node.GetAllInChildren<IUIModuleInitializable>(includeInactive: true).Select(part => part.Initialize(token)));
        await base.ShowInitiation(token);

        using var block = new InputBlock(this);
        await Spawn(token);
        ScrollToTop();
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        // The shelves fill while the screen fades in, so that it is never seen empty.
        using var block = new InputBlock(this);
        var opening = base.ShowCompletion(token);
        await Wait.EndOfFrame(token);
        ScrollToTop();
        // The shelves come in one after another, from the top, each as its items have.
        foreach (var container in _containers)
            await container.Animate(instant: false, token);
        await opening;
        await ScrollToTarget(Model.ScrollTarget, ScrollSeconds, token);
    }

    protected override void OnBackButton()
    {
        if (StandsAlone)
            _bankManager.Hide();
        else
            _dispatcher.Dispatch(new BankEvent(BankEvent.HIDE, nameof(OnBackButton)));
    }

    protected override void OnCloseClick() => _bankManager.Hide();

    [EventHandler(BankEvent.SCROLL)]
    private void OnScrollRequest(BankEvent request)
    {
        if (IsActiveAndEnabled && request.ScrollTarget is { } target)
            ScrollToTarget(target, 0, DisableToken).Forget();
    }

    private Task Spawn(CancellationToken token) => Task.WhenAll(_containers.Select(container => container.Spawn(Model, token)));

    private async Task Refresh()
    {
        var token = Model.CancellationToken;
        await Spawn(token);
        await Task.WhenAll(_containers.Select(container => container.Animate(instant: true, token)));
    }

    private async Task ScrollToTarget(BankScrollTarget target, float delay, CancellationToken token)
    {
        var container = Array.Find(_containers, each => each.Type == target.ItemType);
        if (container is not { Type: not BankItemType.Offer, Count: > 0, Views: [var first, ..] })
        {
            ScrollToTop();
            return;
        }

        if (delay > 0)
            await Wait.Seconds(delay, token);
        await _scrollRect.ScrollToCenter(first.Node, ScrollSeconds, Ease.InOutCubic, token);
    }
}
