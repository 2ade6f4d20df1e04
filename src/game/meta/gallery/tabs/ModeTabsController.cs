/*
 * Chooses which pages the gallery board shows and keeps the mode tabs, the notes and the lock
 * panel in step with that choice. A choice runs in two steps: UpdateState marks the selected tab
 * and fills the panels, then SwitchMode enters the mode and has the board view change pages. The
 * selection lives in the models' IsSelected flags, which is how SwitchToModes finds the mode to
 * return to. Initialize has to spawn the tabs first, and _boardView must be set before pages are
 * switched.
 */
using Game.Gallery;
using Game.Replay;

namespace Module.Game.MetaGallery.Runtime.UI;

/// <summary>Switches the board between the player's own pages, the completed ones and the replay modes.</summary>
internal sealed partial class ModeTabsController : Component
{
    private const string ReactTrigger = "react";
    private const string CounterIdle = "Idle", CounterShort = "Error";

    /// <summary>Set by the board's template, which is built around this one.</summary>
    internal BoardView _boardView = null!;
    internal required BoardTabs _boardTabs;
    internal required ListView _listView;
    internal required Node _notesPanel;
    internal required LocalizationModule _modeNote;
    internal required Label _starsCounter;
    internal required Node _starsTooltipAnchor;
    internal required Animator _starsAnimator;
    internal required StateViewContainer _starsContainer;
    internal required Node _lockedPanel;
    internal required LocalizationModule _lockedText;
    internal required Node _completedLock;
    internal required Label _completedCaption;

    // The caption of the completed tab while it has nothing to replay, as a locked tab's picture is dimmed.
    private const float LockedCaptionAlpha = 0.6f;

    [Inject] private IReplayingLevelsManager _manager = null!;
    [Inject] private IProfileManager _profileManager = null!;
    [Inject] private RegularReplayMode _regularMode = null!;
    [Inject] private BoardViewContext _context = null!;
    [Inject] private NoticeController _noticeController = null!;
    [Inject] private TooltipController _tooltipController = null!;

    private List<ModeTabButtonModel> _models = [];

    public event Action<ILevelMode>? ModeSelected;

    public Node ModeTabsAnchor => _listView.Node;

    public Node CompletedStagesTabAnchor => _boardTabs.CompletedStagesAnchor;

    /// <summary>A mode has been unlocked, and the player has not been shown that.</summary>
    public bool HasUnlockedMode => Tabs.Exists(AwaitsUnlock);

    private List<ModeTabButton> Tabs => _listView.ActiveInstances<ModeTabButton>();

    /// <summary>
    /// With the manager disabled, the board takes the state in which the template shows no row of
    /// modes.
    /// </summary>
    private string CompletedState => _manager.IsEnabled ? BoardTabs.COMPLETED_STAGES : BoardTabs.COMPLETED_NO_MODS;

    /// <summary>
    /// Worked out afresh on each read: true once a recorded page passes the regular mode's filter,
    /// false for an empty record.
    /// </summary>
    private bool HasPagesToReplay => _regularMode.ProgressionRecord.Pages.Exists(page => _regularMode.PagesFilter(page.PageId));

    /// <summary>Opens on the tab that the last level was started from.</summary>
    public async Task Initialize()
    {
        // The regular mode goes first, so the list is not empty even when the manager has no modes
        // to offer.
        _models = [.. _manager.LevelModes.Prepend(_regularMode).Select(mode => new ModeTabButtonModel(mode, OnModeSelected))];
        // The tabs exist only after this wait, and UpdateState below walks through them.
        await _listView.Spawn(_models, DestroyToken);
        ShowWhetherCompletedIsLocked();

        var lastPlayed = _profileManager.Get<GalleryBoardViewRecord>().LastPlayedMode;
        // A saved id that matches no model falls back to the context's active mode. If that is
        // null too, the board opens on the available stages.
        if ((_models.Find(model => model.Mode.Id == lastPlayed)?.Mode ?? _context.ActiveMode) is not { } startingMode)
        {
            _boardTabs.SetState(BoardTabs.AVAILABLE_STAGES);
            return;
        }

        // Enter is called directly instead of ShowMode, so the board's state and the mode's data
        // are set without asking _boardView to change pages.
        UpdateState(startingMode);
        Enter(startingMode);
    }

    /// <summary>
    /// Leaves the IsSelected flags alone, so that SwitchToModes can bring the player back to the
    /// same mode.
    /// </summary>
    public void SwitchToMain()
    {
        _boardTabs.SetState(BoardTabs.AVAILABLE_STAGES);
        _context.SetDefaultSource();
        _boardView.ShowAvailablePages();
    }

    public void SwitchToModes() => ShowMode(_models.Find(model => model.IsSelected)?.Mode ?? _regularMode);

    public void ShowRegularReplayMode() => ShowMode(_regularMode);

    public void ShowMode(ILevelMode mode)
    {
        UpdateState(mode);
        SwitchMode(mode);
    }

    public Node? GetModeTab(string id) => Tabs.Find(tab => tab.Model.Mode.Id == id)?.Node;

    /// <summary>
    /// Finds the first tab that is still locked, or unlocked without having been presented; null
    /// when there is none.
    /// </summary>
    public Node? GetLockedTabAnchor() => Tabs.Find(tab => tab.Model.Mode is not { IsUnlocked: true, IsUnlockPresented: true })?.TrailAnchor;

    public void ShowModeUnlock(ILevelMode mode) => Tabs.Find(tab => tab.Model.Mode == mode)?.ShowUnlock();

    public void TryShowModeUnlock() => Tabs.FindAll(AwaitsUnlock).ForEach(tab => tab.ShowUnlock());

    public void ShowStarReact() => _starsAnimator.SetTrigger(ReactTrigger);

    public void ShowStarsTooltip()
    {
        if (_context is not { IsCustomMode: true, ActiveMode.IsUnlocked: true })
            return;

        var parameters = new TooltipParameters(_starsTooltipAnchor, TooltipPosition.Below);
        _tooltipController.Show(TooltipModel.CreateTextTooltip(parameters, BoardTabs.CompletedTooltip));
    }

    private static bool AwaitsUnlock(ModeTabButton tab) => tab.Model.Mode is { IsUnlocked: true, IsUnlockPresented: false };

    private void OnModeSelected(ILevelMode mode)
    {
        // While the manager is locked, pressing a mode other than the regular one only brings up a
        // notice: selection, panels and pages stay as they are.
        if (!_manager.IsUnlocked && mode != _regularMode)
        {
            _noticeController.Show(new TextNoticeModel(new LocalizationText("modes.unlock", _manager.GetUnlockProgress())));
            return;
        }

        ShowMode(mode);
        // Raised only for a press on a tab. Calling ShowMode from elsewhere does not raise it.
        ModeSelected?.Invoke(mode);
    }

    private void SwitchMode(ILevelMode mode)
    {
        if (mode != _regularMode)
        {
            if (!_manager.IsEnabled)
                return;

            Enter(mode);
            _boardView.OnModeSelected();
        }
        else if (HasPagesToReplay)
        {
            Enter(mode);
            _boardView.ShowCompletedPages();
        }
        else
        {
            // With nothing to replay, Enter is not called and the board keeps its pages; the
            // tooltip is the only answer to the press.
            _boardTabs.ShowTooltip();
        }
    }

    // A stage may have been finished while the gallery was hidden.
    protected override void OnEnable()
    {
        // An empty list means that Initialize has not filled it yet; it makes this call itself
        // once the tabs are spawned.
        if (_models.Count > 0)
            ShowWhetherCompletedIsLocked();
    }

    private void ShowWhetherCompletedIsLocked()
    {
        var locked = !HasPagesToReplay;
        _completedLock.SetActive(locked);
        _completedCaption.Alpha = locked ? LockedCaptionAlpha : 1;
    }

    private void Enter(ILevelMode mode)
    {
        _boardTabs.SetState(CompletedState);
        mode.SyncData();
        mode.UpdateViewContext();
        mode.OnDisplay();
    }

    private void UpdateState(ILevelMode mode)
    {
        foreach (var tab in Tabs)
        {
            tab.Model.IsSelected = tab.Model.Mode == mode;
            tab.UpdateState();
        }

        if (mode != _regularMode)
        {
            if (_manager.IsEnabled)
                ShowNotes(mode);
        }
        else if (HasPagesToReplay)
        {
            // Clears what ShowNotes put up for a mode chosen earlier. With no pages to replay the
            // panels stay, as SwitchMode does not leave the current pages either.
            _notesPanel.SetActive(false);
            _lockedPanel.SetActive(false);
        }
    }

    /// <summary>
    /// Fills the panels from the star balance. For a locked mode that costs 50, a balance of 30
    /// gives the counter "30/50" and a lock text asking for 20 more. With 60 the difference would
    /// be -10, so the lock text is emptied. While the manager itself is locked, the counter is
    /// hidden and the text gives its unlock progress, at least 1.
    /// </summary>
    private void ShowNotes(ILevelMode mode)
    {
        var amount = _manager.Currency.Amount;
        _notesPanel.SetActive(true);
        // A locked mode is described by its lock panel instead.
        _modeNote.UpdateKey($"tutorial.{mode.Id}.description");
        _modeNote.Node.SetActive(mode.IsUnlocked);
        _starsContainer.Node.SetActive(_manager.IsUnlocked);
        _starsContainer.State = mode.IsUnlocked ? CounterIdle : CounterShort;
        _starsCounter.Text = mode.IsUnlocked ? $"{amount}" : $"{amount}/{mode.UnlockCost}";
        _lockedPanel.SetActive(!mode.IsUnlocked);
        // Until the modes open, a mode waits for levels, not stars; nor is "Collect 0 more" ever a reason.
        if (!mode.IsUnlocked && !_manager.IsUnlocked)
            _lockedText.UpdateKey("modes.unlock", Math.Max(1, _manager.GetUnlockProgress()));
        else if (!mode.IsUnlocked && mode.UnlockCost <= amount)
            _lockedText.UpdateText("");
        else if (!mode.IsUnlocked)
            _lockedText.UpdateKey("main.hud.tab.completed.locked", mode.UnlockCost - amount);
    }
}
