/*
 * Runs a single step that ends with a tap anywhere. Step1 scrolls to the switch, registers it and
 * the visible finished pages as elements to light, and raises a veil over the rest with a text
 * hint. The veil and the click listener both call OnTap, which completes the source that the hint
 * waits on. Board input is off for the length of the wait.
 */
using System.Globalization;
using Game.Gallery;
using Game.Tutorials;
using Module.Game.MetaGallery.Runtime.UI;

namespace Game.Replay;

internal sealed class ReplayingLevelsCompletedStagesTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(ReplayingLevelsCompletedStagesTutorial);
}

/// <summary>Once a mode's page is finished, shows the switch that brings the finished pages back into view.</summary>
internal sealed class ReplayingLevelsCompletedStagesTutorial(IReplayingLevelsManager replayingLevelsManager, BoardViewContext boardViewContext)
    : GalleryBoardTutorial<ReplayingLevelsCompletedStagesTutorialConfig>
{
    private const string SpoilerId = "replaying_levels_completed_pages_spoiler";
    private const string PagePreviewPrefix = "replaying_levels_completed_page_preview";

    /// <summary>
    /// Set only while Step1 waits, so a call to OnTap at another time does nothing.
    /// </summary>
    private CompletionSource? _tapCompletionSource;

    /// <summary>
    /// The finished page may belong to any mode, so the last conditions also ask that the board
    /// shows a mode now and has the switch on it.
    /// </summary>
    protected override bool CanRun =>
        replayingLevelsManager is { IsEnabled: true, IsUnlocked: true }
        && replayingLevelsManager.LevelModes.OfType<LevelMode>()
            .Any(mode => mode.ProgressionRecord.Pages.Exists(page => page.Status == GalleryPageStatus.Completed))
        && Container.TryResolve<BoardView>() is { IsInitialized: true } board
        && boardViewContext.IsCustomMode
        && board.HasCompletedPagesSpoiler();

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, nameof(Step1), true)];

    protected override string GetStepAnalyticsId(string stepId) => stepId == nameof(Step1) ? "soft_modes_04_01" : "";

    public void OnTap() => _tapCompletionSource?.TrySetResult();

    private async Task Step1(CancellationToken token)
    {
        var board = BoardView;
        // Comes before the anchor and the visible pages are read, since scrolling changes which
        // pages are in view.
        await board.ScrollToCompletedPagesSpoiler(token);
        var spoiler = board.CompletedPagesSwitchAnchor
            ?? throw new InvalidOperationException("[ReplayingLevelsCompletedStagesTutorial] Completed pages spoiler anchor not found.");

        AddDisplayElement(spoiler, SpoilerId);
        List<string> lit = [SpoilerId];
        foreach (var (page, index) in board.GetVisibleCompletedPages().Select((page, index) => (page, index)))
        {
            // Each page needs an id of its own for the veil to light it: the prefix followed by
            // _0, _1 and so on.
            var id = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", PagePreviewPrefix, index);
            AddDisplayElement(page.Node, id);
            lit.Add(id);
        }

        // Created before the veil and the listener go up, so that the first tap already finds it.
        // One tap may reach OnTap through both, and TrySetResult lets the second pass without an
        // error.
        var tap = _tapCompletionSource = new CompletionSource();
        board.SetInteractable(false);
        try
        {
            using (ShowVeil(new TutorialVeilModel(lit) { OnClick = OnTap }))
            using (AnyClickHandler.Listen(OnTap))
                await TextHintStep("tutorial.modes.text5", tap.NewWaiter().WithCancellation(token));
        }
        finally
        {
            // Runs on cancellation too, or the board would stay locked. The board itself may be
            // gone by then, hence OrNull.
            _tapCompletionSource = null;
            board.OrNull()?.SetInteractable(true);
        }
    }
}
