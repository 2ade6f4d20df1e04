/*
 * Puts the museum behind a tab and decides what the tab's dot announces. UpdateNotificator looks
 * for an object the player can pay for, then for open tips, and remembers what it found in _focus
 * or _openTips. Show passes that on to the manager, so the museum opens at the thing the dot
 * promised, or explains in a tooltip why it can't open. Museum events keep the dot current, and
 * window events keep the tab in step when the museum opens or closes by other means.
 */
using Game.Tutorials;

namespace Game.Museum;

/// <summary>The gallery's Museum tab, with a dot when something can be built or tips can be claimed.</summary>
internal sealed class MuseumSwitchButton : SwitchButton
{
    public const string AnchorId = "museum_switch_button";

    private const string NEW_STATE = "hasNew";
    private const string DEFAULT_STATE = "default";

    internal required StateViewContainer _notificator;
    internal string _completeLevelLocaleKey = "main.hud.page.locked";
    internal string _keepPlayLocaleKey = "museum.tab.keepplaying";

    [Inject] private MuseumManager _manager = null!;
    [Inject] private MuseumTipsManager _tips = null!;
    [Inject] private TooltipController _tooltipController = null!;
    [Inject] private IProgressionManager _progressionManager = null!;

    /// <summary>
    /// Where the next Show should lead. At most one of the two is set, as the tips are looked at
    /// only when no object can be paid for.
    /// </summary>
    private (string RoomId, string ItemId)? _focus;
    private bool _openTips;

    public static MuseumSwitchButton Build()
    {
        var marker = Kit.Group(Kit.Badge(size: 64).ShownIn(NEW_STATE)).At(70, 70).WithStates(DEFAULT_STATE, NEW_STATE);
        var tab = new MuseumSwitchButton { _notificator = marker, TutorialLockerTarget = AnchorId };
        Kit.MenuTab(tab, Icons.Museum, "main.hud.tab.museum").With(marker).Node.LitAs(AnchorId).AddAnchor(AnchorId);
        return tab;
    }

    public override bool Show(out Task task)
    {
        task = Task.CompletedTask;
        // Tutorial first, then the level lock, then loading: the first obstacle found gives the
        // reason, and the tab stays shut.
        if (TutorialLocker.Check(AnchorId, showAlert: true))
            return false;
        if (ExplainsItsLock())
            return false;

        // A manager that returns no window is treated like a museum still loading. Refuse shows
        // the tooltip and returns false.
        if (!_manager.IsLoaded || _manager.Show(auto: false, _openTips, _focus) is not { } window)
            return Refuse(_keepPlayLocaleKey);

        // The dot and the remembered target are used up only once a window has opened; a refused
        // tap keeps both.
        _notificator.State = DEFAULT_STATE;
        task = window.ShowCompletion;
        (_focus, _openTips) = (null, false);
        return true;
    }

    // True when the tab does not open yet, once it has said why.
    private bool ExplainsItsLock()
    {
        if (_manager.IsActive)
            return false;

        // With 3 levels left the text names the 3. Below 1 no number would make sense, so the
        // general text to keep playing is used.
        var left = _progressionManager.LevelsToWinBefore(_manager.UnlockLevel);
        Refuse(left < 1 ? new LocalizationText(_keepPlayLocaleKey) : new LocalizationText(_completeLevelLocaleKey, left));
        return true;
    }

    public override bool Hide(out Task task)
    {
        task = Task.CompletedTask;
        // Only an existing window that forbids closing stops this; with no window model the tab
        // may go.
        if (_manager.WindowModel is { CanBeClosed: false })
            return false;

        task = _manager.Hide()?.HideCompletion ?? Task.CompletedTask;
        return true;
    }

    public void UpdateNotificator()
    {
        (_focus, _openTips) = (null, false);
        ShowLocked(!_manager.IsActive);
        if (!_manager.IsLoaded || !_manager.IsActive)
            return;

        // Goes through the rooms by their key, so the earliest room's objects are offered first.
        // Finished and locked rooms drop out, then finished and locked objects.
        var open = _manager.Rooms.OrderBy(room => room.Key).Select(room => room.Value)
            .Where(room => _manager.Profile.GetRoom(room.Id) is { Unlocked: true, Completed: false })
            .SelectMany(room => room.Items.Select(item => (Room: room, Item: item, Record: _manager.Profile.GetRoom(room.Id).GetItem(item.Id))))
            .Where(each => each.Record is { Unlocked: true, Completed: false })
            .ToList();
        var gems = _manager.Currency?.Amount ?? 0;
        var premium = _manager.PremiumCurrency?.Amount ?? 0;
        // What is still owed counts, not the full price: at a price of 300 with 180 paid, 120 gems
        // are enough. When nothing fits, Find gives a default tuple, whose Item is null.
        var target = open.Find(each => each.Item.UnlockSource == UnlockSource.Currency && each.Item.Price - each.Record.Progress <= gems);
        // Objects for premium gems are tried only when no gem object in any open room can be paid
        // for.
        if (target.Item is null)
            target = open.Find(each => each.Item.UnlockSource == UnlockSource.PremiumCurrency && each.Item.Price - each.Record.Progress <= premium);
        if (target.Item is not null)
        {
            _focus = (target.Room.Id, target.Item.Id);
            ShowNotificator();
            return;
        }

        _tips.Recount();
        _openTips = _tips.HasOpenClaim();
        _notificator.State = _openTips ? NEW_STATE : DEFAULT_STATE;
    }

    public void ShowNotificator() => _notificator.State = NEW_STATE;

    [Inject]
    private void Inject()
    {
        // Runs on injection, since the manager is needed to know whether the tab exists at all.
        Node.SetActive(_manager.IsEnabled);
        if (_manager.IsEnabled)
            UpdateNotificator();
    }

    [EventHandler(MuseumEvent.LOADED), EventHandler(MuseumEvent.TIPS_CLAIMED)]
    private void OnMuseumChanged() => UpdateNotificator();

    [EventHandler(MuseumEvent.ACTIVATED)]
    private void OnActivated()
    {
        // Shows the dot without looking for a target, so the activation itself is announced.
        ShowLocked(false);
        ShowNotificator();
    }

    [EventHandler(WindowEvent.SHOW_INITIATION)]
    private void OnWindowShow(WindowEvent happening)
    {
        // A window that opened by itself did not come through this tab, so the tab has to follow
        // it. Show asks for auto: false.
        if (happening.Model is MuseumWindowModel { IsAuto: true })
            Switch();
    }

    [EventHandler(MuseumEvent.HIDE)]
    private void OnHide() => Return();

    /// <summary>
    /// The false result lets Show return the refusal directly.
    /// </summary>
    private bool Refuse(LocalizationText reason)
    {
        _tooltipController.Show(TooltipModel.CreateTextTooltip(RefusalBubbleAt(Node), reason));
        return false;
    }
}
