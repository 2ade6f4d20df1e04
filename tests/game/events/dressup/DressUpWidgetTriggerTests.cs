/*
 * Checks which animation trigger the event's row plays, given the current status and the one it
 * last showed. An arrival differs from a repeat: InProgress after Initial gives UNLOCK, and after
 * InProgress gives IDLE.
 */
using Game.DressUp;
using Module.Game.EventsHub;

namespace Game.Tests;

public sealed class DressUpWidgetTriggerTests
{
    /// <summary>
    /// The statuses are plain int constants for the attribute rows, and the test casts them back.
    /// </summary>
    private const int Unknown = (int)EventStatus.Unknown, Initial = (int)EventStatus.Initial, InProgress = (int)EventStatus.InProgress;
    private const int Timeout = (int)EventStatus.Timeout, Completed = (int)EventStatus.Completed;

    [Theory]
    [InlineData(Unknown, Initial, null)]
    [InlineData(Initial, Unknown, DressUpEventWidget.INACTIVE)]
    [InlineData(Timeout, InProgress, DressUpEventWidget.INACTIVE)]
    [InlineData(InProgress, Initial, DressUpEventWidget.UNLOCK)]
    [InlineData(InProgress, InProgress, DressUpEventWidget.IDLE)]
    [InlineData(Completed, InProgress, DressUpEventWidget.COMPLETE)]
    [InlineData(Completed, Completed, DressUpEventWidget.COMPLETED)]
    public void TheRowPlaysAStatusArrivalOnceAndSettlesAfterwards(int status, int lastShown, string? trigger) =>
        Assert.Equal(trigger, DressUpEventWidget.ChooseTrigger((EventStatus)status, (EventStatus)lastShown));

    /// <summary>
    /// Unknown is a listed status and yields no trigger, whereas an undefined value such as 50
    /// throws.
    /// </summary>
    [Fact]
    public void AStatusTheRowDoesNotKnowIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => DressUpEventWidget.ChooseTrigger((EventStatus)50, EventStatus.Unknown));
}
