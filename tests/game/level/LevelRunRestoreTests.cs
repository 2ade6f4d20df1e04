/*
 * Saves a run with a segment start of 40, reopens the same level and expects the restored model to
 * carry that start.
 */
namespace Game.Tests;

public sealed class LevelRunRestoreTests : BoardTest
{
    [Fact]
    public void AResumedRunKeepsItsSegmentStartOnTheStopwatchThatResumesWithIt()
    {
        var config = Boards.Parse(1, "Ab Ba Ab Ba").InColumns(2);
        OpenLevel(config);
        Stash(0, 0);
        Model.SegmentStartTime = 40;
        Controller.SaveRunState(timePassed: 5, sessionElapsed: 100);

        OpenLevel(config);

        Assert.Equal((true, 40f), (Model.HasRestoredRunState, Model.SegmentStartTime));
    }
}
