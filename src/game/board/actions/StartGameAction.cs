/*
 * Prepares the run's segment data, then plays the opening in a fixed order: intro, zoom to the
 * first segment, start shelves, feature handlers. The logic half records in a shared context
 * whether there are several segments and whether the segment tutorial is due, and the visual half
 * branches on both. When the tutorial is due, the visual half ends after the intro, so shelves and
 * handlers are not reached from here either.
 */
using Game.CoreKernel.Gemlace.View;
using Game.Tutorials;

namespace Game.CoreKernel.Gemlace.Actions;

/// <summary>Opens play: the intro, the first segment, the shelves that the level starts with, and the features' own openings.</summary>
internal sealed class StartGameAction : VoidActionBase<Void>
{
    public StartGameAction(BoardModel model, BoardView? view)
    {
        var context = new Context();
        LogicAction = new Logic(model, context);
        // Made even without a view, because unlocking the shelves and calling the feature handlers
        // happen in this half too.
        VisualAction = new Visual(model, view, context);
        DiContext.Inject(LogicAction);
        DiContext.Inject(VisualAction);
    }

    private sealed class Context
    {
        public bool HasSegments { get; set; }

        public bool IsSegmentTutorialActive { get; set; }
    }

    private sealed class Logic(BoardModel model, Context context) : LogicActionBase<Void, Void>
    {
        [Inject(Optional = true)] private IGamePlayStopWatch? GamePlayStopWatch { get; set; }

        [Inject(Optional = true)] private GameplayManager? GameplayManager { get; set; }

        [Inject(Optional = true)] private SegmentsTracker? SegmentsTracker { get; set; }

        [Inject(Optional = true)] private TutorialManager? TutorialManager { get; set; }

        public override Result<Void> Do(Result<Void> input)
        {
            // The index counts from zero, so a value of 1 means two segments and 0 means a single
            // one.
            context.HasSegments = model.MaxSegmentIndex > 0;
            // Both context values are set before the return for a restored run, as the visual half
            // needs them there too.
            context.IsSegmentTutorialActive = IsSegmentTutorialDue();
            if (model.HasRestoredRunState)
                return new Void();

            // A restored run returns before this, so its start time is not overwritten and no
            // second start is tracked. TryChangeSegmentAction subtracts this value when the
            // segment is won: a start at 5 and a win at 35 give 30.
            model.SegmentStartTime = GamePlayStopWatch?.Elapsed ?? 0;
            if (context.HasSegments)
                SegmentsTracker?.TrackStart();
            return new Void();
        }

        /// <summary>
        /// A missing manager or config makes the level comparison false, so the last check is
        /// reached only with a tutorial manager at hand.
        /// </summary>
        private bool IsSegmentTutorialDue() =>
            GameplayManager?.LevelInfo is { LevelGroup: LevelGroup.Core } level
            && TutorialManager?.GetConfig<SegmentedLevelsTutorialConfig>()?.Level == level.Index
            && !TutorialManager.IsCompleted<SegmentedLevelsTutorial>();
    }

    private sealed class Visual(BoardModel model, BoardView? view, Context context) : VisualActionBase
    {
        [Inject(Optional = true)] private ViewConfig ViewConfig { get; set; } = null!;

        [Inject(Optional = true)] private GameplayManager? GameplayManager { get; set; }

        [Inject(Optional = true)] private CoreFeaturesManager? CoreFeaturesManager { get; set; }

        public override async Task Do(CancellationToken cancellationToken)
        {
            var controller = GameplayManager?.BoardController;
            // No-view mode skips the intro and the zoom, while shelves and handlers still get
            // their turn.
            var shownView = controller is { IsNoViewMode: true } ? null : view;
            if (shownView is not null)
                await shownView.PlaySelectedBlocksIntro(cancellationToken);

            // The tutorial shows the first segment itself.
            if (context.IsSegmentTutorialActive)
                return;

            if (context.HasSegments && shownView is not null)
                await ShowActiveSegment(shownView, cancellationToken);

            if (controller is null)
                return;

            // Only a fresh run unlocks the start shelves. The handlers below are called for a
            // restored run as well.
            if (!model.HasRestoredRunState)
                await controller.ShelfController.UnlockStartShelves(cancellationToken);

            // A copy, as features may come and go during the waits.
            foreach (var handler in CoreFeaturesManager?.Features.OfType<IGameStartHandler>().ToList() ?? [])
                await handler.OnGameStart(view, cancellationToken);
        }

        private async Task ShowActiveSegment(BoardView board, CancellationToken token)
        {
            await Wait.Seconds(ViewConfig.GameStartDelay, token);
            // Highlight and camera share one duration and start together, and the shelves wait for
            // both.
            await Task.WhenAll(
                board.SegmentHighlight(ViewConfig.ZoomDuration, token),
                board.FitCamera(board.ActiveSegmentWorldRect, ViewConfig.ZoomCurve, ViewConfig.ZoomDuration, token));
        }
    }
}
