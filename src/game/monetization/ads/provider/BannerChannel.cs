/*
 * Drives a single banner unit from setup to destruction. Setup replaces the current banner and
 * calls Create, which either creates it in the SDK at once or hands CreateMediationBanner to Bid
 * to run later. Show, Hide and SetBackground may come while that bid is out, so they leave their
 * wish in fields that CreateMediationBanner applies. Callbacks for loads, clicks and review ids go
 * through OnLoop, and the last two reach whichever placement Context.BannerSlot holds.
 */
using Gemlace.Platform;

namespace Core.Advert;

/// <summary>The one banner. The SDK loads and refreshes it by itself, so a failed load is only reported.</summary>
internal sealed class BannerChannel(IBannerAds ads, AdChannelContext context) : AdChannel(AdvertType.Banner, ads, context)
{
    private const string Placement = "banner_core";

    private AdUnit _unit;
    /// <summary>
    /// True once Create has accepted the unit, so also while the bid is out and the SDK has no
    /// banner yet.
    /// </summary>
    private bool _exists;

    // Raised at each creation and destruction, so that a bid for an earlier banner can be told from one for this.
    private int _generation;
    private bool _awaitsBid;
    private bool _isShown;
    private Color _background = Color.White;

    private bool IsUsable => Context.IsInitialized && _exists;

    public override void Setup(AdUnit unit)
    {
        // The same unit is not rebuilt, but its record is replaced so that ResolveUnitName gives
        // the current name. A refusal in Create does not set _exists, so a later Setup can try the
        // unit again.
        if (_exists && unit.ID == _unit.ID)
        {
            _unit = unit;
            Log.Info($"[Advert] Banner - setup skipped, banner is already created: adUnitId={unit.ID}");
            return;
        }

        Destroy();
        _unit = unit;
        if (unit.IsConfigured)
            Create(unit);
    }

    public override bool IsReady(string unitID) => true;

    public void Show(AdUnit unit, string segment)
    {
        if (!IsUsable)
            return;

        Log.Info($"[Advert] Banner - show: adUnitId={unit.ID}");
        PrepareDisplay(unit, Placement, segment);
        _isShown = true;
        // While the bid is out only _isShown is set, and CreateMediationBanner shows the banner
        // when it reads it.
        if (!_awaitsBid)
            ads.Show(unit.ID);
    }

    public void SetBackground(Color color)
    {
        if (_exists)
            ads.SetBackground(_unit.ID, _background = color);
    }

    public void Hide(AdUnit unit)
    {
        if (!IsUsable)
            return;

        // Clears _isShown, so that a bid still out does not end in a banner that shows itself
        // after the hide.
        Release();
        Log.Info($"[Advert] Banner - hide: adUnitId={unit.ID}");
        ads.Hide(_unit.ID);
    }

    public void Destroy()
    {
        if (!IsUsable)
            return;

        Release();
        Log.Info($"[Advert] Banner - destroy: adUnitId={_unit.ID}");
        ads.Destroy(_unit.ID);
        _exists = false;
        // Turns the condition given to Bid false: a banner created as generation 1 leaves 2 here,
        // and the next Create takes 3.
        _generation++;
    }

    public override void Subscribe()
    {
        base.Subscribe();
        ads.Expanded += OnExpanded;
        ads.Collapsed += OnCollapsed;
    }

    public override void Unsubscribe()
    {
        base.Unsubscribe();
        ads.Expanded -= OnExpanded;
        ads.Collapsed -= OnCollapsed;
    }

    /// <summary>
    /// A late callback for a replaced unit carries another id and gets no name.
    /// </summary>
    protected override string? ResolveUnitName(string unitID) => unitID == _unit.ID ? _unit.Name : null;

    protected override string RevenuePlacement(AdInfo ad) => string.IsNullOrEmpty(ad.Placement) ? Placement : ad.Placement;

    protected override void OnLoaded(string unitID, AdInfo ad)
    {
        Mark(AndroidAnrAdvertPhase.Loaded, unitID, ad);
        Log.Info($"[Advert] Banner - loading success: adUnitId={unitID}");
        OnLoop("Loaded", () => AnnounceLoaded(unitID, ad));
    }

    protected override void OnLoadFailed(string unitID, AdError error)
    {
        Mark(AndroidAnrAdvertPhase.LoadFailed, unitID);
        Log.Warning($"[Advert] Banner - loading failure: adUnitId={unitID} with no retries!");
        OnLoop("LoadFailed", () => Context.ReportLoadEnded(Failed(Describe(unitID), error)));
    }

    /// <summary>
    /// The placement is read when the loop runs the body, not when the callback comes, so a click
    /// handled after Release finds none unless another has been attached.
    /// </summary>
    protected override void OnClicked(string unitID, AdInfo ad) => OnLoop("Clicked", () =>
        Expect(Context.BannerSlot.Placement, "Clicked", unitID)?.OnAdClicked(Describe(unitID, ad) with { Format = ad.Format }));

    protected override void OnReviewCreativeIdGenerated(string unitID, string reviewID, AdInfo ad)
    {
        if (string.IsNullOrEmpty(ad.CreativeId))
            return;

        OnLoop("ReviewCreativeIdGenerated", () =>
        {
            Context.ReviewIds[ad.CreativeId] = reviewID;
            Context.BannerSlot.Placement?.OnAdReviewCreativeIdGenerated(Describe(unitID, ad) with { Format = ad.Format });
        });
    }

    private static void OnExpanded(string unitID) => Log.Info($"[Advert] Banner - expanded: adUnitId={unitID}");

    private static void OnCollapsed(string unitID) => Log.Info($"[Advert] Banner - collapsed: adUnitId={unitID}");

    private void Release()
    {
        _isShown = false;
        // Detach ignores a placement that is not the attached one; passing the slot's own drops
        // whichever is there.
        Context.BannerSlot.Detach(Context.BannerSlot.Placement);
    }

    private void Create(AdUnit unit)
    {
        if (!Context.MayLoad(Type))
        {
            Log.Info($"[Advert] Banner disabled: adUnitId={unit.ID}");
            return;
        }

        var generation = ++_generation;
        (_exists, _awaitsBid, _background) = (true, Context.IsAmazonAdsEnabled, Color.White);
        AnnounceLoad(unit);
        if (_awaitsBid)
            Bid(
                new BidRequest(BidKind.Banner, Context.Settings.BannerSlot.Current, 320, 50),
                unit.ID, CreateMediationBanner, () => generation == _generation);
        else
            CreateMediationBanner();
    }

    private void CreateMediationBanner()
    {
        _awaitsBid = false;
        ads.Create(_unit.ID);
        ads.SetExtraParameter(_unit.ID, "adaptive_banner", "true");
        // Applies the last colour given to SetBackground, perhaps while the bid was out, or the
        // white that Create set.
        ads.SetBackground(_unit.ID, _background);

        // Asked for while the bid was still out.
        if (_isShown)
            ads.Show(_unit.ID);
    }
}
