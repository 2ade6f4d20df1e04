namespace Game.Tutorials;

internal sealed class TutorialNotice : Notice<TutorialNoticeModel>
{
    private const float ShowDuration = 1;
    private const float HideDuration = 0.15f;

    // Room left between the bubble and what it keeps clear of, enough for the hand that points at it.
    private const float ClearGap = 150;

    // Room kept between the bubble and the window's edge.
    private const float EdgeMargin = 24;

    // Room left between the bubble and a window's title and close button.
    private const float HeaderGap = 16;

    internal required LocalizationModule _locale;
    internal required CanvasGroup _group;
    internal required Node _hintTransform;
    internal required Node _card;
    internal float _showYPosition;

    // The size of the screen that the bubble was last placed for.
    private Vector2 _placedFor;

    protected override Task ShowInitiation(CancellationToken token)
    {
        _locale.Target.Icons = Model.IconSet;
        _locale.UpdateKey(Model.Text);
        Place();
        Pose(0);
        return Task.CompletedTask;
    }

    // A window that changes its size moves the anchors and what the bubble keeps clear of, so the bubble is placed again.
    protected override void LateUpdate()
    {
        if (HasModel && Node.WorldRect.Size != _placedFor)
            Place();
    }

    // The glide is not awaited: a quick reader may move on before it ends.
    protected override Task ShowCompletion(CancellationToken token)
    {
        HideOnRequest(Model).Forget();
        Tweens.Float(0, 1, ShowDuration, Pose).SetEase(Ease.OutBack).SetTarget(this)
            .WaitAsync(Model.CancellationToken, TweenCancel.Complete).Forget();
        return Task.CompletedTask;
    }

    protected override Task HideInitiation(CancellationToken token)
    {
        Tweens.Kill(this);
        return _group.TweenAlpha(0, HideDuration).WaitAsync(token);
    }

    private async Task HideOnRequest(TutorialNoticeModel model)
    {
        await model.ShowCompletion;
        await model.HideTask;
        if (!model.CancellationToken.IsCancellationRequested)
            await Hide();
    }

    private void Place()
    {
        _placedFor = Node.WorldRect.Size;
        var (anchor, y) = Model.AnchorPosition switch
        {
            TutorialNoticeModel.Anchor.Top => (Anchor.UpperCenter, -Model.Offset),
            TutorialNoticeModel.Anchor.Bottom => (Anchor.LowerCenter, Model.Offset),
            _ => (Anchor.MiddleCenter, Model.Offset),
        };
        _hintTransform.At(anchor, 0, y);
        Layout.RebuildNow(Node);

        // Inside first, so that a bubble that an offset puts past the edge moves off what it comes back over.
        KeepInside();
        KeepClear();
        KeepInside();
    }

    // A short, wide window packs the scene upwards, so a fixed height may put the bubble over what it speaks of. The
    // bubble then takes the nearest height that hides least of it: of what the notice names, of what the veil lights, and
    // above all of the way out, the title and the close button of an open window. Each counts by the share of it hidden,
    // so a small lit timer is never hidden whole where the edge of a big lit map would do.
    private void KeepClear()
    {
        var avoid = new List<(Rect Rect, float Weight)>();
        var scale = Scale;
        if (Model.ClearOf is { } clearOf && AnchorManager.FindAnchor(clearOf) is { } target)
            avoid.Add((target.WorldRect.Expand(ClearGap * scale), 1));

        foreach (var element in Scene.FindAll<TutorialVeilDisplayElement>())
            if (element.LitNode is { ActiveInHierarchy: true } lit && lit.WorldRect is { Width: > 0, Height: > 0 } rect)
                avoid.Add((rect.Expand(HeaderGap * scale), 1));

        foreach (var shell in Scene.FindAll<WindowShell>().Where(shell => shell.Node.ActiveInHierarchy))
            avoid.Add((shell.Title.Node.WorldRect.Union(shell.CloseButton.Node.WorldRect).Expand(HeaderGap * scale), 10));

        var card = CardRect();
        if (!avoid.Any(entry => entry.Rect.Overlaps(card)))
            return;

        var screen = _hintTransform.Parent!.WorldRect;
        var margin = EdgeMargin * scale;
        var shifts = avoid.SelectMany(entry => new[] { entry.Rect.Y - card.YMax, entry.Rect.YMax - card.Y }).Prepend(0)
            .Select(shift => Math.Clamp(shift, screen.Y + margin - card.Y, Math.Max(screen.Y + margin - card.Y, screen.YMax - margin - card.YMax)));
        var best = shifts.MinBy(shift => Hidden(card with { Y = card.Y + shift }, avoid) + Math.Abs(shift) / screen.Height * 0.01f);
        _hintTransform.AnchoredPosition += new Vector2(0, best / scale);
    }

    private static float Hidden(Rect card, List<(Rect Rect, float Weight)> avoid) =>
        avoid.Sum(entry => entry.Weight * Area(card.Intersect(entry.Rect)) / Math.Max(1, Area(entry.Rect)));

    private static float Area(Rect rect) => Math.Max(0, rect.Width) * Math.Max(0, rect.Height);

    // Heights are given in the scene's units, which a short window has fewer of: a bubble that would run past an edge
    // comes back whole inside the window, its top first where the window is too short for all of it.
    private void KeepInside()
    {
        var scale = Scale;
        var (card, screen, margin) = (CardRect(), _hintTransform.Parent!.WorldRect, EdgeMargin * scale);
        var shift = 0f;
        if (card.Y < screen.Y + margin)
            shift = screen.Y + margin - card.Y;
        if (card.YMax + shift > screen.YMax - margin)
            shift = screen.YMax - margin - card.YMax;
        if (shift != 0)
            _hintTransform.AnchoredPosition += new Vector2(0, shift / scale);
    }

    private float Scale => _hintTransform.Parent!.LossyScale.Y;

    /// <summary>Where the card rests once its glide has ended.</summary>
    public Rect CardRect()
    {
        var rect = _card.WorldRect;
        return new Rect(rect.X, rect.Y - _group.Node.LocalPosition.Y * Scale, rect.Width, rect.Height);
    }

    private void Pose(float progress)
    {
        _group.Node.LocalPosition = new Vector2(0, _showYPosition * (1 - progress));
        _group.Alpha = Mathf.Clamp01(progress);
    }

    [Template(TutorialNoticeModel.Address)]
    private static Node Build()
    {
        var text = Kit.Body();
        var card = TutorialKit.SpeechCard(text).Pivoted(0.5f, 0);
        var group = Kit.Group(card).Add<CanvasGroup>();
        var seat = Kit.Group(group).Sized(0);
        var root = new Node("Notice", Kit.SafeArea(seat)).Stretch().SortedOn(UISortingLayer.UIForeground, TutorialSorting.Hint);
        return root.Add(new TutorialNotice { _locale = text.Localized(), _group = group, _hintTransform = seat, _card = card, _showYPosition = -90 });
    }
}
