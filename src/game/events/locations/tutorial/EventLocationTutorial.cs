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

    private AnyClickHandler? _anyClickHandler;
    private CompletionSource? _anyTap;

    [Inject] protected EventLocationsManager Manager { get; private set; } = null!;
    [Inject] protected EventsHubManager Hub { get; private set; } = null!;

    public static string AnchorOf(AbstractEventLocationController controller) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, ANCHOR_FORMAT, controller.Id);

    /// <summary>Refuses every input without a word, but the target's, until the result is disposed.</summary>
    protected IDisposable SilentLock(string? target = null)
    {
        UITutorialLocker.AddLock(SilentReason, target);
        return new Disposable(() => UITutorialLocker.RemoveLock(SilentReason, target));
    }

    protected IDisposable Veil(params IReadOnlyList<string> lit) => ShowVeil(new TutorialVeilModel(lit));

    protected IDisposable Hand(string anchor, Vector2? scale = null)
    {
        var hand = new HandAdvisorModel(anchor, UILayer.Overlay)
        {
            OverrideSorting = true, SortingOrder = HandOrder, UpdateContinuously = true, Scale = scale ?? Vector2.One,
        };
        AdvisorController.Show(hand);
        return new Disposable(hand.Destroy);
    }

    /// <summary>Ends at the next release of the pointer anywhere, also of a press that began before the wait.</summary>
    protected async Task WaitAnyRelease(CancellationToken token)
    {
        _anyClickHandler = AnyClickHandler.Create();
        _anyClickHandler.OnClick += OnAnyRelease;
        _anyTap = new CompletionSource();
        try
        {
            await _anyTap.NewWaiter().WithCancellation(token);
        }
        finally
        {
            DestroyCatcher();
        }
    }

    protected override void OnDisposed()
    {
        UITutorialLocker.Unlock();
        DestroyCatcher();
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
