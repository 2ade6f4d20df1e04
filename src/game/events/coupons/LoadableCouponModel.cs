using Game.Meta;
using System.Diagnostics.CodeAnalysis;
using Game.Purchasing;
using Game.ExportedContent;

namespace Game.Coupons;

/// <summary>
/// One coupon campaign: counts the wins of its level group during this run, activates once enough are won and the player
/// is back in the gallery, and then, until it runs out, adds its bonuses to the listed products.
/// </summary>
internal sealed class LoadableCouponModel(Campaign campaign, LoadableCouponConfig config, LoadableCouponRecord record)
    : LCModel<LoadableCouponConfig, LoadableCouponRecord>(campaign, config, record), IWidgetProvider, IIgnoreCoreMutex
{
    [Inject] private CouponManager CouponManager { get; set; } = null!;
    [Inject] private EventDispatcher Dispatcher { get; set; } = null!;
    [Inject] private WindowManager WindowManager { get; set; } = null!;
    [Inject] private RequirementChecker Checker { get; set; } = null!;
    [Inject] private CouponTracker CouponTracker { get; set; } = null!;
    [Inject] private IActionQueue ActionQueue { get; set; } = null!;

    /// <summary>The wins counted in this run; a restart counts from 0 again.</summary>
    public int Progress { get; private set; }

    public int RequiredLevels => Config.RequiredLevels;

    /// <summary>
    /// The wins as the coupon's views show them: an earned coupon has all it needed, and the wins past the last one it
    /// needs add nothing.
    /// </summary>
    public int ShownProgress => IsCouponActive ? RequiredLevels : Math.Min(Progress, RequiredLevels);

    public float ShownFill => RequiredLevels <= 0 ? 1 : Math.Clamp(ShownProgress / (float)RequiredLevels, 0, 1);

    public IReadOnlyList<string> Products => Config.Products;

    public IReadOnlyList<CouponBonus> Bonuses => Config.Bonuses;

    public AssetReference BankTeaserPrefab => Config.BankTeaserPrefab;

    public AssetReference CoinsWidgetTeaserPrefab => Config.CoinsWidgetTeaserPrefab;

    public int Percentage => Config.Percentage;

    /// <summary>A teaser whose template is left empty is not shown.</summary>
    public bool HasBankTeaser => !string.IsNullOrEmpty(BankTeaserPrefab.AssetId);

    public bool HasCoinsTeaser => !string.IsNullOrEmpty(CoinsWidgetTeaserPrefab.AssetId);

    public bool IsCouponActive => Record.IsCouponActive;

    public long ExpireTimeStamp => Record.ExpireTimeStamp;

    public bool StartWindowShown => Record.StartWindowShown;

    public override long Countdown => Math.Max(ExpireTimeStamp - TimeMachine.NowUnixSeconds(), 0);

    public override bool IsExpired => ExpireTimeStamp < TimeMachine.NowUnixSeconds();

    /// <summary>Seconds to the end of the campaign's main phase, whatever the coupon's own time.</summary>
    public long CampaignCountdown => Math.Max(Distribution.MainTill - TimeMachine.NowUnixSeconds(), 0);

    /// <summary>
    /// The coupon reaches the player once the start window's requirements hold: before that it has no widget and counts no
    /// wins, so that a player below its level never meets it.
    /// </summary>
    public bool IsOffered => Checker.Check(Config.StartPopupRequirements);

    public UIModuleInjection? GetWidget() => IsOffered ? new CouponWidgetModel(this) : null;

    public void ActivateCoupon()
    {
        Record.ExpireTimeStamp = TimeMachine.NowUnixSeconds() + Config.CouponDuration;
        Record.IsCouponActive = true;
        Dispatcher.Dispatch(new CouponEvent(CouponEvent.ACTIVATED, this));
        Dispatcher.Dispatch(new PurchasingBonusEvent(PurchasingBonusEvent.REFRESH));
        CouponTracker.Track("coupon_activate", this);
    }

    public void DeactivateCoupon()
    {
        Record.ExpireTimeStamp = Distribution.MainTill;
        Record.IsCouponActive = false;
        Record.ReceivedWindowShown = false;
        Progress = 0;
        Dispatcher.Dispatch(new CouponEvent(CouponEvent.DEACTIVATED, this));
        Dispatcher.Dispatch(new WidgetProviderEvent(WidgetProviderEvent.REGISTERED, this));
        Dispatcher.Dispatch(new PurchasingBonusEvent(PurchasingBonusEvent.REFRESH));
    }

    /// <summary>What this coupon adds to one entry of the product's reward; the last matching bonus counts.</summary>
    public bool TryGetBonus(RewardEntry entry, string productId, [NotNullWhen(true)] out IPack? pack)
    {
        pack = null;
        if (IsExpired || !IsCouponActive || entry.Item is null || !Products.Contains(productId, StringComparer.Ordinal))
            return false;

        foreach (var bonus in Bonuses)
        {
            if (bonus.For(entry.Pack) is { } found)
                pack = found;
        }

        return pack is not null;
    }

    public void ShowStartWindow() => ActionQueue.Enqueue(CouponActionPriorities.CouponStart, new CouponStartQueueAction(this));

    public void MarkStartWindowShown() => Record.StartWindowShown = true;

    /// <summary>The coupon window, at once: as the start window, from the widget and from the cheats.</summary>
    public IUILifecycle ShowMain() => WindowManager.ShowImmediate(new CouponWindowModel(this, Config.MainWindow.AssetId));

    public IUILifecycle ShowReceived(bool queued)
    {
        Record.ReceivedWindowShown = true;
        var window = new CouponReceivedWindowModel(this, Config.ReceivedWindow.AssetId);
        return queued ? WindowManager.ShowQueued(window) : WindowManager.Show(window);
    }

    public IUILifecycle ShowReceivedCheat() => WindowManager.Show(new CouponReceivedWindowModel(this, Config.ReceivedWindow.AssetId));

    /// <summary>Sets the wins counted, activating the coupon once they are enough.</summary>
    public void CheatSetProgress(int progress)
    {
        Progress = Math.Min(progress, RequiredLevels);
        if (progress >= RequiredLevels)
            ActivateCoupon();
        Dispatcher.Dispatch(new CouponEvent(CouponEvent.PROGRESS, this));
    }

    protected override Task<bool> OnInitialize()
    {
        if (!IsCouponActive)
            Progress = 0;
        CouponManager.Register(this);
        return Task.FromResult(true);
    }

    protected override void OnActivate()
    {
        Record.ExpireTimeStamp = Distribution.MainTill;
        CouponTracker.Track("coupon_initiate", this);
    }

    protected override void OnDispose()
    {
        CouponManager.Unregister(this);
        Dispatcher.Dispatch(new CouponEvent(CouponEvent.DEACTIVATED, this));
        Dispatcher.Dispatch(new PurchasingBonusEvent(PurchasingBonusEvent.REFRESH));
    }

    [EventHandler(ProgressionEvent.LEVEL_WIN)]
    private void OnLevelWin(ProgressionEvent win)
    {
        if (win.LevelGroup == Config.LevelGroup && IsOffered)
            Progress++;
    }

    [EventHandler(GameStateEvent.READY, "CurrState")]
    private void OnGameStateChanged(Type? state)
    {
        if (state != typeof(MetaState))
            return;

        if (!StartWindowShown && IsOffered)
            ShowStartWindow();
        if (!IsCouponActive && Progress >= RequiredLevels)
        {
            ActivateCoupon();
            ShowReceived(queued: true);
        }

        if (!IsCouponActive)
            Dispatcher.Dispatch(new WidgetProviderEvent(WidgetProviderEvent.REGISTERED, this));
    }
}
