/*
 * Gives the ad channels their common path from SDK event to game code. Subscribe ties the handlers
 * to the format's events, and a handler hands its work to OnLoop, which runs it under Guard on the
 * frame loop. For loading, a channel has AnnounceLoad and Bid; before a showing, PrepareDisplay
 * stores the segment and unit name that OnAdRevenuePaid later looks up. Reports leave through the
 * shared context, and Mark keeps the ANR marker up to date along the way.
 */
using System.Collections.Concurrent;
using Gemlace.Platform;

namespace Core.Advert;

/// <summary>
/// One ad format of the mediation SDK. A callback may come on any thread: there it touches only the marker, the revenue
/// contexts and the attached placement's reference, and leaves the rest to <see cref="OnLoop(string, Action)"/>.
/// </summary>
internal abstract class AdChannel(AdvertType type, IAdFormat format, AdChannelContext context)
{
    /// <summary>
    /// Bid stores the answer on the ad unit under one of these two keys, depending on the outcome.
    /// </summary>
    public const string AMAZON_AD_RESPONSE = "amazon_ad_response";
    public const string AMAZON_AD_ERROR = "amazon_ad_error";

    /// <summary>
    /// Written by PrepareDisplay and read on whatever thread the revenue callback uses, hence the
    /// concurrent type. Entries stay after a payment, and the next display of the same unit and
    /// placement overwrites them.
    /// </summary>
    private readonly ConcurrentDictionary<(string UnitID, string Placement), (string Segment, string? UnitName)> _revenueContexts = new();
    private readonly CancellationToken _quitToken = Application.ExitToken;

    protected AdvertType Type => type;

    protected AdChannelContext Context => context;

    protected CancellationToken QuitToken => _quitToken;

    public abstract void Setup(AdUnit unit);

    public abstract bool IsReady(string unitID);

    /// <summary>
    /// Match each call with one Unsubscribe: a C# event keeps duplicate handlers, so a second
    /// subscription would handle each callback twice. An override that adds events must call the
    /// base and undo its own in Unsubscribe.
    /// </summary>
    public virtual void Subscribe()
    {
        format.Loaded += OnLoaded;
        format.LoadFailed += OnLoadFailed;
        format.Clicked += OnClicked;
        format.RevenuePaid += OnAdRevenuePaid;
        format.ReviewCreativeIdGenerated += OnReviewCreativeIdGenerated;
    }

    public virtual void Unsubscribe()
    {
        format.Loaded -= OnLoaded;
        format.LoadFailed -= OnLoadFailed;
        format.Clicked -= OnClicked;
        format.RevenuePaid -= OnAdRevenuePaid;
        format.ReviewCreativeIdGenerated -= OnReviewCreativeIdGenerated;
    }

    protected abstract void OnLoaded(string unitID, AdInfo ad);

    protected abstract void OnLoadFailed(string unitID, AdError error);

    protected abstract void OnClicked(string unitID, AdInfo ad);

    protected abstract void OnReviewCreativeIdGenerated(string unitID, string reviewID, AdInfo ad);

    protected abstract string? ResolveUnitName(string unitID);

    /// <summary>The name under which the ad's revenue context was remembered.</summary>
    protected virtual string RevenuePlacement(AdInfo ad) => ad.Placement;

    /// <summary>
    /// Works on a copy, so the unit and network details already in the data survive beside the
    /// error.
    /// </summary>
    protected static AdvertData Failed(AdvertData data, AdError error) => data with
    {
        Status = MediationExtensions.ToAdvertStatus(error.Code),
        Result = AdvertResult.Failure,
        Error = new AdvertError(error.Code, error.Message),
    };

    /// <summary>
    /// Call it on the frame loop, because ReviewIds is a plain Dictionary. Without an ad, as at the
    /// start of a load, only the type and unit are filled in and the revenue is 0. The length
    /// pattern also rejects a null creative id, which the lookup would throw on.
    /// </summary>
    protected AdvertData Describe(string unitID, AdInfo? ad = null) => new()
    {
        Type = type,
        UnitID = unitID,
        UnitName = ResolveUnitName(unitID),
        Placement = ad?.Placement,
        Network = ad?.Network,
        Creative = ad?.CreativeId,
        ReviewCreativeId = ad is { CreativeId.Length: > 0 } ? context.ReviewIds.GetValueOrDefault(ad.CreativeId) : null,
        Revenue = ad?.Revenue ?? 0,
    };

    protected void AnnounceLoad(AdUnit unit)
    {
        Log.Info($"[Advert] {type} - loading start: adUnitId={unit.ID}");
        Log.Info($"[Advert] {type} IsAmazonAdsEnabled: {context.IsAmazonAdsEnabled}, adUnitId={unit.ID}");
        // Marked before the report, whose subscribers run synchronously, so the marker already
        // names the unit while they work.
        Mark(AndroidAnrAdvertPhase.Load, unit.ID);
        context.ReportLoadStarted(Describe(unit.ID));
    }

    protected void AnnounceLoaded(string unitID, AdInfo ad) =>
        context.ReportLoadEnded(Describe(unitID, ad) with { Status = AdvertStatus.Ready, Result = AdvertResult.Success });

    protected void PrepareDisplay(AdUnit unit, string placement, string segment)
    {
        // Must run before the SDK shows the ad, or the revenue callback may find no context. The
        // placement has to equal what RevenuePlacement later returns: a display stored as (u1,
        // shop) isn't found by a payment for (u1, menu).
        _revenueContexts[(unit.ID, placement)] = (segment, unit.Name);
        Mark(AndroidAnrAdvertPhase.Display, unit.ID);
    }

    /// <summary>Asks for a header bid, hands the answer to the unit whatever it is, and goes on with the load.</summary>
    protected void Bid(BidRequest request, string unitID, Action load, Func<bool>? isStillWanted = null)
    {
        Log.Info($"[Advert] {type} Amazon slotId: {request.SlotId}, adUnitId={unitID}");
        // Success and failure both end in Proceed, so a failed bid doesn't hold up the load.
        context.Bidding.Request(
            request,
            response => Proceed(AMAZON_AD_RESPONSE, response, "Success:"),
            error => Proceed(AMAZON_AD_ERROR, error, $"Fail {error},"));

        void Proceed(string key, object answer, string outcome)
        {
            // With no check supplied the comparison is null == false, which is not true, so the
            // load goes on. A check that returns false drops both the answer and the load.
            if (isStillWanted?.Invoke() == false)
                return;

            Log.Info($"[Advert] {type} Amazon request {outcome} adUnitId={unitID}");
            // Set before load(), so that the answer is in place when the unit's request goes out.
            format.SetLocalExtraParameter(unitID, key, answer);
            load();
        }
    }

    protected void Mark(AndroidAnrAdvertPhase phase, string unitID, AdInfo? ad = null) =>
        context.Marker.Update(type, phase, unitID, ad?.Network, ad?.CreativeId, context.CurrentGameStateName);

    /// <summary>Runs a callback's body on the frame loop: at once, if that is where the callback came.</summary>
    protected void OnLoop(string callback, Action body) => OnLoop(callback, () =>
    {
        // An exception thrown here surfaces inside Guard's try, since Guard is what invokes this
        // wrapper.
        body();
        return Task.CompletedTask;
    });

    /// <inheritdoc cref="OnLoop(string, Action)"/>
    protected void OnLoop(string callback, Func<Task> body)
    {
        // On the loop thread the body runs synchronously up to its first await, so it can overtake
        // callbacks that were posted earlier and still wait. Guard logs failures, which is why its
        // task can be forgotten.
        if (Loop.IsLoopThread)
            Guard(callback, body).Forget();
        else
            Loop.Post(() => Guard(callback, body).Forget());
    }

    /// <summary>Passes the placement on, and logs an error if there is none to hear the callback.</summary>
    protected IAdvertPlacement? Expect(IAdvertPlacement? placement, string callback, string unitID)
    {
        if (placement is null)
            Log.Error($"[Advert] AmazonAdvertProvider:{NameOf(callback)} placement is null, adUnitId={unitID}");
        return placement;
    }

    /// <summary>Traces the callbacks of rewarded ads in a developer build.</summary>
    protected void LogDebug(string callback, params string[] values)
    {
        if (Constants.Admin && type == AdvertType.Rewarded)
            Log.Warning($"[Advert] - {NameOf(callback)}Event]{string.Join('&', values)}");
    }

    private string NameOf(string callback) => $"On{type}Ad{callback}";

    private async Task Guard(string callback, Func<Task> body)
    {
        try
        {
            // Checked when the body is about to run, since the app may have quit after the
            // callback was posted. The cancellation slips past the filter below and ends the task
            // without an error in the log.
            _quitToken.ThrowIfCancellationRequested();
            await body();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Error($"[Advert] An exception occurred in the SDK callback '{NameOf(callback)}'");
            Log.Exception(exception);
        }
    }

    private void OnAdRevenuePaid(string unitID, AdInfo ad)
    {
        LogDebug("RevenuePaid", unitID, ad.Placement, ad.Network);
        var placement = RevenuePlacement(ad);
        // Looked up before the hop to the loop, so a new display of the same unit and placement
        // can't replace the context of this payment in the meantime.
        var isKnown = _revenueContexts.TryGetValue((unitID, placement), out var display);
        OnLoop("RevenuePaid", () =>
        {
            var data = Describe(unitID, ad) with { Format = ad.Format };
            // An unknown display is still reported as revenue: the segment is then null and the
            // unit name stays the one that Describe resolved.
            if (isKnown)
                data = data with { UnitName = display.UnitName };
            else
                Log.Warning($"[Advert] Revenue context missing: type={type}, adUnitId={unitID}, placement={placement}");
            context.ReportRevenue(data, display.Segment, placement);
        });
    }
}
