/*
 * Turns the model's move count into a star snapshot and raises an event whenever a snapshot is
 * set. InitializeMovesCounter reads the level's two move limits, so the model must exist by then.
 * Moves, cheats and a restored run then go through RefreshStarProgress, which recalculates from
 * Model.MoveCount and does nothing once the counter is released.
 */
using Game.Meta;

namespace Game.CoreKernel.Gemlace.Controllers;

// The move counter, on the saga levels where moves earn stars.
internal sealed partial class BoardController
{
    private int _movesForThreeStars;
    private int _movesForTwoStars;
    private bool _isMovesCounterInitialized;

    /// <summary>
    /// Passes the previous snapshot, the new one and whether to animate; it is raised even if the
    /// two are equal.
    /// </summary>
    public event Action<StarProgressSnapshot, StarProgressSnapshot, bool>? Changed;

    public StarProgressSnapshot State { get; private set; }

    /// <summary>
    /// Read from the snapshot, so moves registered in the model while the counter is released do
    /// not show here.
    /// </summary>
    public int MovesCount => State.MovesCount;

    public int CurrentStars => State.CurrentStars;

    public float NormalizedProgress => State.NormalizedProgress;

    public bool IsAlwaysThreeStars => State.IsAlwaysThreeStars;

    public bool IsMetaStarProgressionEnabled =>
        MetaStarProgressionManager is { IsActive: true } && LevelInfo is GalleryLevelConfig { LevelGroup: LevelGroup.Core };

    [Inject(Optional = true)] private MetaStarProgressionManager? MetaStarProgressionManager { get; set; }

    public void OnMoveStarted()
    {
        // Must precede the refresh, which reads the count back from the model.
        Model.RegisterMove();
        MarkRunStateDirty();
        RefreshStarProgress(animate: true);
    }

    public int CheatSetMoveCount(int value)
    {
        Model.CheatSetMoveCount(value);
        MarkRunStateDirty();
        RefreshStarProgress(animate: true);
        return Model.MoveCount;
    }

    // With the star bar on screen a move counts as its diamonds take off; otherwise it counts when they have landed.
    private Action? GetMoveStartedCallback() => IsMetaStarProgressionEnabled && ActionView is not null ? OnMoveStarted : null;

    private void InitializeMovesCounter()
    {
        if (!IsMetaStarProgressionEnabled || LevelInfo is not GalleryLevelConfig level)
        {
            ReleaseMovesCounter();
            return;
        }

        _movesForThreeStars = level.Moves3Stars;
        _movesForTwoStars = level.Moves2Stars;
        _isMovesCounterInitialized = true;
        // HasFixedStars is asked only here; later refreshes carry the answer on through State.
        SetStarProgress(CalculateStarProgress(MetaStarProgressionManager!.HasFixedStars(level)), animate: false);
    }

    private void ReleaseMovesCounter()
    {
        _isMovesCounterInitialized = false;
        _movesForThreeStars = 0;
        _movesForTwoStars = 0;
        SetStarProgress(default, animate: false);
    }

    private void RefreshStarProgress(bool animate)
    {
        // Without this check, each move on a level without star counting would release again and
        // raise Changed.
        if (!_isMovesCounterInitialized)
            return;

        // If progression goes inactive mid-level, the next refresh drops the limits, and only
        // InitializeMovesCounter brings them back.
        if (IsMetaStarProgressionEnabled)
            SetStarProgress(CalculateStarProgress(IsAlwaysThreeStars), animate);
        else
            ReleaseMovesCounter();
    }

    private StarProgressSnapshot CalculateStarProgress(bool alwaysThreeStars) =>
        StarProgressCalculator.Calculate(Model.MoveCount, _movesForThreeStars, _movesForTwoStars, alwaysThreeStars);

    private void SetStarProgress(StarProgressSnapshot state, bool animate)
    {
        var previous = State;
        // Stored before the event, so handlers that read State see the new values.
        State = state;
        Changed?.Invoke(previous, state, animate);
    }
}
