/*
 * Shows the active room and keeps its selection, scrolling, header and build panel in agreement.
 * CreateRoom replaces the view and must finish before anything scrolls or selects; showing the
 * window, the doors and the map all go through it. Scrolling calls UpdateSelectedItem, which picks
 * the unfinished object nearest the middle, and SelectItem passes the choice to the view and the
 * build panel. A tap, a scroll under way or LockItemChange holds that automatic choice back. The
 * profile's ActiveRoom remembers the room between visits.
 */
namespace Game.Museum;

/// <summary>The museum: one room at a time, scrolled sideways, with the object nearest the middle selected for building.</summary>
internal sealed partial class MuseumWindow : Window<MuseumWindowModel>
{
    public const string MapButton = "museum_map_button";
    public const string TipsButton = "museum_tips_button";
    public const string NextRoomButton = "museum_next_room_button";
    public const string ProgressAnchor = "museum_progress";

    /// <summary>
    /// A released drag is pulled to an object only between these positions, so the player can rest
    /// at either end of the room, where the doors are.
    /// </summary>
    private const float SnapFrom = 0.1f, SnapTo = 0.9f;

    internal required LocalizationModule _roomTitle;
    internal required ProgressBar _progressSlider;
    internal required Label _progressText;
    internal required ProgressBar _keyMarkSlider;
    internal required ScrollController _scrollController;
    internal required Node _roomContainer;
    internal required Node _centerAnchor;
    internal required MuseumBuildController _buildController;
    internal required TipsPopup _tipsPopup;
    internal required Node _rewardTooltipAnchor;
    internal required Box _topGradient;
    internal required Box _bottomGradient;
    internal float _cameraFocusDuration = 0.2f;
    internal AudioReference? _music;
    internal AudioReference? _selectionSound;

    [Inject] private MuseumManager _manager = null!;
    [Inject] private Container _container = null!;
    [Inject] private WindowManager _windowManager = null!;
    [Inject] private MuseumTracker _tracker = null!;
    [Inject] private TooltipController _tooltipController = null!;
    [Inject] private EventDispatcher _dispatcher = null!;
    [Inject] private Tutorials.TutorialManager _tutorialManager = null!;
    [Inject(Optional = true)] private IHapticManager? _haptics;

    /// <summary>
    /// CreateRoom sets these three together. ClearView empties only the view, so the config and
    /// record go on describing the last room; test the view to learn whether a room is standing.
    /// </summary>
    private MuseumRoomView? _activeView;
    private RoomConfig? _activeRoomConfig;
    private RoomRecord? _activeRoomRecord;
    /// <summary>
    /// True while ScrollTo runs, so that objects passed on the way are not selected one after
    /// another.
    /// </summary>
    private bool _scrollingToTarget;
    /// <summary>
    /// The object the player tapped. It outranks the nearest one until a drag begins, it is
    /// completed, or the room changes.
    /// </summary>
    private MuseumItemView? _tapped;
    /// <summary>
    /// Cancels only the pull after a drag; the scrolls made by ScrollTo follow the token they are
    /// given.
    /// </summary>
    private CancellationTokenSource? _autoScrollTokenSource;

    public MuseumRoomView? ActiveView => _activeView;

    public MuseumBuildController BuildController => _buildController;

    public bool LockScroll { get => _scrollController.LockScroll; set => _scrollController.LockScroll = value; }

    public bool CanBeClosed { get => Model.CanBeClosed; set => Model.CanBeClosed = value; }

    public MuseumProfile Profile => _manager.Profile;

    public MuseumConfig? Config => _manager.Config;

    /// <summary>Freezes the automatic choice of the object in the middle.</summary>
    public bool LockItemChange { get; set; }

    public void SelectItem(string? id)
    {
        if (_activeView is null)
            return;

        // The view settles which object the id means before the panel is told, so an unknown id
        // clears the panel as well.
        _activeView.SelectItem(id);
        _buildController.ItemSelected(_activeView.SelectedItem);
        _haptics?.Play(HapticType.LightImpact);
        AudioManager?.PlaySound(_selectionSound);
        _dispatcher.Dispatch(new MuseumEvent(MuseumEvent.ITEM_SELECTED));
    }

    /// <summary>
    /// A tapped object is chosen and brought to the middle as far as the room goes; it stays chosen until the room is
    /// dragged, even where the room's end keeps it from the very middle.
    /// </summary>
    public void OnItemTapped(MuseumItemView item)
    {
        // An object that is completed or has no record can't be chosen, nor can one from a room
        // already replaced.
        if (LockItemChange || _activeView is null || !_activeView.Items.Contains(item) || item.Record?.Completed != false)
            return;

        // Set before scrolling, as ScrollTo ends in UpdateSelectedItem, which would otherwise
        // choose whatever stands nearest the middle.
        _tapped = item;
        if (item != _activeView.SelectedItem)
            SelectItem(item.Id);
        ScrollTo(item.Node, _cameraFocusDuration, token: Model.CancellationToken).SuppressCancellation().Forget();
    }

    public void UpdateSelectedItem()
    {
        // Null counts as completed here, so a room with nothing left to build, or with no objects,
        // keeps its selection as it is.
        if (LockItemChange || _activeView is null || _scrollingToTarget || _activeView.Items.All(item => item.Record?.Completed != false))
            return;
        if (_tapped is { Record.Completed: false } tapped && _activeView.Items.Contains(tapped))
            return;

        // Runs on each scroll step, so it selects only on a real change; otherwise the sound and
        // the vibration would repeat all through the drag.
        var nearest = Nearest(_activeView.Items.Where(item => item.Record?.Completed == false));
        if (nearest is not null && nearest != _activeView.SelectedItem)
            SelectItem(nearest.Id);
    }

    public void RefreshUi()
    {
        if (_activeView is null || _activeRoomConfig is null || _activeRoomRecord is null)
            return;

        _buildController.ItemSelected(_activeView.SelectedItem);
        _roomTitle.UpdateKey($"{_activeRoomConfig.Id}.name");
        var total = _activeRoomConfig.Items.Count;
        var done = _activeRoomRecord.CompletedCount;
        _progressText.Text = $"{done}/{total}";
        // An empty room counts as full, which also avoids dividing by zero. With 2 of 6 objects
        // done and 4 required, the text is "2/6", this bar stands at 0.33 and the key mark at
        // 0.67.
        _progressSlider.UpdateValue(total == 0 ? 1 : done / (float)total);
        _keyMarkSlider.UpdateValue(total == 0 ? 1 : _activeRoomConfig.RequiredItems / (float)total);
        // Each bar goes once its goal is met: in a room of 6 with 4 required, the key mark at the
        // fourth object and the progress bar at the sixth.
        _progressSlider.Node.SetActive(done < total);
        _keyMarkSlider.Node.SetActive(done < _activeRoomConfig.RequiredItems);
        _topGradient.Color = _activeView.TopGradient;
        _bottomGradient.Color = _activeView.BottomGradient;
    }

    /// <summary>
    /// Centres the target, then lets the automatic choice run once for where the room came to rest.
    /// A cancelled scroll throws past that last step, so the selection is left alone.
    /// </summary>
    public async Task ScrollTo(Node target, float duration, Ease ease = Ease.Linear, CancellationToken token = default)
    {
        _scrollingToTarget = true;
        try
        {
            await _scrollController.ScrollToCenter(target, duration, ease, token);
            // Keeps the flag up for one more frame, so scroll changes reported in it are still
            // ignored.
            await Wait.NextFrame(token);
        }
        finally
        {
            // Must happen on cancellation and failure too, or the automatic choice would stay off.
            _scrollingToTarget = false;
        }

        UpdateSelectedItem();
    }

    public Task ScrollToSelected() =>
        _activeView?.SelectedItem is { } item ? ScrollTo(item.Node, 0.2f, token: Model.CancellationToken) : Task.CompletedTask;

    public Task ScrollToItem(MuseumItemView? item, bool immediate) =>
        item is null ? Task.CompletedTask : ScrollTo(item.Node, immediate ? 0 : 0.5f, token: Model.CancellationToken);

    public Task ScrollToDoor(bool immediate) =>
        _activeView?.Door is { } door ? ScrollTo(door.Node, immediate ? 0 : 0.5f, token: Model.CancellationToken) : Task.CompletedTask;

    /// <summary>
    /// With everything completed there is no target, and the task is done at once.
    /// </summary>
    public Task ScrollToFirstUncompleted(bool immediate) =>
        ScrollToItem(_activeView?.Items.FirstOrDefault(item => item.Record?.Completed == false), immediate);

    /// <summary>
    /// Goes to the stand only in the tips room and once the object the tips require is completed.
    /// True means that the scroll was started, not finished; on false the caller picks another
    /// place.
    /// </summary>
    public bool TryScrollToTips()
    {
        if (Config is not { } config || _activeRoomConfig?.Id != config.TipsRoom || _activeView?.TipsAnchor is not { } anchor
            || !Profile.GetRoom(config.TipsRoom).GetItem(config.TipsRequiredItem).Completed)
            return false;

        ScrollTo(anchor, 0, token: Model.CancellationToken).Forget();
        return true;
    }

    public async Task LoadRoom(string id)
    {
        // Stored before the room is built, so the profile names the chosen room from the start.
        // Unlike LoadSiblingRoom, this doesn't check that the room is unlocked.
        Profile.ActiveRoom = id;
        await CreateRoom(id);
        // Gives the new room two frames to settle before anything is scrolled to by position.
        await Wait.Frames(2, Model.CancellationToken);
        if (!TryScrollToTips())
            ScrollToFirstUncompleted(immediate: false).Forget();
        _dispatcher.Dispatch(new MuseumEvent(MuseumEvent.ROOM_LOADED));
    }

    public async Task LoadSiblingRoom(int move)
    {
        // The neighbour is found by index: from room 2, +1 asks for room 3. A missing or locked
        // neighbour ends the call quietly, with the present room untouched.
        if (_activeRoomConfig is null || _manager.GetRoom(_activeRoomConfig.Index + move) is not { } room
            || !Profile.GetRoom(room.Id).Unlocked)
            return;

        Profile.ActiveRoom = room.Id;
        await CreateRoom(room.Id);
        _tracker.TrackDisplay(_activeRoomRecord!, room, "doors");
        await Wait.Frames(2, Model.CancellationToken);
        // The player comes in by the matching door: going back lands at the right end, where the
        // door onward stands, and going on lands at the left.
        if (!TryScrollToTips())
            _scrollController.HorizontalNormalizedPosition = move < 1 ? 1 : 0;
        await Wait.NextFrame(Model.CancellationToken);
        // The jump doesn't go through ScrollTo, so the object nearest the middle is chosen here, a
        // frame later.
        UpdateSelectedItem();
        _dispatcher.Dispatch(new MuseumEvent(MuseumEvent.ROOM_LOADED));
    }

    public Task GoToNextRoom() => LoadSiblingRoom(+1);

    public Task GoToPreviousRoom() => LoadSiblingRoom(-1);

    /// <summary>
    /// Compares the active room's index with the highest room key, so the two must number the rooms
    /// alike. Without an active room the answer is false.
    /// </summary>
    public bool IsLastRoom() => _activeRoomConfig is { } room && room.Index >= _manager.Rooms.Max(each => each.Key);

    public void OnShowMapClicked()
    {
        if (!TutorialLocker.Check(MapButton, showAlert: true))
            ShowMap().Forget();
    }

    public async Task ShowMap()
    {
        if (Config is null)
            return;

        var map = new MuseumMapWindowModel(Config.MapWindowReference.LoadKey);
        // The map writes the choice into its own model, so it is read only after the map has
        // closed. No choice, or the room already shown, changes nothing.
        await _windowManager.Show(map).HideCompletion;
        if (string.IsNullOrEmpty(map.SelectedRoom) || map.SelectedRoom == _activeRoomConfig?.Id)
            return;

        await LoadRoom(map.SelectedRoom);
        _tracker.TrackDisplay(_activeRoomRecord!, _activeRoomConfig!, "rooms_list");
    }

    public void ShowTips(Node tipsAnchor)
    {
        if (TutorialLocker.Check(TipsButton, showAlert: true))
            return;

        ScrollTo(tipsAnchor, 0.2f, token: Model.CancellationToken).Forget();
        _tipsPopup.Show(tipsAnchor.Position);
        _dispatcher.Dispatch(new MuseumEvent(MuseumEvent.TIPS_OPENED));
    }

    public void HideTips() => _tipsPopup.HideImmediately();

    public void ShowTooltip()
    {
        if (_activeRoomConfig is not { } room)
            return;

        // The amount is that of the reward's first pack, or 0 when no consumable pack matches it.
        _tooltipController.Show(TooltipModel.CreateTextTooltip(_rewardTooltipAnchor,
            new LocalizationText("museum.room.reward", (room.Reward.Get<ConsumablePack>(ItemConfigHard(room))?.Amount ?? 0).FormatDigitGrouping()), TooltipPosition.Below));
    }

    public void SetScrollActive(bool active) => _scrollController.Enabled = active;

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        _tipsPopup.HideImmediately();
        // Rooms left from before are removed. The list is a copy, because destroying a child
        // changes the collection being walked.
        foreach (var child in _roomContainer.Children.ToList())
            child.Destroy();
        // HideInitiation removes these three again; keep the two lists matched, or a reopened
        // window would handle each scroll twice.
        _scrollController.ValueChanged += OnScroll;
        _scrollController.OnDragBegin += OnDragBegin;
        _scrollController.OnDragEnd += OnDragEnd;
        _buildController.Initialize(this);
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        if (_music is not null)
            AudioManager?.PlayMusic(_music, token);
        // A request for the tips outranks a requested room, and with neither the profile's last
        // room is used.
        if (Model.OpenTips && Config is { } config)
            Profile.ActiveRoom = config.TipsRoom;
        else if (!string.IsNullOrEmpty(Model.RoomId))
            Profile.ActiveRoom = Model.RoomId;
        // Has to come before CreateRoom, which throws for a room the manager doesn't know.
        ValidateActiveRoom();
        await CreateRoom(Profile.ActiveRoom!);
        _tracker.TrackDisplay(_activeRoomRecord!, _activeRoomConfig!, "switch_meta");
        await base.ShowCompletion(token);
        // As in LoadRoom, the new room gets two frames before SetupFocus scrolls it.
        await Wait.Frames(2, token);
        SetupFocus();
        _dispatcher.Dispatch(new MuseumEvent(MuseumEvent.ROOM_LOADED));
    }

    protected override Task HideInitiation(CancellationToken token)
    {
        // The stop gets no cancellation, so it is carried through even if the hiding itself is
        // cancelled.
        if (_music is not null)
            AudioManager?.StopMusic(_music, CancellationToken.None);
        _scrollController.ValueChanged -= OnScroll;
        _scrollController.OnDragBegin -= OnDragBegin;
        _scrollController.OnDragEnd -= OnDragEnd;
        _windowManager.Hide<MuseumMapWindow>();
        return base.HideInitiation(token);
    }

    protected override Task HideCompletion(CancellationToken token)
    {
        // The room is destroyed only in this last step, so it stays in sight while the window is
        // closing.
        ClearView();
        return base.HideCompletion(token);
    }

    protected override void OnBackButton()
    {
        // Asks for closing by event instead of hiding itself: the museum tab answers HIDE by
        // returning, and so stays in step.
        if (!TutorialLocker.Check() && CanBeClosed)
            _dispatcher.Dispatch(new MuseumEvent(MuseumEvent.HIDE));
    }

    [EventHandler(MuseumEvent.ITEM_COMPLETED)]
    private void OnItemCompleted()
    {
        // The event can arrive while no room is shown.
        if (!HasModel || _activeView is null)
            return;

        // The selection goes first, since UpdateStates reads it and RefreshUi hands it to the
        // build panel, which then gets null.
        _activeView.SelectItem(null);
        _activeView.UpdateStates();
        RefreshUi();
    }

    private void ValidateActiveRoom()
    {
        // Covers a profile with no room yet or one naming a room that is gone. At least one room
        // must exist, or First throws.
        if (_manager.GetRoom(Profile.ActiveRoom) is null)
            Profile.ActiveRoom = _manager.Rooms.First().Value.Id;
    }

    private async Task CreateRoom(string id)
    {
        // The old view goes before the new one is looked up, so a failure below leaves the window
        // without a view.
        ClearView();
        var config = _manager.GetRoom(id) ?? throw new InvalidOperationException($"[MuseumWindow] Cant instantiate view for room {id}");
        var instance = Assets.Get<Template>(config.View.LoadKey).Instantiate();
        if (instance?.Get<MuseumRoomView>() is not { } view)
            throw new InvalidOperationException($"[MuseumWindow] Cant instantiate view for room {id}");

        instance.At(Anchor.MiddleLeft, 0, 0).Pivoted(0, 0.5f);
        instance.SetParent(_roomContainer);
        // The scrolled content takes the room's size, which differs from room to room.
        _roomContainer.Sized(instance.Width, instance.Height);
        // Injection comes before Initialize, which uses the view's managers, and so do the fields
        // on the next line, because Initialize asks this window IsLastRoom.
        _container.InjectTree(instance);
        (_activeView, _activeRoomConfig, _activeRoomRecord) = (view, config, Profile.GetRoom(id));
        await view.Initialize(config, _activeRoomRecord, this);
        RefreshUi();
    }

    private void ClearView()
    {
        _activeView?.Node.Destroy();
        _activeView = null;
    }

    /// <summary>
    /// Chooses where a freshly opened window looks: requested tips come first, then a requested
    /// object. A finished room without usable tips starts at its left end.
    /// </summary>
    private void SetupFocus()
    {
        if (Model.OpenTips && TipsTutorialDone && Config is { } config && _activeView?.GetItem(config.TipsRequiredItem) is { } tipsItem)
            FocusOnTips(tipsItem).Forget();
        else if (!string.IsNullOrEmpty(Model.ItemId) && _activeView?.GetItem(Model.ItemId) is { } item)
            ScrollToItem(item, immediate: true).Forget();
        else if (TryScrollToTips())
            ScrollToFirstUncompleted(immediate: true).Forget();
        else if (_activeView?.Items.All(each => each.Record?.Completed != false) == true)
            _scrollController.HorizontalNormalizedPosition = 0;
        else
            ScrollToFirstUncompleted(immediate: true).Forget();
        // The request is used up, so it won't steer a later opening that reuses the model.
        Model.ClearFocus();
    }

    private async Task FocusOnTips(MuseumItemView item)
    {
        // Waits for the scroll, because the popup is placed by the stand's position. The view is
        // looked up afresh afterwards, as it may be gone by then.
        await ScrollToItem(item, immediate: true);
        _activeView?.ShowTips();
    }

    // Until the tips tutorial has shown them, it is the tutorial that opens the tips.
    private bool TipsTutorialDone => !_tutorialManager.HasTutorial<MuseumTipsTutorial>() || _tutorialManager.IsCompleted<MuseumTipsTutorial>();

    private void OnScroll(Vector2 _) => UpdateSelectedItem();

    private void OnDragBegin()
    {
        // Dragging gives the choice back to the nearest object and stops a pull still running from
        // the last drag.
        _tapped = null;
        CancellationUtil.CancelAndDispose(ref _autoScrollTokenSource);
    }

    private void OnDragEnd()
    {
        if (_activeView is null)
            return;

        // Renewing the source ends an earlier pull, so two never move the room at once.
        var token = CancellationUtil.CancelAndRenew(ref _autoScrollTokenSource);
        var position = _scrollController.HorizontalNormalizedPosition;
        // At 0.5 the room is pulled to an object, at 0.05 it stays. Completed objects count here,
        // unlike in the automatic choice. The scroll bypasses ScrollTo, so the selection keeps
        // following while the room moves.
        if (Nearest(_activeView.Items) is { } nearest && position > SnapFrom && position < SnapTo)
            _scrollController.ScrollToCenter(nearest.Node, _cameraFocusDuration, Ease.Linear, token).SuppressCancellation().Forget();
    }

    private MuseumItemView? Nearest(IEnumerable<MuseumItemView> items)
    {
        // Both positions must be in the same space, so the middle is taken from a node in the
        // viewport. On a tie the first object wins, and an empty list gives null.
        var center = _centerAnchor.Position.X;
        return items.MinBy(item => MathF.Abs(item.Node.Position.X - center));
    }

    private ItemReference ItemConfigHard(RoomConfig room) => room.Reward.Packs.FirstOrDefault()?.Reference ?? new ItemReference("");
}
