/*
 * Checks the tutorial assets against the lists and trigger types they depend on, and the player's
 * tutorial profile through a trip to JSON and back.
 */
namespace Game.Tutorials.Tests;

public sealed class TutorialContentTests
{
    // Any of these would switch a tutorial off in silence.
    [Fact]
    public void EveryTutorialIsListedAndNamesTriggersThatExist()
    {
        using var run = Run.Begin();
        var listed = Assets.All<TutorialsConfig>().SelectMany(config => config.Lists).SelectMany(list => list.Tutorials).ToList();
        // Triggers are matched by bare type name and looked for in the assembly of Trigger, so a
        // subclass elsewhere would not count.
        var triggers = typeof(Trigger).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Trigger))).Select(type => type.Name);

        Assert.All(Assets.All<TutorialScriptDescriptor>(), tutorial =>
        {
            Assert.Contains(tutorial, listed);
            Assert.All(tutorial.Config.Triggers, data => Assert.Contains(data.Trigger, triggers));
        });
        Assert.Contains(listed, tutorial => tutorial.AssetId == Gallery.GalleryProfileMigration.SkippedTutorialId);
    }

    [Fact]
    public void TheProfileKeepsCompletionsMarkersAndSteps()
    {
        using var run = Run.Begin();
        var (done, started) = (new TutorialScriptReference(new string('a', 32)), new TutorialScriptReference(new string('b', 32)));
        var profile = new TutorialProfile();
        profile.AcquireRecord(done).Step = "Step1";
        profile.CompleteTutorial(done);
        profile.AcquireRecord(started).Step = "Step2";
        profile.AddMarker("seen");

        var read = Json.Deserialize<TutorialProfile>(Json.Serialize(profile))!;
        Assert.Equal((true, false, true), (read.IsCompleted(done), read.IsCompleted(started), read.HasMarker("seen")));
        // Completing a tutorial drops its record along with its step: of the two records, the one
        // for the started tutorial is left.
        Assert.Equal("Step2", Assert.Single(read.Records).Step);
        Assert.Empty(read.AcquireRecord(started).CustomRecords);
        // Assert.Throws wants this exact type, so an empty name must be refused with the null
        // exception and not a plain ArgumentException.
        Assert.Throws<ArgumentNullException>(() => read.AddMarker(""));
    }
}
