/*
 * Plays level 12 from the gallery to its solved board, as an ordinary player and as a developer,
 * and checks that the feature processor and the graph animations left no trace, either in the log
 * or in their static maps.
 */
using Game.CoreKernel.AnimationsGraph;
using Game.CoreKernel.Processors;
using Game;

namespace Gemlace.Journeys.App;

public sealed class KernelJourneys
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheKernelStaysIdleThroughALevel(bool developer)
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { IsDeveloper = developer });
        var log = new LogRecorder();
        game.UntilGalleryIsReady();
        game.ClickTile(12);
        game.UntilBoardIsReady();
        game.SolveBoard();
        // What follows the solved board gets two seconds to log before the entries are read.
        game.Wait(2);

        Assert.DoesNotContain(log.Entries, entry => entry.Message.Contains("[FeatureProcessor]", StringComparison.Ordinal)
            || entry.Message.Contains(nameof(GraphAnimationInjector), StringComparison.Ordinal)
            || entry.Message.Contains("Animation timeout!", StringComparison.Ordinal));
        Assert.Empty(GraphAnimationInjector.Cache.AnimationSettingsMap);
        Assert.Empty(ProcessorFactory.ProcessBuilderTypes);
    }
}
