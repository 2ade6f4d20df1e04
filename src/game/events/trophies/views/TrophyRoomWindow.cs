using Game.EventLocation;
using Module.Game.EventsHub;

namespace Game.Trophies;

/// <summary>
/// The trophy room: three shelves in one scroll area. The trophies won since the last visit first stand at their old
/// counts, and then arrive one by one.
/// </summary>
internal sealed partial class TrophyRoomWindow : EventsHubBoundWindow<TrophyRoomWindowModel>
{
    private const float ScrollSeconds = 0.1f;

    internal required ListView _upperShelf;
    internal required ListView _middleShelf;
    internal required ListView _bottomShelf;
    internal required ScrollRect _scrollRect;
    internal required Node _tutorialOverlay;

    [Inject] private TrophiesManager _manager = null!;
    [Inject] private ItemManager _itemManager = null!;
    [Inject] private TrophiesTracker _tracker = null!;

    public ScrollRect ScrollRect => _scrollRect;

    public ListView UpperShelf => _upperShelf;

    public ListView MiddleShelf => _middleShelf;

    public ListView BottomShelf => _bottomShelf;

    public TrophiesProfile Profile => _manager.Profile;

    /// <summary>The trophies on the shelves, from the top.</summary>
    public List<TrophyItemView> ItemViews =>
        [.. _upperShelf.ActiveInstances<TrophyItemView>(), .. _middleShelf.ActiveInstances<TrophyItemView>(), .. _bottomShelf.ActiveInstances<TrophyItemView>()];

    public async Task FillShelf(ListView listView, IReadOnlyList<TrophyConfig> trophyConfigs, CancellationToken cancellation)
    {
        var models = trophyConfigs
            .Select(config =>
            {
                var (count, realCount) = GetTrophyCount(config);
                return new TrophyItemModel(config, count, realCount);
            })
            .OrderByDescending(model => model.RealCount)
            .ThenBy(model => model.LocalizationKey, StringComparer.Ordinal)
            .ToList();
        await listView.Spawn(models, cancellation);
    }

    /// <summary>The copies to show at first, which leave out those still to arrive, and the copies held.</summary>
    public (int Count, int RealCount) GetTrophyCount(TrophyConfig config)
    {
        var realCount = _itemManager.IsRegistered(config.Item) ? _itemManager.Get<ConsumablePack>(config.Item).Amount : 0;
        return (realCount - Profile.NewTrophies.GetValueOrDefault(config.Item.AssetId), realCount);
    }

    /// <summary>Scrolls to each new trophy in turn and plays its arrival; at the end, centres the trophy asked for.</summary>
    public async Task Animate(CancellationToken cancellation)
    {
        var newTrophies = Profile.NewTrophies.ToList();
        var views = ItemViews;
        foreach (var (guid, number) in newTrophies)
        {
            if (views.Find(view => view.Model.Item.AssetId == guid) is not { } view)
                continue;

            await _scrollRect.ScrollToCenter(view.Node, ScrollSeconds, Ease.Linear, cancellation);
            if (cancellation.IsCancellationRequested)
                return;

            Profile.RemoveTrophy(view.Model.Item);
            await view.Animate(number, cancellation);
            if (cancellation.IsCancellationRequested)
                return;
        }

        if (Model.TrophyReference is { } reference && views.Find(view => view.Model.Item == reference) is { } target)
            await _scrollRect.ScrollToCenter(target.Node, ScrollSeconds, Ease.Linear, cancellation);
    }

    [EventHandler(EventsHubEvent.HIDDEN)]
    public void HideCompletely() => HideWithHub();

    public void SetScrollEnabled(bool state) => _scrollRect.Enabled = state;

    public void SetTutorialOverlay(bool state) => _tutorialOverlay.SetActive(state);

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        SetTutorialOverlay(false);
        SetScrollEnabled(true);
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        _tracker.TrackWindowOpen(Model.Source);
        if (_manager.Config is { } config)
        {
            await FillShelf(_upperShelf, config.UpperShelf, token);
            await FillShelf(_middleShelf, config.MiddleShelf, token);
            await FillShelf(_bottomShelf, config.BottomShelf, token);
        }

        await base.ShowCompletion(token);
        _scrollRect.NormalizedPosition = Vector2.Zero;
        // A show cut short leaves the trophies that have not arrived for the next visit.
        await Animate(token).SuppressCancellation();
    }
}
