using Game.EventLocation;
using Game.EventLocations;
using AnyClickHandler = Game.EventLocation.Tutorial.AnyClickHandler;

namespace Game.Tests;

public sealed class LocationBasicsTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ATapCountsWhenItIsReleasedEvenIfItWasPressedBeforeTheHandlerCame()
    {
        Input.PressButton();
        Loop.Step();
        var handler = AnyClickHandler.Create();
        var taps = 0;
        handler.OnClick += () => taps++;

        Loop.Step(3);
        Assert.Equal(0, taps);
        Input.ReleaseButton();
        Loop.Step(3);
        Assert.Equal(1, taps);
    }

    [Theory]
    [InlineData("Completed", EventLocationLevelStatus.Completed)]
    [InlineData("NotCompleted", EventLocationLevelStatus.NotCompleted)]
    [InlineData("completed", EventLocationLevelStatus.Unknown)]
    [InlineData("Broken", EventLocationLevelStatus.Unknown)]
    internal void ALevelRecordReadsItsStatusByExactName(string saved, EventLocationLevelStatus expected)
    {
        var json = $$"""{"Id":"a","Index":2,"Status":"{{saved}}","Completions":1}""";
        var record = Json.Deserialize<EventLocationLevelRecord>(json)!;

        Assert.Equal((expected, 2, 1), (record.Status, record.Index, record.CompletionsCounter));
        var copy = record.Clone();
        Assert.NotSame(record, copy);
        Assert.Equal((record.Status, record.Id, record.Index), (copy.Status, copy.Id, copy.Index));
        Assert.Contains($"\"Status\":\"{saved}\"", Json.Serialize(record));
    }

    [Fact]
    public void TheHubRefreshFiresAfterAFifthOfASecondThenEverySecondUntilTheHubCloses()
    {
        using var container = RootContainer.Instance.CreateSubContainer();
        container.Bind<EventsHubRefreshTrigger>().Eager();
        container.Start();
        var trigger = container.Resolve<EventsHubRefreshTrigger>();
        var dispatcher = container.Resolve<EventDispatcher>();
        var fired = 0;
        trigger.Bind(this, () => fired++);

        dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.SHOWN));
        dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.SHOWN));
        Loop.StepSeconds(0.15);
        Assert.Equal(0, fired);
        Loop.StepSeconds(0.1);
        Assert.Equal(1, fired);
        Loop.StepSeconds(2);
        Assert.Equal(3, fired);

        dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.HIDDEN));
        Loop.StepSeconds(3);
        Assert.Equal(3, fired);
    }
}
