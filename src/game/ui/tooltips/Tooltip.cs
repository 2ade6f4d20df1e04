namespace Core.UI;

/// <summary>A bubble that fades in beside its target, and is kept on screen with its arrow on the target.</summary>
internal sealed partial class Tooltip : UIComponent<TooltipModel>
{
    /// <summary>The area that must contain the bubble.</summary>
    internal required Node _rect;
    internal required TooltipBubble _bubble;
    internal required UIModuleInjector _injector;
    internal AudioReference? _soundShow = Sounds.Tooltip;
    internal float _duration = 0.35f;

    [Inject(Optional = true)] private IAudioManager? _audioManager;

    private Vector2? _position;
    private bool _hasReportedOverflow;

    public Node Root => _bubble.Node;

    public void OnClick() => Model.ClickCallback?.Invoke();

    protected override Task OnInitialize()
    {
        (_position, _hasReportedOverflow) = (null, false);
        _injector.RejectAll();
        return Task.WhenAll(Model.Injections.Select(injection => _injector.Inject(injection)));
    }

    protected override Task ShowInitiation(CancellationToken token)
    {
        CanvasGroup.Alpha = 0;
        _bubble.Limit(Model.Parameters.MaxWidth, Model.Parameters.MaxHeight);
        SetupPosition();
        _audioManager?.PlaySound(_soundShow, token);
        return Task.CompletedTask;
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await Animate(1, token);
        if (!token.IsCancellationRequested)
            await Task.WhenAll(_injector.Get<ITooltipContent>().Select(content => content.Show()));
    }

    protected override async Task HideInitiation(CancellationToken token)
    {
        if (!Node.ActiveInHierarchy || _position is null)
            return;

        await Task.WhenAll(_injector.Get<ITooltipContent>().Select(content => content.Hide()));
        await Animate(0, token);
    }

    protected override Task HideCompletion(CancellationToken token)
    {
        Model.CloseCallback?.Invoke();
        return Task.CompletedTask;
    }

    protected override void OnEnable() => DisableToken.Register(Loop.Subscribe(LoopPhase.BeforeRender, UpdatePosition).Dispose);

    protected override void LateUpdate()
    {
        if (HasModel && Model.Parameters is { UpdatePosition: true, Target.IsDestroyed: false })
            SetupPosition();
    }

    private static TooltipPosition Resolve(TooltipPosition position, Vector2 viewport) => position switch
    {
        TooltipPosition.Auto =>
            Resolve(viewport.X is > 0.2f and < 0.8f ? TooltipPosition.AutoVertical : TooltipPosition.AutoHorizontal, viewport),
        TooltipPosition.AutoHorizontal => viewport.X > 0.5f ? TooltipPosition.Left : TooltipPosition.Right,
        TooltipPosition.AutoVertical => viewport.Y > 0.5f ? TooltipPosition.Below : TooltipPosition.Above,
        _ => position,
    };

    private void SetupPosition()
    {
        var target = Model.Parameters.Target;
        var side = Resolve(Model.Parameters.Position, target.GetViewportPosition());
        var edge = side switch
        {
            TooltipPosition.Above => Anchor.LowerCenter,
            TooltipPosition.Below => Anchor.UpperCenter,
            TooltipPosition.Left => Anchor.MiddleRight,
            TooltipPosition.Right => Anchor.MiddleLeft,
            _ => throw new ArgumentException($"Unexpected position: {side}"),
        };

        // The bubble's edge meets the opposite edge of the target.
        var point = target.WorldRect.PointAt(Vector2.One - edge.ToFraction()).ConvertWorldPosition(target, Node);
        _bubble.Attach(edge, point);
        _position = point;
    }

    private void UpdatePosition()
    {
        if (_position is not { } point || !HasModel)
            return;

        var (min, max) = (_rect.WorldRect.Min + Model.MinOffset, _rect.WorldRect.Max - Model.MaxOffset);
        var body = Root.WorldRect;
        if (max.X - min.X <= body.Width || max.Y - min.Y <= body.Height)
        {
            if (!Interlocked.Exchange(ref _hasReportedOverflow, true))
                Log.Error("Cant fully contain tooltip on screen, position is not updated");
            return;
        }

        Root.Position += Vector2.Clamp(body.Min, min, max - body.Size) - body.Min;
        _bubble.Aim(point);
    }

    // From wherever it is, because a tooltip may be closed while it is still fading in.
    private Task Animate(float alpha, CancellationToken token)
    {
        Tweens.Kill(CanvasGroup);
        return CanvasGroup.TweenAlpha(alpha, _duration).SetEase(Ease.InOutCubic).WaitAsync(token, TweenCancel.Kill);
    }
}
