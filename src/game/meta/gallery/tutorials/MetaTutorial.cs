using Game.Tutorials;

namespace Game.Gallery;

/// <summary>The services and steps that the tutorials of the meta screens share.</summary>
internal abstract class MetaTutorial<T> : TutorialScript<T> where T : TutorialScriptConfig
{
    /// <summary>Puts a hint under a page's progress bar, which the usual place would cover.</summary>
    private const float BelowProgressBar = 1130;

    private const float NoticeOffset = 670;
    private const int HandOrder = 1100;

    private CompletionSource? _veilCompletionSource;
    private CompletionSource? _anyTapCompletionSource;

    [Inject] protected Container Container { get; private set; } = null!;
    [Inject] protected AdvisorController AdvisorController { get; private set; } = null!;
    [Inject] protected UITutorialLocker UITutorialLocker { get; private set; } = null!;
    [Inject] protected TutorialVeilController TutorialVeilController { get; private set; } = null!;
    [Inject] protected TutorialNoticeController NoticeController { get; private set; } = null!;
    [Inject] protected WindowManager WindowManager { get; private set; } = null!;
    [Inject] protected IProgressionManager ProgressionManager { get; private set; } = null!;
    [Inject] protected IGameStateGateway Gateway { get; private set; } = null!;

    [Inject(Id = GameParams.GlobalProgressionId)]
    protected IProgressOperationManager ProgressOperationManager { get; private set; } = null!;

    protected override bool CanRun => true;

    /// <summary>Ends only by cancellation, which comes when the level's scene replaces the gallery.</summary>
    protected static Task WaitLevelStart(CancellationToken cancellation) => Wait.Until(() => false, cancellation);

    /// <summary>Shows a hint for as long as the task runs.</summary>
    protected Task TextHintStep(
        LocalizationText hint,
        Task task,
        TutorialNoticeModel.Anchor anchor = TutorialNoticeModel.Anchor.Top,
        float offset = NoticeOffset,
        string? clearOf = null,
        Func<IEnumerable<Rect>>? spots = null) =>
        NoticeController.ShowDuring(new TutorialNoticeModel(hint) { AnchorPosition = anchor, Offset = offset, ClearOf = clearOf, Spots = spots }, task);

    /// <summary>Waits for the next call of <see cref="OnVeilClick"/>.</summary>
    protected Task WaitVeilClick(CancellationToken cancellation) =>
        (_veilCompletionSource = new CompletionSource()).NewWaiter().WithCancellation(cancellation);

    /// <summary>The click callback for a veil, and for the lit things that go on as the veil does.</summary>
    protected void OnVeilClick() => Interlocked.Exchange(ref _veilCompletionSource, null)?.TrySetResult();

    /// <summary>One page: a hint over the veil, with some display elements lit, until the veil is clicked.</summary>
    /// <param name="clearOf">The anchor of what the hint speaks of, which the bubble moves off rather than cover.</param>
    /// <param name="spots">Small parts of what the hint speaks of that the bubble never covers.</param>
    protected async Task ShowHint(
        LocalizationText hint,
        IReadOnlyList<string> highlightAnchors,
        CancellationToken cancellation,
        float offset = NoticeOffset,
        string? clearOf = null,
        Func<IEnumerable<Rect>>? spots = null)
    {
        using (Lock())
        using (ShowVeil(new TutorialVeilModel(highlightAnchors) { OnClick = OnVeilClick }))
            await TextHintStep(hint, WaitVeilClick(cancellation), offset: offset, clearOf: clearOf, spots: spots);
    }

    /// <summary>
    /// Lights a page's progress bar and explains it. The bubble's usual height lies over the bar in a portrait window, so it
    /// keeps clear of the bar instead.
    /// </summary>
    /// <param name="spots">What else the words speak of, which they leave in sight, such as the stars on the tiles.</param>
    protected async Task ExplainProgressBar(Node bar, string id, LocalizationText hint, CancellationToken cancellation, Func<IEnumerable<Rect>>? spots = null)
    {
        AddDisplayElement(bar, id);
        var anchor = bar.AddAnchor(id);
        try
        {
            await ShowHint(hint, [id], cancellation, BelowProgressBar, clearOf: id, spots: spots);
        }
        finally
        {
            anchor.Destroy();
        }
    }

    /// <summary>Refuses everything but the target, until the result is disposed.</summary>
    protected IDisposable Lock(string? target = null)
    {
        UITutorialLocker.AddLock(UITutorialLocker.DEFAULT_HINT, target);
        return new Disposable(() => UITutorialLocker.RemoveLock(UITutorialLocker.DEFAULT_HINT, target));
    }

    protected IDisposable ShowVeil(TutorialVeilModel veil)
    {
        TutorialVeilController.Show(veil);
        return new Disposable(() => TutorialVeilController.Hide(veil));
    }

    /// <summary>
    /// Lights the node above a veil that takes no clicks, and points the hand at it, until the result is disposed.
    /// </summary>
    /// <param name="alsoLit">More display elements to draw above the veil.</param>
    /// <param name="handScale">The hand's size, when it differs from its own.</param>
    protected IDisposable PointAt(Node target, string id, IReadOnlyList<string>? alsoLit = null, Vector2? handScale = null)
    {
        AddDisplayElement(target, id);
        var anchor = target.AddAnchor(id);
        var veil = ShowVeil(new TutorialVeilModel([id, .. alsoLit ?? []]));
        var hand = new HandAdvisorModel(id, UILayer.Overlay)
        {
            OverrideSorting = true,
            SortingOrder = HandOrder,
            UpdateContinuously = true,
            Scale = handScale ?? Vector2.One,
        };
        AdvisorController.Show(hand);
        return new Disposable(() =>
        {
            hand.Destroy();
            veil.Dispose();
            anchor.Destroy();
        });
    }

    /// <summary>
    /// Lights a tile above the veil and has the hand press a part of it, such as its "Free", rather than its middle,
    /// where the glove would lie over its stars. Words kept clear of the id keep clear of the whole tile.
    /// </summary>
    protected IDisposable PointAtPartOf(Node target, string id, Node pressed)
    {
        AddDisplayElement(target, id);
        var whole = target.AddAnchor(id);
        var press = new Node(id + PressedSuffix).Stretch();
        press.SetParent(pressed);
        var pointer = PointAt(press, id + PressedSuffix, alsoLit: [id]);
        return new Disposable(() =>
        {
            pointer.Dispose();
            press.Destroy();
            whole.Destroy();
        });
    }

    private const string PressedSuffix = "_pressed";

    /// <summary>Points the hand at an anchor, above everything, until the model is destroyed.</summary>
    protected HandAdvisorModel ShowHand(string anchor, System.Numerics.Vector3 scale)
    {
        var hand = new HandAdvisorModel(anchor, UILayer.Overlay)
        {
            OverrideSorting = true,
            SortingOrder = HandOrder,
            Scale = new Vector2(scale.X, scale.Y),
            UpdateContinuously = true,
        };
        AdvisorController.Show(hand);
        return hand;
    }

    /// <summary>Ends at the first press anywhere on the screen.</summary>
    protected async Task WaitAnyTap(CancellationToken token)
    {
        _anyTapCompletionSource = new CompletionSource();
        using var catcher = AnyClickHandler.Listen(OnAnyTap);
        try
        {
            await _anyTapCompletionSource.NewWaiter().WithCancellation(token);
        }
        finally
        {
            _anyTapCompletionSource = null;
        }
    }

    protected void OnAnyTap() => _anyTapCompletionSource?.TrySetResult();

    protected void AddDisplayElement(Node target, string anchorId) =>
        Container.AddComponent<TutorialVeilDisplayElement>(target, anchorId);
}
