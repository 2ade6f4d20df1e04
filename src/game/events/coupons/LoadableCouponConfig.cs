using Game.Notifications;
using Newtonsoft.Json;

namespace Game.Coupons;

/// <summary>A coupon campaign: the wins that earn it, how long it lasts, and what it adds to which products.</summary>
[LCSupertype(Supertype)]
internal sealed class LoadableCouponConfig : LCConfig
{
    public const string Supertype = "LoadableCoupon";

    /// <summary>Seconds the coupon stays active once earned.</summary>
    [JsonProperty("CouponDuration")]
    public int CouponDuration { get; init; }

    [JsonProperty("RequiredLevels")]
    public int RequiredLevels { get; init; }

    [JsonProperty("LevelGroup")]
    public LevelGroup LevelGroup { get; init; }

    /// <summary>The ids the sellers pass: bank item ids, offer product ids, event-energy model ids.</summary>
    [JsonProperty("Products")]
    public IReadOnlyList<string> Products { get; init; } = [];

    /// <summary>The first entry's share is the percentage the windows show.</summary>
    [JsonProperty("Bonuses")]
    public IReadOnlyList<CouponBonus> Bonuses { get; init; } = [];

    [JsonProperty("AnalyticsName")]
    public string AnalyticsName { get; init; } = "";

    [JsonProperty("BankTeaserPrefab")]
    public AssetReference BankTeaserPrefab { get; init; } = new("");

    [JsonProperty("CoinsWidgetTeaserPrefab")]
    public AssetReference CoinsWidgetTeaserPrefab { get; init; } = new("");

    [JsonProperty("MainWindow")]
    public AssetReference MainWindow { get; init; } = new("");

    [JsonProperty("ReceivedWindow")]
    public AssetReference ReceivedWindow { get; init; } = new("");

    [JsonProperty("Widget")]
    public AssetReference Widget { get; init; } = new("");

    [JsonProperty("WidgetRoot")]
    public string WidgetRoot { get; init; } = "";

    [JsonProperty("WidgetPriority")]
    public int WidgetPriority { get; init; }

    [JsonProperty("StartPopupRequirements")]
    public IReadOnlyList<IRequirement> StartPopupRequirements { get; init; } = [];

    [JsonProperty("Notifications")]
    public IReadOnlyList<NotificationData>? Notifications { get; init; }

    public override Type ProfileType => typeof(LoadableCouponProfile);

    public override Type RecordType => typeof(LoadableCouponRecord);

    public override Type ModelType => typeof(LoadableCouponModel);

    /// <summary>The percentage the windows show, cut to a whole number: 0.075 shows 7.</summary>
    public int Percentage => Bonuses.Count == 0 ? 0 : (int)(Bonuses[0].BonusMultiplier * 100f);

    public NotificationData? GetNotification(string id) => Notifications?.FirstOrDefault(data => data.ID.EndsWith(id, StringComparison.Ordinal));
}
