/*
 * Opens and closes the daily picture window from its tab, and keeps the tab's lock and new mark in
 * step with the manager. A tap goes through Show, which may refuse and say why in a tooltip; a
 * window that the game opens by itself arrives as an event and switches the tab. Inject sets the
 * first look and subscribes to the manager, whose events then refresh it.
 */
namespace Game.DailyPicture;

/// <summary>The gallery's Daily tab.</summary>
internal sealed class DailyPictureSwitchButton : SwitchButton
{
    public const string AnchorId = "daily_picture_button";

    private const string NEW_STATE = "hasNew";
    private const string DEFAULT_STATE = "default";

    internal required StateViewContainer _notificator;

    /// <summary>Says how many levels are left before the feature opens.</summary>
    internal required string _completeLevelLocaleKey;

    [Inject] private DailyPictureManager _manager = null!;
    [Inject] private TooltipController _tooltipController = null!;
    [Inject] private IProgressionManager _progressionManager = null!;

    public static DailyPictureSwitchButton Build()
    {
        var marker = Kit.Group(Kit.Badge(size: 64).ShownIn(NEW_STATE)).At(70, 70).WithStates(DEFAULT_STATE, NEW_STATE);
        var tab = new DailyPictureSwitchButton { _notificator = marker, _completeLevelLocaleKey = "dailylevels.unlock", TutorialLockerTarget = AnchorId };
        Kit.MenuTab(tab, Icons.Calendar, "main.hud.tab.daily").With(marker).Node.AddAnchor(AnchorId);
        return tab;
    }

    /// <summary>
    /// The tutorial's lock is checked first, then the feature's own, then whether a window came at
    /// all; the first to fail ends the call. A refusal returns false with a finished task, so
    /// awaiting it never hangs.
    /// </summary>
    public override bool Show(out Task task)
    {
        task = Task.CompletedTask;
        if (TutorialLocker.Check(AnchorId, showAlert: true))
            return false;
        if (ExplainsItsLock())
            return false;
        if (_manager.Show(isAuto: false) is not { } window)
            return Refuse("content.loading");

        task = window.ShowCompletion;
        UpdateNotificator();
        return true;
    }

    // True when the tab does not open yet, once it has said why.
    private bool ExplainsItsLock()
    {
        // Before the manager has loaded, no lock is explained: Show goes on to ask for the window
        // and, if it gets none, says that content is loading.
        if (!_manager.IsLoaded || _manager.CheckActivation(out var levelsToUnlock))
            return false;

        Refuse(new LocalizationText(_completeLevelLocaleKey, _progressionManager.LevelsToWinBefore(levelsToUnlock)));
        return true;
    }

    public override bool Hide(out Task task)
    {
        task = _manager.Hide()?.HideCompletion ?? Task.CompletedTask;
        return true;
    }

    [Inject]
    private void Inject()
    {
        Node.SetActive(_manager.IsEnabled);
        if (!_manager.IsEnabled)
            return;

        _manager.OnDayChanged += UpdateNotificator;
        _manager.OnRegistered += UpdateNotificator;
        // The manager's events would otherwise go on calling a destroyed tab.
        DestroyToken.Register(() =>
        {
            _manager.OnDayChanged -= UpdateNotificator;
            _manager.OnRegistered -= UpdateNotificator;
        });
        UpdateNotificator();
    }

    [EventHandler(WindowEvent.SHOW_INITIATION)]
    private void OnWindowShow(WindowEvent happening)
    {
        if (happening.Model is DailyPictureWindowModel { IsAuto: true })
            Switch();
    }

    private void UpdateNotificator()
    {
        // The activation is kept in the profile, so the tab looks as a tap will find it even before the campaign comes.
        ShowLocked(!_manager.CheckActivation(out _));
        _notificator.State = _manager.HasNew ? NEW_STATE : DEFAULT_STATE;
    }

    /// <summary>
    /// Returns false so that Show can refuse in one statement; ExplainsItsLock ignores the result.
    /// </summary>
    private bool Refuse(LocalizationText reason)
    {
        _tooltipController.Show(TooltipModel.CreateTextTooltip(RefusalBubbleAt(Node), reason));
        return false;
    }
}
