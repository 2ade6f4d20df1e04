/*
 * Carries one showing of an ad. Watch picks a unit and attaches to the provider through TryBegin,
 * then Show starts the ad and waits while the provider reports back through the OnAd methods.
 * Those callbacks share _activeSelection, which tells whether a callback belongs to this showing,
 * and the two completion sources, which let Show go on. Whatever happens, Watch detaches and
 * clears this state at the end, so that the next showing can start.
 */
namespace Core.Advert;

// One showing, from the tap to the provider's last callback.
internal abstract partial class AdvertPlacement<T>
{
    /// <summary>
    /// The ceiling of the reported watch time: a showing of 600 seconds is reported as 500,000 ms.
    /// </summary>
    public const int MAX_WATCHTIME_MS = 500_000;

    [Inject] private WindowManager _windowManager = null!;
    [Inject] private IDiagnostics _diagnostics = null!;
    [Inject(Optional = true)] private IAudioManager? _audioManager = null;

    // The first outcome of the running showing, and its end. They differ for a rewarded ad: the reward, then the close.
    private CompletionSource<AdvertData>? _completion;
    /// <summary>
    /// Non-null also means that a showing is running; Watch uses it to refuse a second one.
    /// </summary>
    private CompletionSource<AdvertData>? _watch;
    private Selection? _activeSelection;

    public virtual async Task<AdvertResult> Watch()
    {
        // Returns before the try, so a refused call does not run the cleanup and leaves the
        // running showing alone.
        if (_watch is not null)
            return AdvertResult.Failure;

        var result = AdvertResult.Unknown;
        Tracker.OfferTaken(ID);
        try
        {
            // The result is assigned as it is returned, so that the finally block can log it.
            // After an exception the log says Unknown.
            return result = TryBegin() is { } selection ? await Show(selection) : AdvertResult.Failure;
        }
        finally
        {
            Log.Info($"[Advert] Placement {ID} - watch result {result}");
            Provider.Detach(this);
            // From here on a late callback finds no selection and is ignored.
            _activeSelection = null;
            _completion = _watch = null;
        }
    }

    public void OnAdClicked(AdvertData data)
    {
        if (!IsCurrentSelection(data, out var selection))
            return;

        Record(selection, AdvertAction.Click);
        Track("advert_click", selection, data);
    }

    public void OnAdDisplayed(AdvertData data)
    {
        if (!IsCurrentSelection(data, out var selection))
            return;

        Track("advert_display_success", selection, data);
        Announce(AdvertEvent.DISPLAY_SUCCESS, selection);
        ReportWatchedAd(selection.Type, selection.Unit, data.Network);
    }

    /// <summary>
    /// Ends the showing on both sources, as Show would otherwise wait for a close that need not
    /// come.
    /// </summary>
    public void OnAdDisplayFailed(AdvertData data)
    {
        if (!IsCurrentSelection(data, out var selection))
            return;

        Track("advert_display_failure", selection, data);
        Announce(AdvertEvent.DISPLAY_FAILURE, selection);
        End(data);
    }

    public void OnAdHidden(AdvertData data)
    {
        if (!IsCurrentSelection(data, out var selection))
            return;

        // A dismissed ad is tracked and announced but not counted as a watch.
        if (data.Result == AdvertResult.Dismiss)
        {
            Track("advert_dismiss", selection, data);
            Announce(AdvertEvent.DISMISS, selection);
        }
        else if (data.Result == AdvertResult.Success)
        {
            CountWatch(selection, data);
        }

        // After a reward the first source is already set and keeps it: reward, then a close with
        // Dismiss, still makes Watch return the reward's result.
        End(data);
    }

    public void OnAdReceivedReward(AdvertData data)
    {
        if (!IsCurrentSelection(data, out var selection))
            return;

        Track("advert_reward", selection, data);
        CountWatch(selection, data);
        // Sets only the first source. Show still waits for the close, so the game does not go on
        // under an open ad.
        _completion?.TrySetResult(data);
    }

    public void OnAdReviewCreativeIdGenerated(AdvertData data)
    {
        if (IsCurrentSelection(data, out var selection))
            Track("advert_review_id_generated", selection, data);
    }

    /// <summary>
    /// Attaches last, so that a placement that is not ready or has no unit does not take the
    /// provider. Null, also when Attach refuses, makes Watch return Failure.
    /// </summary>
    private Selection? TryBegin()
    {
        if (!IsReady(out _))
            return null;

        if (ResolveSelection() is not { } selection)
        {
            Log.Warning($"[Advert] Placement {ID} watch skipped: no ready ad unit candidate");
            return null;
        }

        var (type, unit, revenue) = selection;
        Log.Info(FormattableString.Invariant(
            $"[Advert] Placement {ID} selected ad unit: type={type}, id={unit.ID}, name={unit.Name}, revenue={revenue:F6}"));
        Track("advert_placement_click", selection);
        return Provider.Attach(this) ? selection : null;
    }

    private async Task<AdvertResult> Show(Selection selection)
    {
        // The selection and both sources are set before Provider.Display, so that a callback
        // raised during that call already finds them.
        _activeSelection = selection;
        var completion = _completion = new CompletionSource<AdvertData>();
        var watch = _watch = new CompletionSource<AdvertData>();
        Track("advert_display", selection);
        Track("advert_placement_watch", selection);
        Announce(AdvertEvent.DISPLAY, selection);

        var started = Time.RealtimeSinceStartup;
        var mute = _audioManager is { Mute: true } or { Sound: false };
        Provider.Display(selection.Type, selection.Unit, ID, mute, Segment);
        var data = await completion.NewWaiter();
        // The outcome comes from the first source, the way the ad closed from the second. Without
        // a reward both hold the same data.
        var closing = (await watch.NewWaiter()).Result;

        // Measured up to the close, not to the reward, in milliseconds.
        data = data with { Watchtime = (int)Math.Clamp((Time.RealtimeSinceStartup - started) * 1000, 0, MAX_WATCHTIME_MS) };
        // The journal gets the closing result, which may differ from the returned one, and the
        // time in seconds: 12,500 ms becomes 12.5. A failed showing gets no Close record.
        if (closing is AdvertResult.Success or AdvertResult.Dismiss)
            Record(selection, AdvertAction.Close, result: closing, duration: data.Watchtime / 1000f);
        Track(data.Result == AdvertResult.Success ? "advert_placement_watch_success" : "advert_placement_watch_failure", selection, data);
        // Only a failure brings an alert; a player who dismissed the ad sees none. DISPLAYED is
        // announced after the alert has been closed.
        if (data.Result == AdvertResult.Failure)
            await ShowAlert(selection, data);

        Announce(AdvertEvent.DISPLAYED, selection);
        return data.Result;
    }

    private Task ShowAlert(Selection selection, AdvertData data)
    {
        Track("advert_placement_alert", selection, data);
        var alert = data.Status == AdvertStatus.Offline
            ? new AlertWindowModel("ads.error.header", "ads.error.internet", new NoConnectionAlertIcon())
            : new AlertWindowModel("ads.error.header", "ads.error");
        return _windowManager.Show(alert).HideCompletion.WithCancellation(CancellationToken).WithInputOn();
    }

    private void End(AdvertData data)
    {
        // TrySetResult keeps the first result, so a reward already given is not overwritten.
        _completion?.TrySetResult(data);
        _watch?.TrySetResult(data);
    }

    /// <summary>
    /// Puts the watch into the journal before it is announced, so that listeners who check the caps
    /// see it counted.
    /// </summary>
    private void CountWatch(Selection selection, AdvertData data)
    {
        Record(selection, AdvertAction.Watch, data.Status, data.Result);
        if (Constants.Admin)
            Log.Info($"[Advert] {selection.Type} success True, countable");
        Announce(AdvertEvent.SUCCESS, selection, count: true);
    }

    private void ReportWatchedAd(AdvertType adType, AdUnit adUnit, string? adNetwork)
    {
        _diagnostics.SetTag("Game.LastAdNetwork", adNetwork ?? "");
        Log.Info($"[Advert] Watched ad: adType={adType}, adUnitId={adUnit.ID}, adUnitName={adUnit.Name}, NetworkName={adNetwork}");
    }

    /// <summary>
    /// A callback for another unit, or one outside a showing, gives false. The out value has a
    /// meaning only when this returns true.
    /// </summary>
    private bool IsCurrentSelection(AdvertData data, out Selection selection)
    {
        selection = _activeSelection.GetValueOrDefault();
        return _activeSelection is not null && data.UnitID == selection.Unit.ID;
    }

    /// <summary>
    /// Stores two formats: the one the caps count, from GetJournalAdvertType, and the one really
    /// shown. Revenue is 0 in these records.
    /// </summary>
    private void Record(Selection selection, AdvertAction action, AdvertStatus status = default, AdvertResult result = default, float duration = 0) =>
        Journal.Log(new AdvertEntry(GetJournalAdvertType(selection.Type), ID, action, selection.Type, status, result, 0, duration));

    /// <summary>
    /// Events from before the provider has answered pass no data and send the default.
    /// </summary>
    private void Track(string eventName, Selection selection, AdvertData data = default) =>
        Tracker.Track(eventName, selection.Type, Segment, ID, selection.Unit.ID, selection.Unit.Name, data);

    private void Announce(string eventType, Selection selection, bool count = false) =>
        Dispatcher.Dispatch(new AdvertEvent(eventType, selection.Type, ID, count));
}
