namespace Game.Offers;

/// <summary>Puts the teasers of running offers into its screen, and takes them out as the offers end.</summary>
internal sealed class TeaserOfferInjector : UIModuleInjector, IUIModuleInitializable, IEventListener
{
    private readonly Dictionary<OfferModel, List<OfferTeaserModel>> _cache = [];

    internal IReadOnlyList<ScrollRootPair> _scrolls = [];

    [Inject] private OfferManager _offerManager = null!;
    [Inject] private IReadOnlyList<ITeaserOfferFactory> _teaserFactories = [];

    // A screen in the pool is initialised again when it is next shown.
    public bool IsListenerActive => IsActiveAndEnabled;

    public bool IsListenerKilled => IsDestroyed;

    /// <summary>A column for the teasers that name this root. It takes no room while it is empty.</summary>
    public static Node Slot(string rootID) => Kit.Column(20).Named("Teasers").AsModuleRoot(rootID).Add<TeaserOfferInjector>();

    public Task Initialize(CancellationToken token) =>
        Task.WhenAll(_offerManager.Models.Where(offer => !offer.IsFulfill).Select(offer => InjectTeaser(offer, token)).ToList());

    protected override void OnRejectAll()
    {
        _cache.Clear();
        _scrolls.EmptyCarousels();
    }

    private async Task InjectTeaser(OfferModel offer, CancellationToken token)
    {
        var teasers = CreateTeasers(offer);
        _cache[offer] = [.. _cache.GetValueOrDefault(offer, []), .. teasers];
        await Task.WhenAll(teasers.Select(teaser => Inject(teaser, token)).ToList());
        InitializeScroll();
    }

    private List<OfferTeaserModel> CreateTeasers(OfferModel offer) =>
        [.. _teaserFactories.Where(factory => factory.CanCreate(offer)).SelectMany(factory => factory.Create(offer, false))];

    private void InitializeScroll() => _scrolls.InitializeCarousels();

    [EventHandler(OfferEvent.PRODUCE)]
    private Task OnOfferStart(OfferModel offer) => InjectTeaser(offer, default);

    [EventHandler(OfferEvent.FULFILL), EventHandler(OfferEvent.DESTROY), EventHandler(OfferEvent.SUCCESS)]
    [EventHandler(MultiSlotOfferEvent.PROCESS)]
    private void OnOfferFinish(OfferModel offer)
    {
        if (!_cache.TryGetValue(offer, out var shown))
            return;

        // A destroyed offer has no final status, so the factories would still make its teasers.
        var stillDue = offer.Completion.IsCanceled ? [] : CreateTeasers(offer).ConvertAll(teaser => teaser.Data);
        foreach (var teaser in shown.Where(teaser => !stillDue.Contains(teaser.Data) && (!teaser.Data.NeverReject || offer.IsPurchased)))
            Reject(teaser);
        InitializeScroll();
    }

    [EventHandler(WindowEvent.SHOW_INITIATION)]
    private void OnAnyShow() => _scrolls.LockAutoScroll();

    [EventHandler(WindowEvent.HIDE_COMPLETION)]
    private void OnAnyHide() => _scrolls.UnlockAutoScroll();
}
