/*
 * Builds the shop's cards on show, updates them while the window is open and releases them on
 * hide. ShowCompletion fills the list through RefreshList, which starts one CreateView per entry
 * and sets the order once they have all finished. Offer and purchase events go to Refresh, which
 * updates the cards in place and leaves moving them to Resort. They share _views, where null means
 * that there is no list, and both Refresh and Resort stop on it.
 */
using Game.EventLocation;
using Game.Offers;
using Game.EventLocations;
using Game.Purchasing;
using Module.Game.EventsHub;

namespace Game.PremiumEventsShop;

/// <summary>Lists the paid events that have started: those on sale first, then the plain ones, the bought ones and the finished ones.</summary>
internal sealed partial class PremiumEventsShopWindow : EventsHubBoundWindow<PremiumEventsShopWindowModel>, IEventListener
{
    /// <summary>
    /// Seconds that refreshed cards keep their old places before Resort moves them.
    /// </summary>
    private const double ResortDelay = 1;

    internal required ScrollRect _scrollView;
    internal required Node _listContainer;

    [Inject] private Container _container = null!;
    [Inject] private IPremiumEventsShopEntryProvider[] _entryProviders = [];

    private List<IPremiumEventsShopEntryView>? _views;

    public bool IsListenerActive => Node.ActiveInHierarchy;

    public bool IsListenerKilled => IsDestroyed;

    /// <summary>The cards of paid locations, in the order shown.</summary>
    public List<PremiumEventsShopItem> Views => _views?.OfType<PremiumEventsShopItem>().ToList() ?? [];

    public void DropScroll() => _scrollView.NormalizedPosition = new Vector2(1, 1);

    public void SetScrollEnabled(bool state) => _scrollView.Enabled = state;

    public Task ScrollTo(IPremiumEventsShopEntryView view, float duration, CancellationToken cancellation) =>
        _scrollView.ScrollToCenter(view.Transform, duration, Ease.Linear, cancellation);

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        // The parts start together once the base initiation is over, and the window waits for the
        // slowest.
        await Task.WhenAll(Node.GetAllInChildren<IUIModuleInitializable>().Select(part => part.Initialize(token)));
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await RefreshList(token);
        await base.ShowCompletion(token);
        DropScroll();
    }

    protected override async Task HideCompletion(CancellationToken token)
    {
        ClearList();
        await base.HideCompletion(token);
    }

    /// <summary>Discounted entries come first, finished ones last.</summary>
    internal static int GetPriority(IPremiumEventsShopEntry entry) => entry switch
    {
        { Status: EventStatus.Completed } => 400,
        { IsPurchased: true } => 300,
        { IsDiscounted: true } => 100,
        _ => 200,
    };

    /// <summary>
    /// The sort is stable, so entries equal in both keys keep the providers' order. A bought entry
    /// started at 10, a plain one at 20 and a discounted one at 50 come out as discounted (100),
    /// plain (200), bought (300).
    /// </summary>
    internal static List<IPremiumEventsShopEntry> Order(IEnumerable<IPremiumEventsShopEntry> entries) =>
        [.. entries.OrderBy(GetPriority).ThenBy(entry => entry.StartTimestamp)];

    private async Task RefreshList(CancellationToken cancellation)
    {
        ClearList();
        // Each run hands its own list to CreateView, so a card that arrives after ClearList can't
        // slip into the list of a later run.
        var views = _views = [];
        var entries = Order(_entryProviders.SelectMany(provider => provider.GetEntries()).Where(entry => entry.CanBeListed));
        var creations = new List<Task<IPremiumEventsShopEntryView?>>();
        foreach (var entry in entries)
        {
            entry.MarkVisited();
            creations.Add(CreateView(entry, views, cancellation));
        }

        // The results keep the order of the entries, whichever card loads first, so the index is
        // the entry's rank. A null, from a card without a view, is skipped.
        var created = await Task.WhenAll(creations);
        for (var index = 0; index < created.Length; index++)
            created[index]?.Transform.SiblingIndex = index;
        DropScroll();
    }

    private async Task<IPremiumEventsShopEntryView?> CreateView(IPremiumEventsShopEntry entry, List<IPremiumEventsShopEntryView> views, CancellationToken cancellation)
    {
        // Created inactive so that the dependencies are injected before activation wakes the
        // card's components.
        var instance = await Assets.InstantiateInactiveAsync(entry.ListView, _listContainer).ToTask(cancellation);
        _container.InjectTree(instance);
        instance.SetActive(true);
        if (!instance.TryGet<IPremiumEventsShopEntryView>(out var view))
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[{0}] Entry view is missing: {1}", nameof(PremiumEventsShopWindow), entry.ListView.LoadKey));
            return null;
        }

        view.Initialize(entry);
        await view.UpdateTrophyPreview(cancellation);
        views.Add(view);
        return view;
    }

    /// <summary>
    /// Goes by the container's children and not by _views, so cards that never got into that list
    /// are released too. The children are copied first because releasing may change them during the
    /// loop.
    /// </summary>
    private void ClearList()
    {
        foreach (var child in _listContainer.Children.ToList())
            Assets.ReleaseInstance(child);
        _views = null;
    }

    [EventHandler(OfferEvent.PRODUCE), EventHandler(OfferEvent.FULFILL), EventHandler(PurchaseEvent.SUCCESS)]
    private void Refresh()
    {
        if (_views is null)
            return;

        _views.ForEach(view => view.Refresh());
        Resort().Forget();
    }

    private async Task Resort()
    {
        if (_views is null)
            return;

        await Wait.Seconds(ResortDelay);
        // Read again after the wait: the window may have closed meanwhile, or a new RefreshList
        // may have put another list in place.
        if (_views is not { } views)
            return;

        // A discounted card that has just been bought goes from 100 to 300 and so moves behind the
        // plain ones at 200. Cards without an entry go last.
        var ordered = views.OrderBy(view => view.Entry is { } entry ? GetPriority(entry) : int.MaxValue)
            .ThenBy(view => view.Entry?.StartTimestamp ?? long.MaxValue).ToList();
        _views = ordered;
        for (var index = 0; index < ordered.Count; index++)
            ordered[index].Transform.SiblingIndex = index;
    }

    [EventHandler(EventsHubEvent.HIDDEN)]
    private void OnHubClosed() => HideWithHub();
}
