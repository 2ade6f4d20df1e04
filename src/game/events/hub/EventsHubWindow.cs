using Game.ExportedContent;
using Game.EventLocation;

namespace Module.Game.EventsHub;

/// <summary>The page that lists the live events, each in a row of its own making.</summary>
internal sealed partial class EventsHubWindow : Window<EventsHubWindowModel>, IEventListener
{
    private const string PremiumEventsShopWindowName = "PremiumEventsShopWindow";

    /// <summary>The windows under which the hub is not drawn at all.</summary>
    public static readonly IReadOnlyList<string> CanvasDisablingWindows = [PremiumEventsShopWindowName];

    internal required ScrollRect _scrollView;
    internal required Node _listContainer;
    internal required HubColumns _columns;
    internal required Node _emptyNote;

    // Stands over the list for a moment after rows move, and takes the taps meant for the rows that stood there.
    internal required Node _movedShield;
    internal required AudioReference _locationUnlockSound;
    internal required AudioReference _openSound;

    [Inject] private EventDispatcher _dispatcher = null!;
    [Inject] private EventsHubManager _manager = null!;
    [Inject] private Container _container = null!;
    [Inject] private WindowManager _windows = null!;

    private readonly List<IEventListView> _views = [];

    // Each time rows give their places up, this counts one up; the shield goes once the last of them has waited.
    private int _moves;

    // Rows moved while a window stood over the list: they count as moving once the list is in sight again, since the
    // player, back from that window, still means the rows as they stood before.
    private bool _movedUnseen;
    private bool _returning;

    // The items whose rows are on their way.
    private readonly HashSet<IEventHubItem> _loading = new(ReferenceEqualityComparer.Instance);

    // The windows that stand over the list now, such as an event's own screen, under whose title the counters that
    // the list raises would stand.
    private readonly HashSet<WindowModel> _over = new(ReferenceEqualityComparer.Instance);

    // Rows whose trees are built while the page comes in, a few a frame, so that the frame in which the rows join the
    // list has only to wake them. Each waits switched off under the list, which lays out no inactive child. The art of
    // those that will show at the list's top is painted into the atlas meanwhile, a few milliseconds a frame, so that
    // the frame need not paint it either; rows further down may never be scrolled to.
    private const int RowsPreparedAFrame = 2;
    private const int RowsShownFrames = 2;
    private const double MovedRefusalSeconds = 0.6;
    private static readonly TimeSpan ArtPreparedAFrame = TimeSpan.FromMilliseconds(2);
    private readonly Dictionary<IEventHubItem, (AssetKey Template, AssetHandle<Node> Handle)> _prepared = new(ReferenceEqualityComparer.Instance);

    // The prepared trees whose parts have their services already, so that the frame of the listing does not inject them.
    private readonly HashSet<Node> _injectedAhead = [];
    private bool _isListing;

    // Each preparation of rows counts one up; one that finds itself no longer the last stops where it is.
    private int _preparations;

    public IReadOnlyList<IEventListView> Views => _views;

    public bool IsListenerActive => Node.ActiveInHierarchy;

    public bool IsListenerKilled => IsDestroyed;

    protected override IEnumerable<string> CanvasDisablingWindowNames => CanvasDisablingWindows;

    public IEventListView? GetView(IEventHubItem? item) => _views.Find(view => ReferenceEquals(view.Item, item));

    public Task ScrollTo(IEventHubItem item, float duration) =>
        GetView(item) is { } view ? _scrollView.ScrollToCenter(view.Transform, duration, Ease.Linear) : Task.CompletedTask;

    public void SetScrollEnabled(bool state) => _scrollView.Enabled = state;

    protected override async Task ShowInitiation(CancellationToken token)
    {
        _over.Clear();
        _movedUnseen = false;
        _movedShield.SetActive(false);
        _emptyNote.SetActive(false);
        _scrollView.VerticalNormalizedPosition = 1;
        await Task.WhenAll(Node.GetAllInChildren<IUIModuleInitializable>(includeInactive: true).Select(part => part.Initialize(token)));
        await base.ShowInitiation(token);
        _isListing = false;
        PrepareRows(token).Forget();
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        var model = Model;
        await base.ShowCompletion(token);

        var target = model.ItemToDisplay is { IsExpired: false } item ? item : null;
        AudioManager?.PlaySound(_openSound, CancellationToken.None);
        model.ItemToDisplay = null;
        ReleaseViews();

        _isListing = true;
        var listed = SortItemsByPriority(_manager.Items).FindAll(candidate => candidate.CanBeListed);
        listed.ForEach(candidate => candidate.MarkVisited());
        try
        {
            await Task.WhenAll(listed.ConvertAll(candidate => CreateView(candidate, token)));
        }
        finally
        {
            ReleasePrepared();
        }

        var returning = IsReturnTo(target);
        if (!returning)
        {
            _manager.ListPlace = null;
            _manager.RowPlaces.Clear();
        }

        // Back from the event, its own screen comes over the list next: rows that stand elsewhere than the player saw
        // them before, as when one joined above them meanwhile, move for the player as that screen goes.
        _returning = returning;
        Sort();
        _returning = false;
        if (returning)
            KeepPlace(target!);
        else if (target is not null && GetView(target) is { } opened)
        {
            // A page that opens on an event, as its announcement's button opens it, counts that event as opened from
            // the list: back from the event's level, the visit goes on.
            _scrollView.EnsureLaidOut();
            _manager.ListPlace = (target.Id, Below(opened));
        }

        // The event opened on arrival may take a while to build its screen: the list is drawn first, so that the
        // page under it is never seen empty meanwhile. A drawn frame reaches the window only as the next one is handed
        // over, so the event waits for that one too.
        if (target is not null)
        {
            await Wait.Frames(RowsShownFrames, token);
            target.Display();
        }

        model.Initialized = true;
        if (target is null)
            _dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.SHOWN));
    }

    protected override async Task HideCompletion(CancellationToken token)
    {
        ReleasePrepared();
        ReleaseViews();
        await base.HideCompletion(token);
        _dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.HIDDEN));
        PrepareForNextOpening();
    }

    // Back in the pool, the page makes the rows that its next opening would list now, and paints their art, in frames
    // in which the player is busy with nothing, as it did before its first opening: the entrance of the next opening then
    // has no rows left to build, and the frame that lists them only wakes them. The next show stops it where it is.
    private void PrepareForNextOpening()
    {
        var run = ++_preparations;
        PrepareRows(DestroyToken, IsGalleryQuiet, () => IsDestroyed || run != _preparations).Forget();
    }

    // Nothing is pressed, no window is open or on its way, and the screen under the page takes input.
    private bool IsGalleryQuiet() =>
        EventSystem.Current is { Enabled: true } && _manager.ActiveWindowModel is null && !_windows.AnyActiveComponent()
        && !Input.GetButton() && Input.TouchCount == 0;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ReleasePrepared();
        ReleaseViews();
    }

    protected override void OnCloseClick() => OnBackButton();

    // The coins and the energy stand over the list only: a window that opens over it keeps the HUD as it asks, or,
    // asking nothing, as the gallery keeps it, under the window.
    [EventHandler(WindowEvent.SHOW_PREPARATION)]
    private void OnWindowShowing(WindowEvent shown)
    {
        if (!HasModel || ReferenceEquals(shown.Model, Model) || shown.Model.HideInitiationSource.IsCompleted)
            return;
        _over.Add(shown.Model);
        KeepCounters();
    }

    [EventHandler(WindowEvent.HIDE_INITIATION)]
    private void OnWindowHiding(WindowEvent hidden)
    {
        if (_over.Remove(hidden.Model))
            KeepCounters();
    }

    [EventHandler(WindowEvent.HIDE_COMPLETION)]
    private void OnWindowHidden(WindowEvent hidden)
    {
        OnWindowHiding(hidden);
        if (!_movedUnseen || _over.Count > 0)
            return;
        _movedUnseen = false;
        RefuseTapsForAMoment().SuppressCancellation().Forget();
    }

    private void KeepCounters()
    {
        _over.RemoveWhere(static model => model.HideInitiationSource.IsCompleted);
        var controllers = Node.GetAllInChildren<WidgetController>();
        if (_over.Count > 0)
            controllers.ForEach(static controller => controller.Withdraw());
        else if (HasModel && !Model.HideInitiationSource.IsCompleted)
            controllers.ForEach(static controller => controller.Reinstate());
    }

    // Events equal in priority and start, such as two games not yet joined, go by their ids: the set they come from
    // keeps no order, and takes a new one as campaigns come and go, which moved rows between two visits.
    private static List<IEventHubItem> SortItemsByPriority(IEnumerable<IEventHubItem> items) =>
    [
        .. items.Where(item => item.Status > EventStatus.Unknown && item.IsValid())
            .OrderBy(item => item.Priority).ThenBy(item => item.StartTimestamp).ThenBy(item => item.Id, StringComparer.Ordinal),
    ];

    /// <summary>Puts the rows in their items' order. A row whose item is not in that order goes last.</summary>
    private void Sort()
    {
        var order = SortItemsByPriority(_manager.Items);
        var rows = _views.OrderBy(view => order.IndexOf(view.Item) is >= 0 and var place ? place : int.MaxValue).ToList();
        foreach (var view in rows)
            view.Transform.SiblingIndex = int.MaxValue;

        // A row that comes in late, as the trophy room's does after the first event win, or moves as its event's rank
        // changes, may push the rows below it down just as one of them is tapped: such a tap goes nowhere rather than to
        // the row that took its place. Rows that join below move nothing.
        var places = _manager.RowPlaces;
        for (var at = 0; at < rows.Count; at++)
        {
            if (places.TryGetValue(rows[at].Item.Id, out var was) && was != at)
            {
                if (_over.Count > 0 || _returning)
                    _movedUnseen = true;
                else
                    RefuseTapsForAMoment().SuppressCancellation().Forget();
            }

            places[rows[at].Item.Id] = at;
        }

        foreach (var gone in places.Keys.Where(id => !rows.Exists(row => row.Item.Id == id)).ToList())
            places.Remove(gone);
        _emptyNote.SetActive(_views.Count == 0 && _loading.Count == 0);
    }

    /// <summary>An item that has a row, or is getting one, keeps it.</summary>
    private async Task CreateView(IEventHubItem item, CancellationToken cancellation)
    {
        if (GetView(item) is not null || !_loading.Add(item))
            return;

        var handle = TakePrepared(item) ?? Assets.InstantiateInactiveAsync(item.ListView, _listContainer);
        try
        {
            var row = await handle.ToTask(cancellation);
            var view = row.Require<IEventListView>();
            if (!_injectedAhead.Remove(row))
                _container.InjectTree(row);
            row.SetActive(true);
            view.Initialize(item, updateState: true, LocationClicked);
            await view.UpdateTrophyPreview(cancellation);
            cancellation.ThrowIfCancellationRequested();
            _views.Add(view);
        }
        catch
        {
            handle.Release();
            throw;
        }
        finally
        {
            _loading.Remove(item);
        }
    }

    /// <summary>
    /// Makes the page before its first opening, while the gallery is left alone: its tree, the trees of the rows it would
    /// list now and the art of both, a little in each frame in which <paramref name="mayGoOn"/> holds, and then gives it
    /// back to the pool, from which the tab's tap takes it. The first opening then has no more to build or paint than a
    /// later one. Stops where it is once the hub begins to open by itself.
    /// </summary>
    public static async Task PrepareAhead(IUIManager ui, Func<bool> mayGoOn, Func<bool> isOpening, CancellationToken cancellation)
    {
        var model = new EventsHubWindowModel();
        var hub = await ui.CreateUI<EventsHubWindow>(model.Prefab, model.Layer, cancellation);
        if (hub is null)
            return;

        // A page that has shown before has all it needs.
        if (hub.Root is not { } root || root.LocalScale != Vector2.Zero)
        {
            ui.RemoveUI(hub);
            return;
        }

        try
        {
            // The shop's row in the list was drawn as the page was injected, before the row's own injection, so with
            // nothing to show. Drawn again now, it chooses the picture it will wear while the player rests, rather than
            // in the tap's frame, where keeping that choice had the profile saved.
            foreach (var shop in hub.Node.GetAllInChildren<global::Game.PremiumEventsShop.PremiumEventsShopWidget>(includeInactive: true))
            {
                if (shop.Node.ActiveSelf)
                    shop.Initialize();
            }

            // The page's art at the size it shows in; the page is off, so nothing of it is seen meanwhile.
            root.LocalScale = Vector2.One;
            var art = hub.Node.GetAllInChildren<Drawable>();
            var painted = 0;
            while (painted < art.Count)
            {
                if (await UntilAllowed() is false)
                    return;
                painted = FrameRenderer.PrepareArt(art, painted, ArtPreparedAFrame);
            }

            hub._isListing = false;
            await hub.PrepareRows(cancellation, mayGoOn, () => isOpening() || hub.IsDestroyed);

            // Each row also once as the list makes it, and let go: what the first listing would meet for the first
            // time, its code and the lookups that its setting up makes, it meets now.
            foreach (var item in SortItemsByPriority(hub._manager.Items).FindAll(item => item.CanBeListed))
            {
                if (await UntilAllowed() is false)
                    return;
                await hub.Rehearse(item, cancellation);
            }
        }
        finally
        {
            if (!hub.IsDestroyed)
            {
                // Rows made for a list that another page is showing now would only go stale.
                if (isOpening())
                    hub.ReleasePrepared();
                root.LocalScale = Vector2.Zero;
                ui.RemoveUI(hub);
            }
        }

        async Task<bool> UntilAllowed()
        {
            do
            {
                await Wait.NextFrame(cancellation);
                if (isOpening() || hub.IsDestroyed)
                    return false;
            }
            while (!mayGoOn());

            return true;
        }
    }

    private async Task Rehearse(IEventHubItem item, CancellationToken cancellation)
    {
        var handle = Assets.InstantiateInactiveAsync(item.ListView, _listContainer);
        try
        {
            var row = await handle.ToTask(cancellation);
            _container.InjectTree(row);
            var view = row.Require<IEventListView>();
            view.Initialize(item, updateState: true, static _ => { });
            await view.UpdateTrophyPreview(cancellation);
        }
        finally
        {
            handle.Release();
        }
    }

    // The list's gap between lines of rows, the rows a line holds and their scale, for so many rows, and the height taken
    // above the first line.
    private (float Gap, int Columns, float Scale, float Above) ListMetrics(int rows)
    {
        var layout = _listContainer.Get<WrapLayoutGroup>();
        var gap = layout?.RowSpacing ?? 0;
        var (columns, scale) = _columns.For(rows);
        var above = (layout?.Padding.Top ?? 0) * scale
            + _listContainer.Children.Where(child => child.ActiveSelf).Sum(child => (child.Height + gap) * scale / columns);
        return (gap, columns, scale, above);
    }

    // From the frame after the show begins until the list is made, the trees of the rows that the list would hold now,
    // and the art of those at its top.
    private Task PrepareRows(CancellationToken cancellation)
    {
        var run = ++_preparations;
        return PrepareRows(cancellation, static () => true, () => _isListing || IsDestroyed || run != _preparations);
    }

    // Rows are prepared in the frames in which the first holds, until the second does.
    private async Task PrepareRows(CancellationToken cancellation, Func<bool> mayGoOn, Func<bool> isDone)
    {
        var listed = SortItemsByPriority(_manager.Items).FindAll(item => item.CanBeListed);
        // Lines of rows, side by side in a wide window, scaled as the list shows them.
        var (gap, columns, scale, above) = ListMetrics(listed.Count);
        var art = new List<Drawable>();
        var (made, gathered, painted) = (0, 0, 0);
        while (made < listed.Count || gathered < listed.Count || painted < art.Count)
        {
            await Wait.NextFrame(cancellation);
            if (isDone())
                return;
            if (!mayGoOn())
                continue;

            for (var end = Math.Min(made + RowsPreparedAFrame, listed.Count); made < end; made++)
            {
                var item = listed[made];
                if (GetView(item) is null && !_prepared.ContainsKey(item))
                    _prepared[item] = (item.ListView, Assets.InstantiateInactiveAsync(item.ListView, _listContainer));
            }

            InjectPrepared();

            for (; gathered < made; gathered++)
            {
                if (above >= _scrollView.Node.Height)
                {
                    gathered = listed.Count;
                    break;
                }

                if (!_prepared.TryGetValue(listed[gathered], out var prepared))
                    continue;
                if (!prepared.Handle.IsDone)
                    break;
                if (prepared.Handle.Result is not { } row)
                    continue;

                art.AddRange(row.GetAllInChildren<Drawable>());
                above += (row.Height + gap) * scale / columns;
            }

            painted = FrameRenderer.PrepareArt(art, painted, ArtPreparedAFrame);
        }
    }

    // The trees built so far get their services, which they would otherwise all get in the frame of the listing.
    private void InjectPrepared()
    {
        foreach (var (_, handle) in _prepared.Values)
        {
            if (handle is { IsDone: true, Result: { } row } && _injectedAhead.Add(row))
                _container.InjectTree(row);
        }
    }

    // The tree built ahead for the item, unless its template has changed since.
    private AssetHandle<Node>? TakePrepared(IEventHubItem item)
    {
        if (!_prepared.Remove(item, out var prepared))
            return null;

        if (prepared.Template == item.ListView)
            return prepared.Handle;

        prepared.Handle.Release();
        return null;
    }

    // Releasing a handle destroys the tree it built, or stops it being built.
    private void ReleasePrepared()
    {
        foreach (var (_, handle) in _prepared.Values)
            handle.Release();
        _prepared.Clear();
        _injectedAhead.Clear();
    }

    // An event that has left the hub loses its row, even if it would still let itself be listed.
    private void UpdateView(IEventListView view)
    {
        if (view.Item.CanBeListed && _manager.Items.Contains(view.Item))
        {
            view.UpdateState();
            return;
        }

        _views.Remove(view);
        Assets.ReleaseInstance(view.Transform);
    }

    // How far the row's top stands below the top of the list's window.
    private float Below(IEventListView view) =>
        _scrollView.Viewport.Rect.YMax - _scrollView.Viewport.InverseTransformPoint(view.Transform.WorldRect.Max).Y;

    // Back from the event last opened from the list, its row stands where it stood when it was tapped, as far as the
    // list reaches; rows that came or went above it meanwhile move nothing under the player's eye.
    private void KeepPlace(IEventHubItem target)
    {
        if (_manager.ListPlace is not { } place || GetView(target) is not { } view)
            return;

        _scrollView.EnsureLaidOut();
        var overflow = Math.Max(0, _scrollView.Content.Rect.Height - _scrollView.Viewport.Rect.Height);
        var content = _scrollView.Content.AnchoredPosition;
        _scrollView.StopMovement();
        _scrollView.Content.AnchoredPosition = content with { Y = Math.Clamp(content.Y + Below(view) - place.Below, 0, overflow) };
    }

    // Whether the page opens again on the event that the player last opened from its list.
    private bool IsReturnTo(IEventHubItem? target) => target is not null && _manager.ListPlace?.Id == target.Id;

    // Rows that moved may have done so just under the player's finger, which meant the row that stood there.
    private async Task RefuseTapsForAMoment()
    {
        var move = ++_moves;
        _movedShield.SetActive(true);
        await Wait.UnscaledSeconds(MovedRefusalSeconds, DisableToken);
        if (move == _moves)
            _movedShield.SetActive(false);
    }

    private void ReleaseViews()
    {
        foreach (var view in _views.Where(view => view.Transform.IsAlive()))
            Assets.ReleaseInstance(view.Transform);
        _views.Clear();
    }

    private void LocationClicked(IEventListView view)
    {
        _manager.ListPlace = (view.Item.Id, Below(view));

        _dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.ITEM_CLICKED, view.Item));
        DisplayEvent(view.Item);
    }

    [EventHandler(EventsHubEvent.SHOW_LOCATION)]
    private void OnLocationShowRequest(IEventHubItem? item) => DisplayEvent(item);

    private void DisplayEvent(IEventHubItem? item)
    {
        if (item is null || item.IsExpired)
        {
            Refresh();
            return;
        }

        item.Display();
        _dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.VISITED));
    }

    [EventHandler(EventsHubEvent.REGISTERED)]
    private void OnLocationProduced(IEventHubItem item)
    {
        if (item.CanBeListed)
            AddItem(item).Forget();
    }

    private async Task AddItem(IEventHubItem item)
    {
        await CreateView(item, DisableToken);
        Sort();
    }

    [EventHandler(EventsHubEvent.UPDATE_STATE)]
    private void OnStateUpdated(IEventHubItem? item)
    {
        if (GetView(item) is not { } view)
            return;

        if (view.Item.Status == EventStatus.InProgress)
            AudioManager?.PlaySound(_locationUnlockSound);
        UpdateView(view);
        Sort();
    }

    [EventHandler(EventsHubEvent.UNREGISTERED), EventHandler(EventsHubEvent.CHEAT_REFRESH), EventHandler(EventsHubEvent.NOTIFY_REFRESH)]
    private void OnLocationRefresh() => Refresh();

    // A campaign that ends may take its event with it.
    [EventHandler(ContentEvent.COMPLETED)]
    private void OnContentEvent() => Refresh();

    private void Refresh()
    {
        _views.ToList().ForEach(UpdateView);
        Sort();
    }
}
