/*
 * Runs one room once the window has created it: Initialize ties each object to its config and
 * record, sets the door and refreshes the stand. Selection comes from the window through
 * SelectItem, and taps go back to it through each item's Tapped. The door buttons check the
 * movement lock and then ask the window to load the neighbouring room. Museum events for completed
 * objects and claimed tips refresh the trophy door and the jar, so the view stays current without
 * being rebuilt.
 */
namespace Game.Museum;

/// <summary>One room as the window shows it: its objects in a row, a tips stand, and the door to the next room.</summary>
internal sealed partial class MuseumRoomView : Component
{
    internal required string _id;
    internal required MuseumDoorView? _door;
    internal required IReadOnlyList<MuseumItemView> _items;
    internal required Node _exhibits;
    internal required Color _topGradient;
    internal required Color _bottomGradient;
    /// <summary>
    /// This and the anchor are null in a room without a stand, and the tips methods then do
    /// nothing.
    /// </summary>
    internal StateViewContainer? _tipsStateViewContainer;
    internal Node? _tipsAnchor;
    internal AudioReference? _roomChangeSound;
    internal Node? _specialItem;
    internal string? _specialUnlockItemId;

    [Inject] private MuseumManager _manager = null!;
    [Inject] private MuseumTipsManager _tipsManager = null!;
    [Inject] private UITutorialLocker _tutorialLocker = null!;
    [Inject(Optional = true)] private IAudioManager? _audio;

    private MuseumWindow? _window;
    /// <summary>
    /// Stops both ways out of the room while set. It is a plain flag, not a count, so one
    /// UnlockMovement ends any number of locks.
    /// </summary>
    private bool _movementLocked;

    public IReadOnlyList<MuseumItemView> Items => _items;

    /// <summary>The objects, doors and stand, in the middle of the room however far its hall reaches.</summary>
    public Node Exhibits => _exhibits;

    public MuseumItemView? SelectedItem { get; private set; }

    public RoomConfig? Config { get; private set; }

    public RoomRecord? Record { get; private set; }

    public MuseumDoorView? Door => _door;

    public bool HasTips => _tipsAnchor is not null;

    public Node? TipsAnchor => _tipsAnchor;

    public Color TopGradient => _topGradient;

    public Color BottomGradient => _bottomGradient;

    /// <summary>
    /// Needs the injected managers and the window's active room in place, so the window injects the
    /// tree and stores its room fields before calling this.
    /// </summary>
    public Task Initialize(RoomConfig config, RoomRecord record, MuseumWindow window)
    {
        (Config, Record, _window) = (config, record, window);
        foreach (var item in _items)
        {
            item.Initialize(config.GetItem(item.Id), record.GetItem(item.Id));
            // Assigned rather than added, so a repeated call leaves one handler.
            item.Tapped = window.OnItemTapped;
        }
        // IsLastRoom answers for the window's active room, which must already be this one.
        _door?.SetState(record.NextUnlocked, window.IsLastRoom());
        UnlockSpecialObject();
        UpdateTipsView();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Marks the object with this id and unmarks the rest. Null, an empty string or an unknown id
    /// leaves nothing selected and SelectedItem null.
    /// </summary>
    public void SelectItem(string? id)
    {
        SelectedItem = null;
        foreach (var item in _items)
        {
            var selected = !string.IsNullOrEmpty(id) && item.Id == id;
            item.SetSelected(selected);
            if (selected && SelectedItem is null)
                SelectedItem = item;
        }
    }

    public void UpdateStates()
    {
        // Only a selected object that still has to be built gets true; one without a record gets
        // false.
        foreach (var item in _items)
            item.UpdateState(item == SelectedItem && item.Record?.Completed == false);
    }

    public MuseumItemView? GetItem(string id) => _items.FirstOrDefault(item => item.Id == id);

    public void UnlockSpecialObject()
    {
        // Only ever shows the door, so it can run on each completion without harm. A room with no
        // special item skips it.
        if (_specialItem is not null && !string.IsNullOrEmpty(_specialUnlockItemId) && Record?.GetItem(_specialUnlockItemId).Completed == true)
            _specialItem.SetActive(true);
    }

    public void UpdateTipsView()
    {
        if (_tipsStateViewContainer is null)
            return;

        // The counts are brought up to date before the state and the open claim are read.
        _tipsManager.Recount();
        // The jar's mark promises a claim, so it goes once the tips are taken or while the next one waits.
        var state = _tipsManager.GetState();
        // Locked is kept as it is. Any other state without an open claim shows as Empty: Free with
        // nothing to claim loses its dot.
        _tipsStateViewContainer.State = state != MuseumTipsManager.Locked && !_tipsManager.HasOpenClaim() ? MuseumTipsManager.Empty : state;
    }

    public void ShowTips()
    {
        if (_tipsAnchor is not null)
            _window?.ShowTips(_tipsAnchor);
    }

    public void ToNextRoom()
    {
        if (_movementLocked || Record is null || _window is null)
            return;

        // Plays before the checks below, so a tap on a locked or last door is heard too.
        _audio?.PlaySound(_roomChangeSound);
        // Check is true when a tutorial holds this button back.
        if (_tutorialLocker.Check(MuseumWindow.NextRoomButton, showAlert: true))
            return;

        // The lock is tested first, so a locked door in the last room explains the lock, not that
        // the museum ends there.
        if (!Record.NextUnlocked)
            _door?.ShowLockedTooltip();
        else if (_window.IsLastRoom())
            _door?.ShowLastTooltip();
        else
            _window.LoadSiblingRoom(+1).Forget();
    }

    public void ToPreviousRoom()
    {
        if (_movementLocked || _window is null)
            return;

        _audio?.PlaySound(_roomChangeSound);
        _window.LoadSiblingRoom(-1).Forget();
    }

    /// <summary>
    /// Plays the door's opening and returns its task, so a caller can wait for the end. With no
    /// door or window it is done at once.
    /// </summary>
    public Task UnlockNextRoom(CancellationToken token)
    {
        if (_door is null || _window is null)
            return Task.CompletedTask;

        return _window.IsLastRoom() ? _door.UnlockLast(token) : _door.Unlock(token);
    }

    /// <summary>A room has no completion animation of its own.</summary>
    public Task CompleteRoom() => Task.CompletedTask;

    public void OpenTrophyRoom() => _manager.ShowTrophyRoom(TrophyRoomSource);

    public void LockMovement() => _movementLocked = true;

    public void UnlockMovement() => _movementLocked = false;

    [EventHandler(MuseumEvent.TIPS_CLAIMED)]
    private void OnTipsClaimed() => UpdateTipsView();

    [EventHandler(MuseumEvent.ITEM_COMPLETED)]
    private void OnItemCompleted()
    {
        UnlockSpecialObject();
        UpdateTipsView();
    }
}
