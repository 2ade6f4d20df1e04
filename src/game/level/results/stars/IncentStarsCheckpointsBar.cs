/*
 * Places star markers along a progress bar and gives each a state worked out from the counts of
 * reached and claimed stars. Setup draws one standing; AnimateFill calls it before and after the
 * fill, so markers change only once the bar has arrived. The _initialized flag and each marker's
 * last State decide whether a change is animated.
 */
namespace Game.CoreKernel.Gemlace.UI;

/// <summary>A level's progress, with a star at each checkpoint.</summary>
internal sealed partial class IncentStarsCheckpointsBar : Component
{
    public const string LOCKED_STATE = "locked";
    public const string REACHED_STATE = "reached";
    public const string CURRENT_STATE = "current";
    public const string CLAIMED_STATE = "claimed";

    private const string CHANGE_STATE = "AdStarsCheckpoint_ChangeState";

    internal required ProgressBar _progressBar;

    /// <summary>One for each checkpoint that a level can have, with its animator on the same node.</summary>
    internal required IReadOnlyList<StateViewContainer> _checkpoints;

    internal bool _highlightCurrent;
    internal float _fillDuration = 0.2f;

    private bool _initialized;

    public void SetWidth(float width) => Node.SetSize(Axis.Horizontal, width);

    public void Setup(IReadOnlyList<float> checkpointRatios, float progress, int reachedCheckpoints, int claimedStars, bool instant)
    {
        foreach (var (index, marker) in _checkpoints.Index())
        {
            marker.Node.SetActive(index < checkpointRatios.Count);
            if (index < checkpointRatios.Count)
                Show(marker, checkpointRatios[index], StateOf(index, reachedCheckpoints, claimedStars));
        }

        // Set only after the loop, so the first Setup since enabling places its markers without a
        // bump.
        _initialized = true;
        _progressBar.UpdateValue(progress, _fillDuration, instant).Forget();
    }

    /// <summary>Starts as the bar stood before a move, and plays that move.</summary>
    public async Task AnimateFill(
        IReadOnlyList<float> checkpointRatios,
        float fromProgress,
        float progress,
        int reachedCheckpoints,
        int claimedStars,
        float delay,
        CancellationToken token)
    {
        // Capped by the final count: with ratios 0.25, 0.5 and 0.75, a start at 0.5 passes two,
        // but if only one is reached in the end, one is shown.
        var reachedBefore = Math.Min(reachedCheckpoints, checkpointRatios.Count(ratio => ratio <= fromProgress));
        Setup(checkpointRatios, fromProgress, reachedBefore, claimedStars, instant: true);
        await Wait.Seconds(delay, token);
        await _progressBar.UpdateValue(progress, _fillDuration, cancellationToken: token);
        token.ThrowIfCancellationRequested();
        // By now _initialized is set, so markers whose state differs from the first Setup bump
        // here, even though the bar itself is set instantly.
        Setup(checkpointRatios, progress, reachedCheckpoints, claimedStars, instant: true);
    }

    protected override void OnDisable() => _initialized = false;

    /// <summary>
    /// Claimed is tested first and so wins over locked. With 3 reached and 1 claimed, index 0 is
    /// claimed, 1 is current (or reached without highlighting), 2 is reached and 3 is locked.
    /// </summary>
    private string StateOf(int index, int reached, int claimed)
    {
        if (index < claimed)
            return CLAIMED_STATE;
        if (index >= reached)
            return LOCKED_STATE;
        return _highlightCurrent && index == claimed ? CURRENT_STATE : REACHED_STATE;
    }

    private void Show(StateViewContainer marker, float ratio, string state)
    {
        var node = marker.Node;
        (node.AnchorMin, node.AnchorMax) = (node.AnchorMin with { X = ratio }, node.AnchorMax with { X = ratio });
        // Must compare before State is overwritten below.
        if (_initialized && marker.State != state)
            node.Require<Animator>().Play(CHANGE_STATE, 0, 0);
        marker.State = state;
    }
}
