/*
 * Shows whether one placement can play an ad by switching a container between two states.
 * Injection, Initialize, enabling and the ad events all lead to Refresh, which looks the placement
 * up in the manager by id each time, so the badge holds no reference to a placement that a rebuild
 * has replaced.
 */
namespace Core.Advert;

/// <summary>Marks a spot as "ready" or "disabled" by whether a placement can show an ad.</summary>
internal sealed class AdvertBadge : BehaviourListener
{
    public const string READY = "ready";
    public const string DISABLED = "disabled";

    /// <summary>Looks again every second while the placement is not ready: no event tells of a cap that ran out.</summary>
    internal bool _updateCheck;
    internal string? _placementID;
    internal required StateViewContainer _container;

    private IAdvertManager? _advertManager;
    private CancellationTokenSource? _recheck;

    /// <summary>
    /// Says only that the manager and an id are in place; the placement itself may still be absent
    /// or not ready.
    /// </summary>
    public bool IsPlacementReady => _advertManager is not null && !string.IsNullOrEmpty(_placementID);

    public void Initialize(string? placementID)
    {
        _placementID = placementID;
        Refresh();
    }

    public bool IsReady() => IsPlacementReady && _advertManager!.TryGetPlacement(_placementID, out var placement) && placement.IsReady();

    [EventHandler(AdvertEvent.SUCCESS), EventHandler(AdvertEvent.LOADING_SUCCESS), EventHandler(AdvertEvent.DISMISS)]
    [EventHandler(AdvertEvent.DISPLAY_SUCCESS), EventHandler(AdvertEvent.DISPLAY_FAILURE), EventHandler(AdvertEvent.LOADING_FAILURE)]
    public void Refresh()
    {
        var ready = IsReady();
        _container.State = ready ? READY : DISABLED;
        // The pending wait is dropped first, so at most one runs however many events arrive; a
        // ready, inactive or unassigned badge starts none.
        CancellationUtil.CancelAndDispose(ref _recheck);
        if (_updateCheck && !ready && IsPlacementReady && Node.ActiveInHierarchy)
            Recheck(CancellationUtil.CancelAndRenew(ref _recheck)).Forget();
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => CancellationUtil.CancelAndDispose(ref _recheck);

    [Inject]
    private void Inject(IAdvertManager advertManager)
    {
        _advertManager = advertManager;
        Refresh();
    }

    private async Task Recheck(CancellationToken token)
    {
        await Wait.Seconds(1, token);
        Refresh();
    }
}
