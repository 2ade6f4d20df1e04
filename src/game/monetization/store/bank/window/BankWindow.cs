namespace Game.Bank;

/// <summary>The shop: a page of the gallery, or with <see cref="BankOption.ShowClose"/> a screen over whatever opened it.</summary>
internal sealed partial class BankWindow : Window<BankWindowModel>
{
    private const float ScrollSeconds = 0.5f;

    internal required ScrollRect _scrollRect;
    internal required BankItemContainer[] _containers;
    internal required Node _headerMask;
    internal required WidgetSettings _settingsButton;
    internal BankWideLayout? _wideLayout;

    /// <summary>How far the content moves before the header casts its shadow on it.</summary>
    internal float _minOffsetContent = 30;

    [Inject] private EventDispatcher _dispatcher = null!;
    [Inject] private IBankManager _bankManager = null!;

    // The row of the list that the player has in sight at the top, and how far down the list it stands, once the shop
    // has come in; none before.
    private (Node Row, float Down)? _inSight;
    private IDisposable? _keepingSight;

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

    protected override void OnEnable()
    {
        base.OnEnable();
        _keepingSight = Loop.Subscribe(LoopPhase.BeforeRender, KeepRowsInSight);
    }

    protected override void OnDisable()
    {
        _keepingSight?.Dispose();
        _keepingSight = null;
        LetSightGo();
        base.OnDisable();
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
        KeepSight();
    }

    protected override Task HideInitiation(CancellationToken token)
    {
        LetSightGo();
        return base.HideInitiation(token);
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

    // From here on, rows that come or go above what the player has in sight, as the payment switch does after the first
    // payment, move nothing in sight: the list scrolls by as much, so that a tap still lands on the row aimed at.
    private void KeepSight()
    {
        _inSight = (_scrollRect.Content, 0);
        _wideLayout?.KeepsScale = true;
    }

    private void LetSightGo()
    {
        _inSight = null;
        _wideLayout?.KeepsScale = false;
    }

    private void KeepRowsInSight()
    {
        if (_inSight is not { } seen)
            return;

        var content = _scrollRect.Content;
        if (seen.Row != content && seen.Row.IsAlive() && seen.Row.ActiveInHierarchy && seen.Row.Parent == content)
        {
            var moved = DownTheList(seen.Row) - seen.Down;
            if (MathF.Abs(moved) > 0.01f && !_scrollRect.IsDragging)
            {
                var at = content.AnchoredPosition;
                content.AnchoredPosition = at with { Y = Math.Max(0, at.Y + moved * content.LocalScale.Y) };
            }
        }

        var top = _scrollRect.Viewport.WorldRect.YMax;
        var row = content.Children.FirstOrDefault(child => child.ActiveSelf && child.WorldRect.Height > 0 && child.WorldRect.Y < top - 0.01f);
        _inSight = row is null ? (content, 0) : (row, DownTheList(row));
    }

    // In the list's own units, from its top.
    private float DownTheList(Node row) =>
        (_scrollRect.Content.WorldRect.YMax - row.WorldRect.YMax) / Math.Max(_scrollRect.Content.LossyScale.Y, float.Epsilon);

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
