using Game.EventLocation;

namespace Module.Game.EventsHub;

/// <summary>The hub's tab. It is marked while an event wants attention, and explains itself while the hub is locked.</summary>
internal sealed class EventsHubSwitchButton : SwitchButton
{
    public const string TargetId = "events_hub_button";

    private const string NEW_STATE = "hasNew", DEFAULT_STATE = "default";

    internal Node _tooltipAnchor = null!;
    internal StateViewContainer _notificator = null!;

    // How long the gallery is left alone, taking input, with no window over it and nothing pressed, before the hub's
    // page is made ahead of the first tap on this tab.
    private const int QuietFramesBeforePreparing = Loop.FramesPerSecond;

    [Inject] private TooltipController _tooltipController = null!;
    [Inject] private EventsHubManager _manager = null!;
    [Inject] private IUIManager _ui = null!;
    [Inject] private WindowManager _windows = null!;

    private bool _isPreparing;

    public bool HasNews => _notificator.State == NEW_STATE;

    public static EventsHubSwitchButton Build()
    {
        var tab = Kit.MenuTab(new EventsHubSwitchButton { TutorialLockerTarget = TargetId }, Icons.Star, "main.hud.tab.events");
        var seat = Kit.Group(Kit.Badge(size: 68).ShownIn(NEW_STATE)).Sized(68).At(Anchor.UpperCenter, 70, -8);
        (tab._tooltipAnchor, tab._notificator) = (tab.Node, seat.WithStates(DEFAULT_STATE, NEW_STATE));
        tab.With(seat).Node.AddAnchor(TargetId);
        return tab;
    }

    public override bool Show(out Task task)
    {
        task = Task.CompletedTask;
        if (TutorialLocker.Check(TargetId))
            return false;

        if (ExplainsItsLock())
            return false;

        // A hub that a feature has opened already knows which event to show. Naming it again would open it twice.
        task = _manager.TryShow(null, autoOpen: false)?.ShowCompletion ?? task;
        return true;
    }

    // True when the tab does not open yet, once it has said why.
    private bool ExplainsItsLock()
    {
        if (_manager.IsUnlocked)
            return false;

        // Counted as the other locked tabs count, rather than naming a level that the settings may move.
        var text = new LocalizationText("main.hud.tab.event.tooltip", _manager.LevelsToGo);
        _tooltipController.Show(TooltipModel.CreateTextTooltip(RefusalBubbleAt(_tooltipAnchor), text));
        return true;
    }

    public override bool Hide(out Task task)
    {
        task = Task.CompletedTask;
        _manager.Hide();
        return true;
    }

    [Inject]
    private void Inject()
    {
        if (_manager.IsEnabled)
            UpdateNotificator();
        else
            Node.SetActive(false);
        if (_manager.IsEnabled && !_isPreparing)
            PrepareHub().Forget();
    }

    // The hub's first opening would build its page and rows and paint their art in the frames of its entrance: that is
    // done beforehand instead, in frames in which the player is not busy with the gallery, once the hub is unlocked.
    private async Task PrepareHub()
    {
        _isPreparing = true;
        var quiet = 0;
        try
        {
            var token = DestroyToken;
            await Wait.Until(() => (quiet = IsQuiet() ? quiet + 1 : 0) >= QuietFramesBeforePreparing, token);
            await EventsHubWindow.PrepareAhead(_ui, IsQuiet, () => _manager.ActiveWindowModel is not null, token);
        }
        catch (OperationCanceledException)
        {
            // The gallery has gone.
        }
    }

    // Input is off while the start or a state change is still under way, and while a window comes or goes.
    private bool IsQuiet() =>
        _manager.IsUnlocked && Node.ActiveInHierarchy && EventSystem.Current is { Enabled: true } && _manager.ActiveWindowModel is null
        && !_windows.AnyActiveComponent() && !Input.GetButton() && Input.TouchCount == 0;

    [EventHandler(EventsHubEvent.SHOW)]
    private void ShowWindow() => Switch();

    // An install traced late to an audience that has no hub loses the tab there and then, rather than keeping one that
    // opens nothing.
    [EventHandler(Core.Profiles.ConfigCheckerEvent.CONFIG_CHANGED)]
    private void OnAudienceChanged()
    {
        if (!_manager.IsEnabled)
            Node.SetActive(false);
    }

    [EventHandler(EventsHubEvent.REGISTERED), EventHandler(EventsHubEvent.UNREGISTERED), EventHandler(EventsHubEvent.UPDATE_STATE)]
    [EventHandler(EventsHubEvent.NOTIFY_REFRESH)]
    private void OnEventUpdate() => UpdateNotificator();

    [EventHandler(EventsHubEvent.VISITED), EventHandler(EventsHubEvent.SHOWN), EventHandler(EventsHubEvent.HIDDEN)]
    [EventHandler(EventsHubEvent.ACTIVATED), EventHandler(TransactionEvent.COMPLETE), EventHandler(global::Game.Trophies.TrophiesEvent.HOARD)]
    private void UpdateNotificator()
    {
        // Some events run before the hub's level, and a locked tab has nothing to show for them.
        ShowLocked(!_manager.IsUnlocked);
        // Only an event with a row can be seen to and visited: one that the list leaves out, as an event whose level
        // is still to come, would keep the mark lit with nothing in the hub to answer it.
        var hasNews = _manager.IsUnlocked && _manager.Items.Any(item =>
            EventsHubManager.HasRow(item) && item is { ShowBadge: true } or { IsVisited: false, Status: EventStatus.InProgress });
        _notificator.State = hasNews ? NEW_STATE : DEFAULT_STATE;
    }
}
