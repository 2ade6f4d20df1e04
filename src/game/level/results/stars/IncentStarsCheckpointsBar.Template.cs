/*
 * Builds the checkpoint bar's node tree: the progress bar, a fixed set of markers and a goal star
 * at the right end. Build hands bar and markers to the component, which later moves and hides them
 * through Setup; a marker's icons follow its state name alone.
 */
namespace Game.CoreKernel.Gemlace.UI;

internal sealed partial class IncentStarsCheckpointsBar
{
    /// <summary>
    /// Setup walks the markers, not the ratios, so a fifth ratio would get no star.
    /// </summary>
    private const int MostCheckpoints = 4;

    public static IncentStarsCheckpointsBar Build(float height, Color track, bool highlightCurrent)
    {
        var starSize = height * 2;
        var bar = Kit.Bar(Kit.CanvasWidth / 2, height, Tone.Gold, track);
        StateViewContainer[] markers = [.. Enumerable.Range(0, MostCheckpoints).Select(_ => Marker(starSize))];

        // The star that the win itself brings.
        var goal = Kit.Icon(Icons.Star, starSize).At(Anchor.MiddleRight, starSize / 2);
        return bar.With([.. markers, goal]).Node.Add(new IncentStarsCheckpointsBar
        {
            _progressBar = bar,
            _checkpoints = markers,
            _highlightCurrent = highlightCurrent,
        });
    }

    private static StateViewContainer Marker(float size)
    {
        var star = Kit.Icon(Icons.StarEmpty, size);
        star.Node.Add(new StateViewImage { Default = Icons.Star, [LOCKED_STATE] = Icons.StarEmpty });
        var ad = Kit.Icon(Icons.Ad, size * 0.5f).At(Anchor.LowerRight, size * 0.1f).ShownIn(REACHED_STATE, CURRENT_STATE);
        var tick = Kit.Icon(Icons.Check, size * 0.5f).At(Anchor.LowerRight, size * 0.1f).ShownIn(CLAIMED_STATE);
        var marker = new Node("Checkpoint", Kit.Glow(size * 2.4f).ShownIn(CURRENT_STATE), star, ad, tick).Sized(size);
        // Show plays this by name through the marker's own node, so the animator must sit there.
        marker.Add<Animator>().State(CHANGE_STATE, Motion.Bump(marker, 1.5f), then: "Idle");
        return marker.WithStates(LOCKED_STATE, REACHED_STATE, CURRENT_STATE, CLAIMED_STATE);
    }
}
