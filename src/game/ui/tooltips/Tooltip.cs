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
        // Its own buttons still take their presses; the rest of it lets them through to what lies under it.
        CanvasGroup.BlocksRaycasts = !Model.Parameters.LetsPressesThrough || Root.GetAllInChildren<Button>().Count > 0;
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
        // A bubble that follows a moving target is placed every frame, and keeps its shape.
        if (side is TooltipPosition.Above or TooltipPosition.Below && !Model.Parameters.UpdatePosition)
            KeepOffTheWidgets(target, point);
    }

    // Narrower wraps tried, as shares of the widest; a plate with less room about the words; and the smallest the bubble
    // is drawn, where its words' type stays at 40 units or more.
    private static readonly float[] Wraps = [1, 0.75f, 0.6f];
    private static readonly Padding TightPadding = new(92, 56);
    private const float Floor = 40f / 60;
    private const float ScaleStep = 0.05f;

    // Room kept between the bubble and a widget, in the bubble's units.
    private const float WidgetGap = 8;

    /// <summary>
    /// Where the bubble above or below its target would cover a counter or another widget of the HUD, it slides along
    /// its side, wraps narrower, takes a tighter plate, or is drawn smaller down to the type's smallest size, whichever
    /// first lets it stand clear of them all, its arrow still on the target. Where none does, it stays as it was.
    /// </summary>
    private void KeepOffTheWidgets(Node target, Vector2 point)
    {
        var shown = Scene.FindAll<Widget>().Where(widget => widget.State != WidgetState.Hidden).Select(widget => widget.Node)
            .Concat(Scene.FindAll<WidgetModule>().Select(module => module.Node));
        var widgets = shown.Concat(LevelControls()).Where(node => node.ActiveInHierarchy && !target.IsChildOf(node) && !node.IsChildOf(target))
            .Select(node => node.WorldRect).Where(rect => rect is { Width: > 0, Height: > 0 }).ToList();
        if (Root.Get<VerticalLayoutGroup>() is not { } group)
            return;

        _fullPadding ??= group.Padding;
        var widest = Model.Parameters.MaxWidth > 0 ? Model.Parameters.MaxWidth : TooltipParameters.DEFAULT_MAX_WIDTH;
        if (group.Padding != _fullPadding.Value || Root.LocalScale != Vector2.One)
            Shape(group, _fullPadding.Value, widest, 1);
        if (widgets.Count == 0)
            return;

        var (min, max) = (_rect.WorldRect.Min + Model.MinOffset, _rect.WorldRect.Max - Model.MaxOffset);
        for (var scale = 1f; scale >= Floor - 0.001f; scale -= ScaleStep)
        {
            foreach (var padding in (Padding[])[_fullPadding.Value, TightPadding])
            {
                foreach (var wrap in Wraps)
                {
                    Shape(group, padding, widest * wrap, scale);
                    if (Clear(widgets, point, min, max) is { } x)
                    {
                        Root.Position = Root.Position with { X = x };
                        return;
                    }
                }
            }
        }

        Shape(group, _fullPadding.Value, widest, 1);
    }

    private Padding? _fullPadding;

    // Over a level, the buttons of its HUD that the player presses as they play: the shelf's offer under the shelf, and
    // the tricks beside the one a bubble points at. A trick's "No more videos" lay over the offer's "60" and the next
    // trick's "+".
    private static IEnumerable<Node> LevelControls() =>
        Scene.FindAll<Game.CoreKernel.Gemlace.View.BoardAreaFit>().Any(fit => fit.Node.ActiveInHierarchy)
            ? Scene.FindAll<Game.CoreHUD>().SelectMany(hud => hud.Node.GetAllInChildren<Button>()).Where(button => button.IsInteractable).Select(button => button.Node)
            : [];

    private void Shape(VerticalLayoutGroup group, Padding padding, float width, float scale)
    {
        group.Padding = padding;
        _bubble.Limit(width, Model.Parameters.MaxHeight);
        Root.LocalScale = new Vector2(scale);
        Layout.RebuildNow(Root);
    }

    // The bubble's middle along its side nearest to where it stands, at which it covers no widget, lies inside the
    // free area and keeps its arrow's reach over the target; null where there is none.
    private float? Clear(List<Rect> widgets, Vector2 point, Vector2 min, Vector2 max)
    {
        // The bubble's rect holds room for an arrow on every side: only its plate must keep off the widgets.
        var body = Root.WorldRect;
        var gap = WidgetGap * Root.LossyScale.X;
        var margin = (Root.Rect.Width - (Root.Find("Sheet")?.Rect.Width ?? Root.Rect.Width)) / 2 * Root.LossyScale.X;
        var reach = Math.Max(0, body.Width / 2 - _bubble._arrowOffset * Root.LossyScale.X);
        var centre = body.Center.X;
        var candidates = widgets.SelectMany(rect => new[] { rect.XMax + gap - margin + body.Width / 2, rect.X - gap + margin - body.Width / 2 })
            .Append(centre).Append(Math.Clamp(centre, min.X + body.Width / 2, Math.Max(min.X + body.Width / 2, max.X - body.Width / 2)))
            .Where(x => x - body.Width / 2 >= min.X - 0.01f && x + body.Width / 2 <= max.X + 0.01f && Math.Abs(x - point.X) <= reach)
            .OrderBy(x => Math.Abs(x - centre));
        foreach (var x in candidates)
        {
            var moved = body with { X = x - body.Width / 2 };
            var plate = moved.Expand(-margin);
            if (moved.Y >= min.Y - 0.01f && moved.YMax <= max.Y + 0.01f && !widgets.Any(rect => rect.Expand(gap - 0.01f).Overlaps(plate)))
                return x;
        }

        return null;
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
