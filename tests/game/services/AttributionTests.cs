using Core.Axon;
using Gemlace.Platform;
using System.Globalization;

namespace Game.Tests;

public sealed class AttributionTests
{
    /// <summary>
    /// The rows sit on both sides of the version limits: `adroas` needs 1.4.0 where `ios` is false,
    /// and on iOS 1.5.4 turns Adroas into Adroas3. Letter case does not matter.
    /// </summary>
    [Theory]
    [InlineData("x_ADROAS_x", "1.4.0", false, "Adroas")]
    [InlineData("x_adroas_x", "1.3.9", false, "Default")]
    [InlineData("x_adroas_x", "1.5.3", true, "Adroas")]
    [InlineData("x_adroas_x", "1.5.4", true, "Adroas3")]
    [InlineData("x_adroas3_x", "1.0.0", false, "Adroas3")]
    [InlineData("puzzleplay_incent2_", "1.4.0", false, "Incent")]
    [InlineData("PuzzlePlay_x", "1.4.0", false, "PuzzlePlay")]
    [InlineData("None", "2.0.0", true, "Default")]
    public void TheFirstMatchingRuleNamesTheAudience(string campaign, string installed, bool ios, string expected) =>
        Assert.Equal(expected, ConfigChecker.Classify(campaign, Version.Parse(installed), ios).ToString());

    [Fact]
    public void EarlyAdEventsFollowOneAppOpenAndTheOldestIsDropped()
    {
        using var run = Run.Begin();
        PlatformServices.Get<DeviceStandIn>().IsPhone = true;
        var sdk = PlatformServices.Get<MediationStandIn>();
        using var tracker = new AxonTracker(sdk);
        tracker.Initialize();
        // Levels 0 to 128 make 129 events, one more than the 128 expected below, so level 0 is the
        // one lost.
        for (var level = 0; level <= 128; level++)
            tracker.LevelStarted(level);

        tracker.ProcessDeepLink("gemlace://shop");
        tracker.LateTick();
        Assert.Empty(sdk.TrackedEvents);
        Assert.Empty(sdk.DeepLinks);

        sdk.Initialize(null);
        Loop.StepUntil(() => tracker.IsReady);
        tracker.AppOpened();
        Assert.Equal("app_open", sdk.TrackedEvents[0].Name);
        Assert.Equal(Enumerable.Range(1, 128), sdk.TrackedEvents.Skip(1).Select(sent => int.Parse(sent.Parameters!["value"], CultureInfo.InvariantCulture)));
        Assert.Equal(["gemlace://shop"], sdk.DeepLinks);
    }
}
