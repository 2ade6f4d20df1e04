using Core.Attribution;
using Core.Tolmund;
using Newtonsoft.Json;

namespace Game.Purchasing;

/// <summary>The requests of the web-checkout service. Each goes to the provider that the session belongs to.</summary>
internal sealed class CheckoutClient(
    ServerConfig servers,
    IProfileManager profileManager,
    PurchaseManager purchaseManager,
    AghanimStoreSettings settings,
    ILocalizationManager localization,
    PlayerKey playerKey)
{
    private const string Tag = $"[{nameof(AghanimStoreController)}]";

    // Each attempt gives up after this long. A purchase waits for its session, and no other can start meanwhile; the
    // check of open sessions is not made again while one is on its way. An answer that never came would hold both.
    private const int RequestTimeoutSeconds = 30;

    // Unlike a save, a request spells out its nulls and zeroes.
    private static readonly JsonSerializerSettings Verbatim = new();

    private string UserQuery => $"?userId={Uri.EscapeDataString(profileManager.UserID)}";

    /// <summary>A link from the server is handed to the system, so it must be one that the game opens at all.</summary>
    public static bool IsPaymentPage(string? url) => Core.Links.LinkOpener.IsOpenable(url);

    /// <summary>
    /// A reply of the server as the log may keep it: a payment page's token opens the page to whoever holds it, so
    /// its value is left out.
    /// </summary>
    public static string ForTheLog(string? text) =>
        System.Text.RegularExpressions.Regex.Replace(text ?? "", @"(?<=[?&]token=)[^&""'\s<>]+", "(hidden)");

    public static string ServerOf(PaymentStoreId provider) => provider == PaymentStoreId.Aghanim ? Server.Aghanim : Server.AppCharge;

    /// <param name="price">In hundredths of the currency, with the discount taken off.</param>
    public async Task<Response> CreateSession(Purchase purchase, int price, string currency, CancellationToken cancellation)
    {
        var appSetId = await Device.GetGoogleAppSetIDAsync(cancellation);
        return await Post(purchase.StoreID, "/session", new
        {
            priceDetails = new { price, currency },
            offer = DescribeOffer(purchase.Product),
            userInfo = DescribeUser(appSetId),
            statistics = DescribeStatistics(purchase),
        });
    }

    /// <summary>Null on any failure.</summary>
    public async Task<List<PaymentLinksSessionResponseData>?> RequestSessionsStatuses(PaymentStoreId provider)
    {
        var response = await (await playerKey.Sign(To(provider, "/sessions").Method("GET"))).Execute();
        if (!response.IsSuccess)
        {
            Log.Warning($"{Tag} {provider} request sessions error: {response.Error}");
            return null;
        }

        try
        {
            // A reply without the list is a broken one. Taking it for an empty list would drop every open session.
            return Json.DeserializeFromNetwork<PaymentLinksSessionsResponse>(response.Text)?.Sessions ?? throw new JsonSerializationException();
        }
        catch (Newtonsoft.Json.JsonException)
        {
            Log.Warning($"{Tag} {provider} deserialize sessions error: {ForTheLog(response.Text)}");
            return null;
        }
    }

    /// <summary>Closes a session. Once the server has confirmed it, the profile forgets it too.</summary>
    public async Task<bool> RequestDischargeSession(PaymentStoreId provider, string id)
    {
        var response = await Post(provider, "/session/discharge", new { purchaseId = id });
        if (response.IsSuccess)
            profileManager.Get<PaymentProfile>().CompleteInappPurchase(id);
        else
            Log.Warning($"{Tag} {provider} request discharge session error: {response.Error}");
        return response.IsSuccess;
    }

    /// <summary>
    /// Calls off a session that nobody waits for any more, so that its page can no longer be paid. Answers the status
    /// that the session then has (cancelled, or completed when it was paid first), empty when the server has no such
    /// session, or null when it did not answer.
    /// </summary>
    public async Task<string?> RequestCancelSession(PaymentStoreId provider, string id)
    {
        var response = await Post(provider, "/session/cancel", new { purchaseId = id });
        if (!response.IsSuccess)
        {
            Log.Warning($"{Tag} {provider} request cancel session error: {response.Error}");
            return null;
        }

        try
        {
            return Json.DeserializeFromNetwork<PaymentLinksSessionResponseData>(response.Text)?.Status ?? "";
        }
        catch (Newtonsoft.Json.JsonException)
        {
            Log.Warning($"{Tag} {provider} deserialize cancel session error: {response.Text}");
            return null;
        }
    }

    private Request To(PaymentStoreId provider, string path) =>
        new Request(servers.Get(ServerOf(provider)) + path + UserQuery).ContentType("application/json").Timeout(RequestTimeoutSeconds);

    private async Task<Response> Post(PaymentStoreId provider, string path, object body) =>
        await (await playerKey.Sign(To(provider, path).Method("POST").Data(Json.Serialize(body, Formatting.None, Verbatim)))).Execute();

    private object DescribeOffer(Product product) => new
    {
        sku = product.ID,
        name = TitleOf(product),
        description = purchaseManager.GetLocalizationDescription(product),
        assetUrl = settings.Config.DefaultProductImageUrl is { Length: > 0 } url ? url : null,
    };

    // A phone's store names the product in the player's words. Elsewhere its record has only a stand-in title, so the
    // page gets the name that the game itself shows, or none, and then titles the product from its sku.
    private string? TitleOf(Product product) => PurchaseManager.UseRealPrice
        ? purchaseManager.GetLocalizationTitle(product)
        : product.Title is { Length: > 0 } key ? localization.Localize(key) : null;

    private object DescribeUser(string? appSetId) => new
    {
        platform = Device.Platform,
        email = (string?)null,
        app_version = profileManager.CurrentVersion.ToString(),
        adjust_id = profileManager.Get<AdjustProfile>().AdjustID,
        ads_id = profileManager.Get<AdjustProfile>().AdvertID,
        vendor_id = Device.VendorId,
        google_app_set_id = appSetId,
    };

    private object DescribeStatistics(Purchase purchase) => new
    {
        usd_price = PurchaseTracker.Cents(purchase.Product.USD),
        profile_seed = profileManager.UserSeed,
        session_platform = Device.Platform,
        session_version = Device.Version,
        device_name = Device.AnalyticsDeviceName,
        device_model = Device.AnalyticsDeviceModel,
        screen = purchase.Statistic.Screen,
        campaign = purchase.Statistic.Campaign,
        category = purchase.Statistic.Category,
        segment = purchase.Statistic.Segment,
        type = purchase.Statistic.Type,
        item = purchase.Statistic.Item,
        discount = purchase.Product.Discount,
        value = purchase.Product.Evaluate(),
        payload = purchase.Payload,
    };
}
