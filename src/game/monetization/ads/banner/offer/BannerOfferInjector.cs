using Game.Offers;

namespace Core.Advert;

/// <summary>Puts the banner panels of live offers into a screen, and takes them out as the offers end.</summary>
internal sealed class BannerOfferInjector : UIModuleInjector, IUIModuleInitializable, IEventListener
{
    public const string ROOT = "banner";

    private readonly Dictionary<OfferModel, List<BannerOfferInjection>> _cache = [];

    [Inject] private OfferManager _offerManager = null!;
    [Inject] private RequirementChecker _checker = null!;
    [Inject] private IAdvertManager _advertManager = null!;

    public bool IsListenerActive => IsActiveAndEnabled;

    public bool IsListenerKilled => IsDestroyed;

    /// <summary>
    /// The place for panels at the foot of a HUD, just above the banner. They stand at its left end, where the tricks
    /// above carry no count on their corners, so that a cross is never read as, or tapped for, a trick's count. A panel
    /// keeps its own strip below the HUD while the banner is up, which is where they stand.
    /// </summary>
    public static Node Build()
    {
        var root = Kit.Row(20).Named("Panels").AsModuleRoot(ROOT).At(Anchor.LowerLeft, 0, -BannerOfferView.Height);
        return new Node("Banner offers", root).Stretch().Add(new BannerOfferInjector());
    }

    public async Task Initialize(CancellationToken token)
    {
        foreach (var controller in _offerManager.Controllers.ToList())
        {
            if (controller.Model is { IsFulfill: false, IsPurchased: false } offer)
                await InjectBanner(offer, token);
        }
    }

    protected override void OnRejectAll() => _cache.Clear();

    // The banner runs under the window's whole width, past the portrait column, so in a wide window the panels stand at
    // its left end too rather than at the column's edge, over the middle of the banner.
    protected override void LateUpdate()
    {
        if (Node.Parent is not { Parent: { } screen } column)
            return;

        var spread = Math.Max(0, screen.Width - column.Width);
        if (Math.Abs(Node.SizeDelta.X - spread) > 0.5f)
            Node.SizeDelta = Node.SizeDelta with { X = spread };
    }

    [EventHandler(OfferEvent.PRODUCE)]
    private Task OnOfferStart(OfferModel offer) => InjectBanner(offer, default);

    [EventHandler(OfferEvent.FULFILL), EventHandler(OfferEvent.DESTROY), EventHandler(OfferEvent.SUCCESS)]
    private void OnOfferFinish(OfferModel offer)
    {
        if (_cache.Remove(offer, out var injections))
            injections.ForEach(Reject);
    }

    private Task InjectBanner(OfferModel offer, CancellationToken token)
    {
        if (offer.Config.Visual.GetComponent<BannerOfferVisual>() is not { } visual)
            return Task.CompletedTask;

        var injections = visual.Injections.OfType<BannerOfferData>().Where(IsWanted)
            .Select(data => new BannerOfferInjection(offer, data)).ToList();
        _cache[offer] = [.. _cache.GetValueOrDefault(offer, []), .. injections];
        return Task.WhenAll(injections.Select(injection => Inject(injection, token)));
    }

    private bool IsWanted(BannerOfferData data) =>
        data.Prefab.IsReferenceValid() && _advertManager.TryGetPlacement(data.AdPlacementID, out _) && _checker.Check(data.Requirements);
}
