/*
 * Checks how far the star bar is filled for a given progress, and when its checkpoints change
 * state during the fill animation.
 */
using Game.CoreKernel.Gemlace.UI;

namespace Game.Tests;

public sealed class StarBarTests
{
    /// <summary>
    /// Progress counts in thirds, and the fill is interpolated between star positions: 0.5 lies
    /// halfway from 1/3 to 2/3, so the fill is halfway from 0.55 to 0.85, which is 0.7.
    /// </summary>
    [Theory]
    [InlineData(0, 0.2f)]
    [InlineData(0.5f, 0.7f)]
    [InlineData(2f / 3, 0.85f)]
    [InlineData(1, 1)]
    public void TheFillRunsFromStarToStar(float progress, float fill) =>
        Assert.Equal(fill, StarProgressView.GetFill(progress, [0.2f, 0.55f, 0.85f]), tolerance: 0.001);

    [Fact]
    public void ACheckpointLightsUpOnlyWhenTheFillHasReachedIt()
    {
        using var run = Run.Begin();
        var bar = IncentStarsCheckpointsBar.Build(height: 50, Palette.Ink, highlightCurrent: true);
        Scene.Add(bar);

        var fill = bar.AnimateFill([0.25f, 0.5f, 0.75f], 0.3f, 0.8f, reachedCheckpoints: 3, claimedStars: 1, delay: 0.5f, default);
        // Reached checkpoints stay locked until the animation gets to them, although the final
        // count is known from the start.
        Assert.Equal(["claimed", "locked", "locked"], States());
        Loop.Finish(fill);
        Assert.Equal(["claimed", "current", "reached"], States());
        Assert.Equal(0.8f, bar._progressBar.Value);

        // Markers that are not active are skipped, and each call reads the states afresh.
        IEnumerable<string?> States() => bar._checkpoints.Where(marker => marker.Node.ActiveSelf).Select(marker => marker.State);
    }
}
