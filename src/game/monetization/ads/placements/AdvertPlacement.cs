/*
 * Decides whether a placement can be shown and with which ad unit. IsReady asks GetStatus, which
 * weighs a running watch, the display requirements, a reward without an ad and finally the loaded
 * units. ResolveSelection picks among the candidates by preloaded revenue, and subclasses steer it
 * through the virtual hooks. The choice is worked out anew on each request, so two calls in a row
 * may name different units. Dispose cancels the token and the pending results.
 */
namespace Core.Advert;

/// <summary>The base of all placements. This file holds readiness and the choice of the unit to show.</summary>
internal abstract partial class AdvertPlacement<T> : IAdvertPlacement, IEventListener where T : AdvertPlacementConfig
{
    private CancellationTokenSource? _cancellation = new();

    /// <summary>
    /// The token is copied out once, so it can still be read after Dispose has given up its source.
    /// </summary>
    protected AdvertPlacement(string segment, T config) => (Segment, Config, CancellationToken) = (segment, config, _cancellation.Token);

    public string ID => Config.ID;

    /// <summary>
    /// What is left of an interval cap: with a target of 60 and a current value of 45 the result is
    /// 15. Zero also comes back when a requirement of another kind blocks, so zero doesn't mean
    /// ready.
    /// </summary>
    public long Timeout => Checker.Test(Config.DisplayRequirements) is { } cap && IsInterval(cap)
        ? Checker.EvalTarget<long>(cap) - Checker.EvalCurrent<long>(cap)
        : 0;

    public bool IsListenerActive => _cancellation is not null;

    public bool IsListenerKilled => _cancellation is null;

    [Inject] protected EventDispatcher Dispatcher { get; private set; } = null!;
    [Inject] protected IAdvertProvider Provider { get; private set; } = null!;
    [Inject] protected AdvertJournalKeeper Journal { get; private set; } = null!;
    [Inject] protected AdvertTracker Tracker { get; private set; } = null!;
    [Inject] protected RequirementChecker Checker { get; private set; } = null!;
    [Inject] protected AdvertRepository Repository { get; private set; } = null!;

    /// <summary>The id of the ad configuration that the placement was built for.</summary>
    protected string Segment { get; }

    protected T Config { get; }

    /// <summary>Cancelled when the placement is disposed.</summary>
    protected CancellationToken CancellationToken { get; }

    protected virtual AdvertType AdvertType => Config.AdvertType;

    /// <summary>The unit being shown, or else the one that would be.</summary>
    protected AdUnit AdUnit => (_activeSelection ?? ResolveSelection())?.Unit ?? default;

    public void Initialize() => OnInitialize();

    public void Tick() => OnTick();

    /// <summary>
    /// Goes through the virtual overload, so a subclass that overrides that one changes both.
    /// </summary>
    public bool IsReady() => IsReady(out _);

    public virtual bool IsReady(out AdvertStatus status)
    {
        status = GetStatus();
        return status is AdvertStatus.Ready or AdvertStatus.Instant;
    }

    /// <summary>
    /// Records that the offer was displayed; it doesn't start an ad. Without a ready unit it
    /// records nothing, whatever status is passed in.
    /// </summary>
    public void Display(AdvertStatus status)
    {
        if (ResolveSelection() is not { } selection)
        {
            Log.Warning($"[Advert] Placement {ID} display skipped: no ad unit candidate");
            return;
        }

        Record(selection, AdvertAction.Display, status);
        Tracker.Track("advert_placement_display", selection.Type, Segment, ID, selection.Unit.ID, selection.Unit.Name, status);
        Tracker.OfferShown(AdvertType, ID, Segment, status);
    }

    public virtual string Trace() => Checker.Test(Config.DisplayRequirements) is { } blocker
        ? $"[Advert] Placement {ID} - blocked by {blocker} - Current={Checker.EvalCurrent(blocker)}, Target={Checker.EvalTarget(blocker)}"
        : $"[Advert] Placement {ID} - {(IsReady(out var status) ? "ready" : status)}!";

    public void Dispose()
    {
        // IsListenerActive and IsListenerKilled read this field, and null means killed. The Try
        // calls below leave a result that is already settled as it is.
        CancellationUtil.CancelAndDispose(ref _cancellation);
        _completion?.TrySetCanceled();
        _watch?.TrySetCanceled();
        Tracker.OfferTaken(ID);
        OnDispose();
    }

    /// <summary>Whether the reward can be had without an ad.</summary>
    protected virtual bool CheckInstant() => false;

    /// <summary>The units that the placement may show. Of two that pay alike, the earlier is chosen.</summary>
    protected virtual IEnumerable<(AdvertType Type, AdUnit Unit)> GetCandidates() => UnitsOf(AdvertType);

    protected virtual float GetPreloadedRevenue(AdvertType type, AdUnit unit) => Provider.GetPreloadedAdRevenue(type, unit);

    /// <summary>The format that a showing of the given one counts for in the caps.</summary>
    protected virtual AdvertType GetJournalAdvertType(AdvertType currentAdvertType) => currentAdvertType;

    protected virtual void OnInitialize() { }

    protected virtual void OnTick() { }

    protected virtual void OnDispose() { }

    /// <summary>
    /// Refresh runs as soon as this is called, but the units are paired with their type only on
    /// enumeration. A null from Refresh gives an empty sequence.
    /// </summary>
    protected IEnumerable<(AdvertType Type, AdUnit Unit)> UnitsOf(AdvertType type) =>
        Repository.Refresh()?.GetAdUnits(type).Select(unit => (type, unit)) ?? [];

    private static bool IsInterval(IRequirement cap) => cap is RequirementAdvertDisplayInterval or RequirementAdvertWatchInterval;

    private AdvertStatus GetStatus()
    {
        // The order of the tests decides the answer. Caps come before the instant reward, so a
        // token doesn't lift them, and the instant reward comes before the units and the network,
        // so it works offline. Banners skip the reservation test.
        if (_watch is not null || (AdvertType != AdvertType.Banner && Repository.IsReservedForOther(this)))
            return AdvertStatus.Progress;
        if (Checker.Test(Config.DisplayRequirements) is { } blocker)
            return IsInterval(blocker) ? AdvertStatus.Timeout : AdvertStatus.Disabled;
        if (CheckInstant())
            return AdvertStatus.Instant;
        // Tested before the network, so Offline means that a unit is loaded but the device has no
        // connection. With nothing loaded the answer is Disabled, even offline.
        if (ResolveSelection() is null)
            return AdvertStatus.Disabled;

        return Device.IsNetworkReachable ? AdvertStatus.Ready : AdvertStatus.Offline;
    }

    private Selection? ResolveSelection()
    {
        Selection? best = null;
        foreach (var (type, unit) in GetCandidates())
        {
            if (!unit.IsConfigured || !Provider.IsReady(type, unit))
                continue;

            var revenue = GetPreloadedRevenue(type, unit);
            // The first ready unit is taken even at zero revenue, and a later one must pay
            // strictly more. Revenues of 0, 0.03 and 0.03 select the second unit.
            if (best is null || revenue > best.Value.Revenue)
                best = new Selection(type, unit, revenue);
        }

        return best;
    }

    private readonly record struct Selection(AdvertType Type, AdUnit Unit, float Revenue);
}
