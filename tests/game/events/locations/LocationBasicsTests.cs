/*
 * Covers small parts of the event locations one at a time: tap handling, saved records, the hub's
 * refresh timer, map path geometry, progress figures and list priorities. Tests that depend on
 * time or input move the game forward with Loop, and the others call the objects directly. xUnit
 * makes a new instance of the class for each test case, so each one begins its own run and
 * disposes of it afterwards.
 */
using Module.Game.EventsHub;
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
        // The step puts the press in a frame before the handler exists, so the handler can only
        // see the button as already held.
        Loop.Step();
        var handler = AnyClickHandler.Create();
        var taps = 0;
        handler.OnClick += () => taps++;

        Loop.Step(3);
        Assert.Equal(0, taps);
        Input.ReleaseButton();
        // More steps than the release needs, to show that one release counts once.
        Loop.Step(3);
        Assert.Equal(1, taps);
    }

    /// <summary>
    /// Names are matched by case, so "completed" reads as Unknown, just like a name that does not
    /// exist.
    /// </summary>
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
        // The saved text is written back as it was: "Broken" reads as Unknown but is not replaced
        // by it, so an unrecognised status survives loading and saving.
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
        // Being shown a second time must not start a second timer, or the count after the first
        // fifth of a second would be 2.
        dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.SHOWN));
        Loop.StepSeconds(0.15);
        Assert.Equal(0, fired);
        // The clock is now at 0.25 s, past the first firing at 0.2 s. Two more seconds reach 2.25
        // s and take in the firings at 1.2 s and 2.2 s, hence 3.
        Loop.StepSeconds(0.1);
        Assert.Equal(1, fired);
        Loop.StepSeconds(2);
        Assert.Equal(3, fired);

        dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.HIDDEN));
        Loop.StepSeconds(3);
        Assert.Equal(3, fired);
    }

    [Fact]
    public void TheProfileFindsTheLaterRecordOfALocationAndMakesItsVisualCopyOnce()
    {
        var profile = new EventLocationProfile();
        var reference = new EventLocationReference("0123456789abcdef0123456789abcdef");
        profile.Create(reference);
        var later = profile.Create(reference);
        // Filled before GetVisual is first called, because the visual copy is made at that moment
        // and then kept.
        later.Levels = [new EventLocationLevelRecord("a", 1, EventLocationLevelStatus.Completed) { CompletionsCounter = 2 }];

        Assert.Same(later, profile.Get(reference));
        var visual = profile.GetVisual(later);
        // The copy takes over the status of a level but starts its completions at 0, not at 2.
        Assert.Equal((EventLocationLevelStatus.Completed, 0), (visual.Levels[0].Status, visual.Levels[0].CompletionsCounter));
        Assert.Same(visual, profile.GetVisual(later));

        // This record is equal in reference but is another object, so the visual copy stays.
        // Erasing goes by the record itself; otherwise two records of one location could not be
        // told apart.
        profile.Erase(new EventLocationRecord(reference));
        Assert.Single(profile.VisualRecords);
        profile.Erase(later);
        Assert.Empty(profile.VisualRecords);
        // Of the two records made for the location, the earlier one is left.
        Assert.Single(profile.EventLocations);
    }

    [Fact]
    public void AStoryStateStartsOverWhenItsInteractionsChangeAndIgnoresEmptyIds()
    {
        var record = new EventLocationRecord();
        // The empty id is passed over when the list is compared, so asking again below with just
        // "one" and "two" counts as unchanged and keeps the failures.
        var state = record.EnsureNarrativeStoryState("scene", ["one", "", "two"]);
        state.Get("one").MarkFailed("wrong");
        state.Get("one").MarkFailed("wrong");
        // The same wrong choice made twice is listed once.
        Assert.Equal(["wrong"], state.Get("one").FailedChoiceIds);

        record.EnsureNarrativeStoryState("scene", ["one", "two"]);
        Assert.Equal("wrong", state.Get("one").LastFailedChoiceId);
        // Order is part of the comparison: the same ids turned round clear the failures, and they
        // are gone from the state object already held.
        record.EnsureNarrativeStoryState("scene", ["two", "one"]);
        Assert.Null(state.Get("one").LastFailedChoiceId);
    }

    /// <summary>
    /// 2 / 3 is 66.66...%, and cutting gives 66.6 where rounding would give 66.7.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 66.6f)]
    [InlineData(1, 3, 33.3f)]
    [InlineData(6, 6, 100f)]
    public void ProgressIsReportedAsAPercentageCutToOneDecimal(int done, int total, float expected) =>
        Assert.Equal(expected, EventLocationsTracker.Percent((float)done / total), 3);

    [Fact]
    public void AMapPathIsAStripOfPairsAlongItsLengthAndAShortOneKeepsTheStripItHad()
    {
        var path = UISplineRenderer.Build([new(-100, 0), new(100, 0)], 10, Color.White, segmentsPerUnit: 0.05f);
        // A length of 200 at 0.05 segments per unit makes 10 segments, which need 11 points with
        // two vertices each: 22.
        Assert.Equal(2 * (10 + 1), path.VerticesCount);
        Assert.Equal(200, new Splines.KnotSpline([new(-100, 0), new(100, 0)]).Length, 2);

        // Both knots coincide, so the length is 0 and no strip is built.
        var dot = UISplineRenderer.Build([new(5, 5), new(5, 5)], 10, Color.White, segmentsPerUnit: 1);
        Assert.Equal(0, dot.VerticesCount);
        // Length 1 at 0.05 per unit is less than one segment, so Rebuild leaves the 22 vertices
        // from before untouched.
        path._container = new Splines.KnotSpline([new(0, 0), new(1, 0)]);
        path.Rebuild();
        Assert.Equal(22, path.VerticesCount);
    }

    [Fact]
    public void ALocationCampaignsRecordIsForgottenAMonthAfterItEndedAtTheNextAddition()
    {
        var profile = new LoadableEventLocationProfile();
        var now = TimeMachine.NowUnixSeconds(true);
        // Makes a record that ended the given number of seconds before now.
        LoadableEventLocationRecord Ended(string id, long ago) => new(id) { CompletedTimestamp = now - ago };
        profile.Add(Ended("old", LoadableEventLocationProfile.CLEAR_INTERVAL + 1));
        // Exactly the interval is still kept; one second more, as in the record above, is dropped.
        // Nothing but Add is called before the records are read, so the clearing happens there.
        profile.Add(Ended("month", LoadableEventLocationProfile.CLEAR_INTERVAL));
        profile.Add(new LoadableEventLocationRecord("running"));

        Assert.Equal(["month", "running"], profile.Records.Select(record => record.ID));
    }

    /// <summary>
    /// The status sets the base, 400, 500 or 600, and the kind adds 0 for plain, 10 for big picture
    /// and story, and 20 for thematic. Unknown shares the base of Initial, and Timeout gives 1000
    /// whatever the kind.
    /// </summary>
    [Theory]
    [InlineData("plain", "Initial", 400)]
    [InlineData("plain", "InProgress", 500)]
    [InlineData("plain", "Completed", 600)]
    [InlineData("big picture", "Unknown", 410)]
    [InlineData("big picture", "Completed", 610)]
    [InlineData("story", "InProgress", 510)]
    [InlineData("thematic", "Initial", 420)]
    [InlineData("thematic", "Completed", 620)]
    [InlineData("thematic", "Timeout", 1000)]
    [InlineData("story", "Timeout", 1000)]
    public void AFreeLocationIsListedByItsKindAndStatusAndAPaidOneAmongThePaidOnes(string kind, string status, int expected)
    {
        AbstractEventLocationController Location(bool paid)
        {
            var config = DataAsset.Parse<EventLocationConfig>($$"""{ "$type": "EventLocationConfig", "id": "trail", "isPaid": {{(paid ? "true" : "false")}} }""");
            var record = new EventLocationRecord { Status = Enum.Parse<EventStatus>(status) };
            var (visual, parameters) = (new EventLocationVisualRecord(record), EventLocationParams.DEFAULT);
            // An unrecognised kind falls through to the thematic gallery, so a misspelt row would
            // test that one.
            return kind switch
            {
                "plain" => new EventLocationController("trail", config, record, visual, parameters),
                "big picture" => new BigPictureController("trail", config, record, visual, parameters),
                "story" => new NarrativeStoryController("trail", config, record, visual, parameters),
                _ => new ThematicGalleryController("trail", config, record, visual, parameters),
            };
        }

        Assert.Equal(expected, Location(paid: false).Priority);
        // Being paid outweighs the status: even the Timeout rows stay within 300 to 303.
        Assert.InRange(Location(paid: true).Priority, 300, 303);
    }
}
