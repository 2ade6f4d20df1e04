/*
 * Counts a beginner's missed clicks and, at the configured number, points a hand at a random block
 * on the board or, failing that, in the stash. The single step does no work of its own: it only
 * keeps the script running while the level qualifies, and the board's events drive the rest. Those
 * handlers share the miss counter and the hand, which is created on the first hint and then
 * reused.
 */
namespace Game.Tutorials;

internal sealed class FingerTutorialBaseConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(FingerTutorial);

    public int MaxLevel { get; init; }

    public int MissClicksToShowHint { get; init; }

    public required Template<TutorialHand> HandTemplate { get; init; }

    /// <summary>In world units.</summary>
    public Vector2 HandOffset { get; init; }
}

/// <summary>
/// Points at a diamond for a beginner whose clicks keep missing. It lasts the whole level, so it runs in the background.
/// </summary>
internal sealed class FingerTutorial(GameplayManager gameplayManager, Container container, UITutorialLocker locker)
    : TutorialScript<FingerTutorialBaseConfig>
{
    private int _missClicks;
    private TutorialHand? _hand;

    /// <summary>
    /// MaxLevel is inclusive, and with no level loaded the pattern fails, so this is false.
    /// </summary>
    protected override bool CanRun =>
        gameplayManager.LevelInfo is { LevelGroup: LevelGroup.Core } level && level.Index <= Config.MaxLevel;

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, nameof(Step1), true)];

    protected override void OnDisposed() => _hand.OrNull()?.Node.Destroy();

    private Task Step1(CancellationToken token) => Wait.While(() => CanRun, token);

    // While another tutorial leads, a second hand would point at diamonds that it refuses.
    [EventHandler(BoardEvent.MISS_CLICK)]
    private void OnMissClicked()
    {
        // The increment comes last, so misses made before the script runs, under a lock or while
        // the hand is up are not counted. With MissClicksToShowHint at 3, two misses return here
        // and the third shows the hand.
        if (!IsRunning || locker.Locked || _hand is { Node.ActiveSelf: true } || ++_missClicks < Config.MissClicksToShowHint)
            return;

        _missClicks = 0;
        ShowHint();
    }

    [EventHandler(BoardEvent.BLOCKS_SELECTED), EventHandler(BoardEvent.BLOCKS_PLACED), EventHandler(BoardEvent.BLOCKS_WILL_PLACE)]
    private void ResetMissClicks()
    {
        // Selecting or placing blocks starts the count again, so only misses with no such success
        // between them add up.
        _missClicks = 0;
        _hand?.Node.SetActive(false);
    }

    private void ShowHint()
    {
        var board = gameplayManager.BoardView;
        // Only occupied cells not yet complete qualify. If there are none and the stash is empty
        // too, no hand appears, and the count has already gone back to zero.
        var cells = board.Model.AllCells.Where(cell => !cell.IsComplete() && cell.IsOccupied()).ToList();
        if (cells.Count > 0)
            Hand().Animate(board.CellToWorldPosition(cells.Random()!.Position) + Config.HandOffset, HandRig.Push);
        else if (board.StashView is { BlockViews.Count: > 0 } stash)
            Hand().Animate(stash.BlockViews.Random()!.Node.Position + Config.HandOffset, HandRig.Push);

        TutorialHand Hand() => _hand ??= TutorialHand.Create(Config.HandTemplate, container);
    }
}
