using Game.Gallery;
using Game.Tutorials;
using Module.Game.MetaGallery.Runtime.UI;

namespace Game.Replay;

internal sealed class ReplayingLevelsModeUnlockTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(ReplayingLevelsModeUnlockTutorial);
}

/// <summary>
/// Leads the player, once a mode is open and a page finished, through the replay tab and the mode's tab to the mode's
/// first level, which it starts for free.
/// </summary>
internal sealed class ReplayingLevelsModeUnlockTutorial(
    IReplayingLevelsManager replayingLevelsManager, BoardViewContext boardViewContext, ISagaLevelGroupsConfig pagesConfig)
    : GalleryBoardTutorial<ReplayingLevelsModeUnlockTutorialConfig>
{
    private const string HubTabId = "replaying_levels_replay_hub_tab";
    private const string ModeTabId = "replaying_levels_unlocked_mode_tab";
    private const string FirstLevelId = "replaying_levels_first_mode_level";
    private const string LogTag = "[ReplayingLevelsModeUnlockTutorial]";
    private const string PressSuffix = "_press";

    private ILevelMode? _targetMode;
    private GalleryLevel? _targetLevel;
    private CompletionSource? _replayHubSelectionCompletionSource;
    private CompletionSource? _modeSelectionCompletionSource;
    private CompletionSource? _levelSelectionCompletionSource;

    // A hidden page is never shown among the completed ones, so it does not count as finished here.
    protected override bool CanRun =>
        replayingLevelsManager is { IsEnabled: true, IsUnlocked: true }
        && boardViewContext.ProgressionRecord.Pages.Exists(page => page.AllVisualLevelsCompleted() && !pagesConfig.GetPage(page.PageId).IsHidden)
        && Container.TryResolve<BoardView>() is { IsInitialized: true, CompletedStagesTabAnchor: not null }
        && replayingLevelsManager.LevelModes.Any(mode => mode.IsUnlocked);

    protected override IEnumerable<TutorialStepData> GetSteps() =>
        [(Step1, nameof(Step1), true), (Step2, nameof(Step2), true), (Step3, nameof(Step3), false)];

    protected override string GetStepAnalyticsId(string stepId) => stepId switch
    {
        nameof(Step1) => "hard_modes_01_01",
        nameof(Step2) => "hard_modes_02_01",
        nameof(Step3) => "hard_modes_03_01",
        _ => "",
    };

    public void OnReplayHubSelected() => _replayHubSelectionCompletionSource?.TrySetResult();

    public void OnModeSelected(ILevelMode mode)
    {
        if (mode == _targetMode)
            _modeSelectionCompletionSource?.TrySetResult();
    }

    public void OnLevelSelected() => _levelSelectionCompletionSource?.TrySetResult();

    private async Task Step1(CancellationToken token)
    {
        // The win that finished the page is shown on its tile before the tutorial leads away to the replay tab.
        await Wait.While(() => BoardController.ProgressUpdateActive, token);
        if (BoardController.HasProgressChanged())
            await BoardController.UpdateProgression().WithCancellation(token);
        var anchor = BoardView.CompletedStagesTabAnchor ?? throw new InvalidOperationException($"{LogTag} Replay Hub tab anchor not found.");
        var button = anchor.Get<Button>() ?? throw new InvalidOperationException($"{LogTag} Replay Hub tab button not found.");

        button.Clicked += OnReplayHubSelected;
        try
        {
            await Spotlight(anchor, HubTabId, "tutorial.modes.text1", TutorialNoticeModel.Anchor.Bottom, 390,
                () => WaitFor(_replayHubSelectionCompletionSource = new(), () => _replayHubSelectionCompletionSource = null, token));
        }
        finally
        {
            button.Clicked -= OnReplayHubSelected;
        }
    }

    private async Task Step2(CancellationToken token)
    {
        var board = BoardView;
        _targetMode = replayingLevelsManager.LevelModes.FirstOrDefault(mode => mode.IsUnlocked);
        if (_targetMode is not { } mode)
            throw new InvalidOperationException($"{LogTag} Target replaying level mode not found.");

        await Wait.Until(() => board.GetModeTab(mode.Id) is not null, token);
        board.ModeSelected += OnModeSelected;
        try
        {
            await Spotlight(board.GetModeTab(mode.Id)!, ModeTabId, "tutorial.modes.text3", TutorialNoticeModel.Anchor.Center, -350,
                async () =>
                {
                    await WaitFor(_modeSelectionCompletionSource = new(), () => _modeSelectionCompletionSource = null, token);
                    board.ShowModeUnlock(mode);
                });
        }
        finally
        {
            board.ModeSelected -= OnModeSelected;
        }
    }

    private async Task Step3(CancellationToken token)
    {
        var board = BoardView;
        _targetMode ??= replayingLevelsManager.LevelModes.FirstOrDefault(mode => mode.IsUnlocked)
            ?? throw new InvalidOperationException($"{LogTag} Target replaying level mode not found.");
        if (boardViewContext.ActiveMode != _targetMode)
            board.ShowMode(_targetMode);

        await Wait.Until(() => board.AllPages.Count > 0 && board.AllPages.All(page => page.IsInitialized), token);
        _targetLevel = boardViewContext.ProgressionRecord.Levels.FirstOrDefault(level => level.Status != GalleryLevelStatus.Completed)
            ?? throw new InvalidOperationException($"{LogTag} Target replaying level not found.");

        await board.ScrollToLevel(_targetLevel.Id, instant: false).WithCancellation(token);
        var tile = board.GetLevelView(_targetLevel.Id);
        tile.EnableFreeCost();
        tile.OnClick = OnLevelSelected;
        board.SetScrollEnabled(false);
        try
        {
            var level = _targetLevel;
            // Just above the first tile, below the mode tabs that the player has just chosen among; where the window
            // puts those over the tile, the words move off the tile rather than hide its picture.
            // The words speak of the free play, so the hand presses the tile's "Free", not the middle of its picture.
            // A short wide window leaves no room between the two, so the words keep off the tabs and the card together.
            await Spotlight(tile.Node, FirstLevelId, "tutorial.modes.text4", TutorialNoticeModel.Anchor.Top, 1280,
                () => WaitFor(_levelSelectionCompletionSource = new(), () => _levelSelectionCompletionSource = null, token), keptClear: true,
                pressed: tile.FreeCost, spots: () => [board.ModeTabsAnchor.WorldRect, tile.Node.WorldRect]);

            // Started once the spotlight is gone, and not awaited: the tutorial is done as soon as the level is on its way.
            StartTargetLevel(level);
        }
        finally
        {
            if (tile.IsAlive())
                tile.OnClick = null;
            board.OrNull()?.SetScrollEnabled(true);
            _targetMode = null;
            _targetLevel = null;
        }
    }

    /// <summary>Keeps one element above the veil with the hand on it and a notice, under a lock that spares only it.</summary>
    /// <param name="pressed">A part of the element that the hand presses, in place of the element's middle.</param>
    /// <param name="spots">What else the words keep off, beside the element.</param>
    private async Task Spotlight(Node element, string id, string hint, TutorialNoticeModel.Anchor anchor, float offset, Func<Task> wait,
        bool keptClear = false, Node? pressed = null, Func<IEnumerable<Rect>>? spots = null)
    {
        // The hand points at the element's middle, wherever the element's own pivot lies; the anchor covers the element,
        // so that words kept clear of it are kept clear of all of it.
        var middle = new Node(id).Stretch();
        middle.SetParent(element);
        var press = pressed is null ? null : new Node(id + PressSuffix).Stretch();
        press?.SetParent(pressed);
        var whole = press is null ? null : middle.AddAnchor(id);
        try
        {
            AddDisplayElement(element, id);
            using (Lock(id))
            using (press is null ? PointAt(middle, id) : PointAt(press, id + PressSuffix, alsoLit: [id]))
                await TextHintStep(hint, wait(), anchor, offset, keptClear ? id : null, spots);
        }
        finally
        {
            whole?.Destroy();
            press?.Destroy();
            middle.Destroy();
        }
    }

    /// <summary>A click hook completes the source only while its field holds it.</summary>
    private static async Task WaitFor(CompletionSource source, Action clear, CancellationToken token)
    {
        try
        {
            await source.NewWaiter().WithCancellation(token);
        }
        finally
        {
            clear();
        }
    }

    // Free: the tutorial pays for the first level of the mode.
    private void StartTargetLevel(GalleryLevel level)
    {
        level.Status = GalleryLevelStatus.NotCompleted;
        var game = new GameParams(
            boardViewContext.GetProgressManager(), level.Index, saveLevelProgress: false, "free", gameId: null, boardViewContext.GetCoreFeature());
        Gateway.EnterCore(new CoreStateParams(game)).Forget();
    }
}
