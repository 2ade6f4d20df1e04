using Game.CoreKernel.Gemlace.View;

namespace Game.CoreKernel.Gemlace.Actions;

/// <summary>When the active segment is finished, moves on to the next: zooms out, uncovers it and zooms in.</summary>
internal sealed class TryChangeSegmentAction : VoidActionBase<Void>
{
    private readonly BoardModel _model;
    private readonly BoardView? _view;
    private readonly int _segmentIndex;

    public TryChangeSegmentAction(BoardModel model, BoardView? view)
    {
        _model = model;
        _view = view;
        _segmentIndex = model.ActiveSegmentIndex;
        var context = new Context();
        LogicAction = new Logic(model, context);
        DiContext.Inject(LogicAction);
        if (view is null)
            return;

        VisualAction = new Visual(model, view, context);
        DiContext.Inject(VisualAction);
    }

    public override async Task<Result<Void>> Do(Result<Void> input, CancellationToken cancellationToken)
    {
        if (_model.IsSegmentTransitionActive || _model.ActiveSegmentIndex != _segmentIndex)
            return Result<Void>.Failure();

        // Asked before the locks are taken: this runs after every move, and locking would end the move's emotion.
        if (_model.ActiveSegment.Count == 0 || !_model.IsActiveSegmentComplete())
            return Result<Void>.Failure();

        _model.IsSegmentTransitionActive = true;
        try
        {
            using var inputLock = _view?.LockInput();
            using var interactionLock = _view?.LockInteraction();
            return await base.Do(input, cancellationToken);
        }
        finally
        {
            _model.IsSegmentTransitionActive = false;
        }
    }

    private sealed class Context
    {
        public bool HasNextSegment { get; set; }

        public int SegmentIndex { get; set; }
    }

    private sealed class Logic(BoardModel model, Context context) : LogicActionBase<Void, Void>
    {
        [Inject(Optional = true)] private IGamePlayStopWatch? GamePlayStopWatch { get; set; }

        [Inject(Optional = true)] private SegmentsTracker? SegmentsTracker { get; set; }

        [Inject(Optional = true)] private GemlaceAudioManager? AudioManager { get; set; }

        public override Result<Void> Do(Result<Void> input)
        {
            var elapsed = GamePlayStopWatch?.Elapsed ?? 0;
            SegmentsTracker?.TrackWin(elapsed - model.SegmentStartTime);
            model.ActivateSegment(model.ActiveSegmentIndex + 1);
            if (model.ActiveSegmentIndex > model.MaxSegmentIndex)
                return new Void();

            model.SegmentStartTime = elapsed;
            SegmentsTracker?.TrackStart();
            AudioManager?.Play(SoundType.SegmentCompleted);
            context.HasNextSegment = true;
            context.SegmentIndex = model.ActiveSegmentIndex;
            return new Void();
        }
    }

    private sealed class Visual(BoardModel model, BoardView view, Context context) : VisualActionBase
    {
        private const string Placement = "inter_segmentedlevel";

        /// <summary>Said as the board draws back to the whole picture: which part is done, and which comes.</summary>
        public const string PartDoneText = "board.segment.done";

        [Inject] private ViewConfig ViewConfig { get; set; } = null!;

        [Inject(Optional = true)] private IAdvertManager? AdvertManager { get; set; }

        [Inject(Optional = true)] private NoticeController? NoticeController { get; set; }

        public override async Task Do(CancellationToken cancellationToken)
        {
            if (!context.HasNextSegment)
                return;

            // Only the frame's shape told that a part was done, and a player took the next part for more of the same. The
            // words stand while the whole picture shows, and go as the next part is framed, whose cells they would cover.
            var framing = false;
            NoticeController?.ShowNext(new TextNoticeModel(new LocalizationText(PartDoneText, context.SegmentIndex, context.SegmentIndex + 1, model.MaxSegmentIndex + 1))
            {
                RestsToBeRead = true,
                Holds = () => !framing && model.IsSegmentTransitionActive,
            }).Forget();
            await view.FitCamera(view.WorldRect, ViewConfig.ZoomCurve, ViewConfig.ZoomDuration, cancellationToken);
            await Wait.Seconds(ViewConfig.SegmentChangeDelay, cancellationToken);
            if (AdvertManager is not null && AdvertManager.TryGetPlacement(Placement, out var placement) && placement.IsReady())
                await placement.Watch().WithCancellation(cancellationToken);

            cancellationToken.ThrowIfCancellationRequested();
            await view.SegmentHighlight(context.SegmentIndex, ViewConfig.ZoomDuration, cancellationToken);
            framing = true;
            if (model.ActiveSegmentIndex == context.SegmentIndex)
                await view.FitCamera(view.ActiveSegmentWorldRect, ViewConfig.ZoomCurve, ViewConfig.ZoomDuration, cancellationToken);
        }
    }
}
