using AnyClickHandler = Game.EventLocation.Tutorial.AnyClickHandler;
using Game.Gallery;
using Game.Tutorials;
using Module.Game.EventsHub;

namespace Game.EventLocations;

/// <summary>The steps that the tutorials of event locations share: locks by reason, hands, taps anywhere and event waits.</summary>
internal abstract class EventLocationTutorial<T> : MetaTutorial<T> where T : TutorialScriptConfig
{
    public const string ANCHOR_FORMAT = "event_location_{0}";

    private const int HandOrder = 1100;
    private const string SilentReason = "";
    private const string RowAnchor = "tutorial_row";

    private AnyClickHandler? _anyClickHandler;
    private CompletionSource? _anyTap;
    private HandAdvisorModel? _choiceHand;

    [Inject] protected EventLocationsManager Manager { get; private set; } = null!;
    [Inject] protected EventsHubManager Hub { get; private set; } = null!;
    [Inject] protected TutorialManager Tutorials { get; private set; } = null!;

    public static string AnchorOf(AbstractEventLocationController controller) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, ANCHOR_FORMAT, controller.Id);

    /// <summary>Refuses every input without a word, but the target's, until the result is disposed.</summary>
    protected IDisposable SilentLock(string? target = null)
    {
        UITutorialLocker.AddLock(SilentReason, target);
        return new Disposable(() => UITutorialLocker.RemoveLock(SilentReason, target));
    }

    /// <summary>
    /// Dims all but what is lit; a click on what it dims, such as the window's close button, says why nothing happens,
    /// as a refused key does, where the lock gives a reason.
    /// </summary>
    protected IDisposable Veil(params IReadOnlyList<string> lit) =>
        ShowVeil(new TutorialVeilModel(lit) { OnClick = () => UITutorialLocker.Check() });

    protected IDisposable Hand(string anchor, Vector2? scale = null)
    {
        var hand = new HandAdvisorModel(anchor, UILayer.Overlay)
        {
            OverrideSorting = true, SortingOrder = HandOrder, UpdateContinuously = true, Scale = scale ?? Vector2.One,
        };
        AdvisorController.Show(hand);
        return new Disposable(hand.Destroy);
    }

    /// <summary>
    /// Shows a hint just above a row of a list, or below it where there is no room above, with room for the hand on the
    /// row, for as long as the task runs: words over another row might be taken to mean that one.
    /// </summary>
    /// <remarks>A lesson whose hand rests inside the row leaves only a narrow gap, so that the words stand over as
    /// little as they can of the row beyond them.</remarks>
    protected async Task HintBesideRow(LocalizationText hint, Task task, Node screen, Node row, float raise = 0, float gap = TutorialNoticeModel.HandRoom)
    {
        var anchor = row.AddAnchor(RowAnchor);
        try
        {
            var above = (row.WorldRect.YMax - screen.WorldRect.Center.Y) / screen.LossyScale.Y + gap;
            await NoticeController.ShowDuring(new TutorialNoticeModel(hint)
            {
                AnchorPosition = TutorialNoticeModel.Anchor.Center, Offset = above + raise, ClearOf = RowAnchor, ClearGap = gap,
            }, task);
        }
        finally
        {
            anchor.Destroy();
        }
    }

    /// <summary>The stops of the location's map, which words about its pictures leave in sight.</summary>
    protected static Func<IEnumerable<Rect>> Stops(EventLocationWindow window) =>
        () => window.Node.GetAllInChildren<EventLocationMapItem>().Where(item => item.Node.ActiveInHierarchy).Select(item => item.Node.WorldRect);

    /// <summary>The stops of the location's map with the prices under them, such as a first picture's "Free".</summary>
    protected static Func<IEnumerable<Rect>> PricedStops(EventLocationWindow window) =>
        () => window.Node.GetAllInChildren<EventLocationMapItem>().Where(item => item.Node.ActiveInHierarchy)
            .SelectMany(item => item.Node.SelfAndDescendants().Where(node => node == item.Node || (node.Name == CostPill && node.ActiveInHierarchy)))
            .Select(node => node.WorldRect);

    // The name of the price under a stop of the map.
    private const string CostPill = "Cost";

    /// <summary>Ends at the next release of the pointer anywhere, also of a press that began before the wait, or at a refused key.</summary>
    protected async Task WaitAnyRelease(CancellationToken token)
    {
        _anyClickHandler = AnyClickHandler.Create();
        _anyClickHandler.OnClick += OnAnyRelease;
        _anyTap = new CompletionSource();
        using var waiting = UITutorialLocker.WaitingForAnyTap(OnAnyRelease);
        try
        {
            await _anyTap.NewWaiter().WithCancellation(token);
        }
        finally
        {
            DestroyCatcher();
        }
    }

    /// <summary>Waits, frame by frame, while the tutorial of locations or of paid locations runs.</summary>
    protected Task WaitForLocationTutorials(CancellationToken token) =>
        Wait.Until(() => !Tutorials.IsActive<EventLocationsTutorial>() && !Tutorials.IsActive<PaidEventLocationsTutorial>(), token);

    /// <summary>Rests a hand on each anchor in turn, round and round, until the token is cancelled; then takes it away.</summary>
    protected async Task PlayChoiceHandLoop(IReadOnlyList<string> anchors, System.Numerics.Vector3 scale, float targetDuration, CancellationToken token)
    {
        var index = 0;
        while (!token.IsCancellationRequested)
        {
            RemoveChoiceHand();
            _choiceHand = ShowHand(anchors[index], scale);
            if (!await Wait.Seconds(targetDuration, token).RanToCompletion())
                break;
            index = (index + 1) % anchors.Count;
        }

        RemoveChoiceHand();
    }

    protected void RemoveChoiceHand()
    {
        _choiceHand?.Destroy();
        _choiceHand = null;
    }

    protected override void OnDisposed()
    {
        UITutorialLocker.Unlock();
        DestroyCatcher();
        RemoveChoiceHand();
    }

    private void OnAnyRelease()
    {
        DestroyCatcher();
        _anyTap?.TrySetResult();
    }

    private void DestroyCatcher()
    {
        if (_anyClickHandler is { } handler && handler.IsAlive())
            handler.Node.Destroy();
        _anyClickHandler = null;
    }
}
