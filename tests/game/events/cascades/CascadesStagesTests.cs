/*
 * Checks the stage arithmetic of the cascades event and the reading of its configuration. The
 * static methods of LoadableCascadesModel take the stage list and point totals and work out the
 * current stage, whether the event is over, and the steps to show between two totals. The last
 * test covers piece ranges by board size and the defaults.
 */
using Game.Cascades;

namespace Game.Tests;

public sealed class CascadesStagesTests
{
    private const string Config = """
        {
          "$type": "LoadableCascadesConfig",
          "coreFeature": {
            "PointsPerLevel": [
              { "Size": "S", "Range": { "From": 2, "To": 5 } },
              { "Size": "M", "Range": { "From": 3, "To": 3 } },
              { "Size": "M", "Range": { "From": 9, "To": 9 } }
            ]
          },
          "balance": { "Stages": [{ "Points": 10 }, { "Points": 20 }, { "Points": 30 }] }
        }
        """;

    /// <summary>
    /// The stages of 10, 20 and 30 points end at totals of 10, 30 and 60. A total of 10 therefore
    /// already lies in stage 1, which begins at 10, while 60 and 75 find no stage ending after them
    /// and stay in stage 2, which begins at 30.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(9, 0, 0)]
    [InlineData(10, 1, 10)]
    [InlineData(59, 2, 30)]
    [InlineData(60, 2, 30)]
    [InlineData(75, 2, 30)]
    public void PointsLieInTheFirstStageThatEndsAfterThemAndPastTheTotalInTheLast(int points, int index, int offset)
    {
        using var run = Run.Begin();
        Assert.Equal((index, offset), LoadableCascadesModel.StageIndexAndOffset(Stages(), points));
    }

    [Theory]
    [InlineData(59, false)]
    [InlineData(60, false)]
    [InlineData(61, true)]
    public void OnlyPointsBeyondTheTotalEndTheEvent(int points, bool past)
    {
        using var run = Run.Begin();
        Assert.Equal(past, LoadableCascadesModel.IsPastTheTotal(Stages(), points));
    }

    [Fact]
    public void TheDeltaWalksEveryStageCrossedSinceThePointsLastSeen()
    {
        using var run = Run.Begin();
        // A StageProgress holds the stage's index, the points reached in it, the points it needs
        // and whether it was completed. From 5 to 35, the last step is 35 less the 30 before stage
        // 2, so 5 of 30.
        var stages = Stages();

        // Two stages completed and a third begun, shown in one walk.
        Assert.Equal([new(0, 10, 10, true), new(1, 20, 20, true), new(2, 5, 30, false)], LoadableCascadesModel.ProgressDelta(stages, 5, 35));

        // Points exactly at a stage's end were seen in full: the walk starts in the next, at nothing.
        Assert.Equal([new StageProgress(1, 0, 20, false)], LoadableCascadesModel.ProgressDelta(stages, 10, 10));

        // Inside one stage, nothing is completed; once every stage was seen, nothing is left to show.
        Assert.Equal([new StageProgress(0, 7, 10, false)], LoadableCascadesModel.ProgressDelta(stages, 3, 7));
        Assert.Empty(LoadableCascadesModel.ProgressDelta(stages, 60, 90));

        // The last stage is completed once, however far the points go past it.
        Assert.Equal([new StageProgress(2, 30, 30, true)], LoadableCascadesModel.ProgressDelta(stages, 45, 99));
    }

    [Fact]
    public void ABoardTakesTheFirstRangeOfItsSizeAndASizeWithoutOneGetsNoPieces()
    {
        using var run = Run.Begin();
        var feature = DataAsset.Parse<LoadableCascadesConfig>(Config).CoreFeature;
        // Size M is listed twice, and the range 3 to 3 comes before 9 to 9.
        Assert.Equal((3, 3), Bounds(feature.GetPointsPerLevel(BoardSize.M)));
        Assert.Equal((2, 5), Bounds(feature.GetPointsPerLevel(BoardSize.S)));
        Assert.Equal((0, 0), Bounds(feature.GetPointsPerLevel(BoardSize.XL)));
        // The configuration sets none of these values, nor a visual section for the delay below,
        // so they are the defaults.
        Assert.Equal((100f, 1f, 1f), (feature.FlyOffset, feature.FlyDuration, feature.SpawnDuration));
        Assert.Equal(86400, DataAsset.Parse<LoadableCascadesConfig>(Config).Visual.AutoOpenDelay);
    }

    private static IReadOnlyList<CascadesStageConfig> Stages() => DataAsset.Parse<LoadableCascadesConfig>(Config).Balance.Stages;

    private static (int, int) Bounds(RangeInt range) => (range.From, range.To);
}
