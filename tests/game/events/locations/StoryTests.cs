/*
 * Plays a story from its real configuration, loaded from the asset bundles on disk, and checks the
 * rules of its model. NewStory loads the config, pairs it with an empty EventLocationRecord and
 * builds the controller and model over both. The tests then act in two steps, as a finished level
 * needs: mark the level completed in the record, then tell the model. Since model and record share
 * their state, results are read from either one. Two tests need less: one builds choices by hand
 * to check animation numbers, another binds a hand-made actor to the loaded interactions.
 */
using Game.EventLocations;
using Gemlace.Server;

namespace Game.Tests;

/// <summary>The shipped lighthouse story, read as the game downloads it, played through its model.</summary>
public sealed class StoryTests : IDisposable
{
    private const string Bundle = "LoadableContent/NarrativeStoryLocation/lighthouse_tale";

    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    internal void AWrongChoiceIsStruckOutAndAWonLevelCompletesItsInteractionAndOpensTheNext()
    {
        var (model, record) = NewStory();
        Assert.Equal("storm", model.CurrentInteraction!.Id);
        // Only the first level is open at the start; the second stays Unknown until the first
        // interaction is completed, and is Initial after that.
        Assert.Equal([EventLocationLevelStatus.Initial, EventLocationLevelStatus.Unknown], record.Levels.Take(2).Select(level => level.Status));

        var wrong = model.CurrentChoices.First(choice => choice.IsWrong);
        var right = model.CurrentChoices.Single(choice => choice.IsCorrect);
        // Failing the correct choice has no effect: the saved record at the end of the test lists
        // the wrong choice alone.
        model.ApplyFailChoice(right);
        model.ApplyFailChoice(wrong);
        Assert.Equal(2, model.CurrentChoices.Count());
        Assert.DoesNotContain(wrong, model.CurrentChoices);

        // A level that no choice on offer names changes nothing.
        model.OnLevelCompleted(4);
        Assert.Equal("storm", model.CurrentInteraction.Id);

        // The record is updated before the model hears of it. OnLevelCompleted takes only an
        // index, which it matches against the choices on offer.
        record.GetLevel(right.LevelIndex)!.Status = EventLocationLevelStatus.Completed;
        model.OnLevelCompleted(right.LevelIndex);
        Assert.Equal("lost_boat", model.CurrentInteraction!.Id);
        Assert.Equal(EventLocationLevelStatus.Initial, record.GetLevel(2)!.Status);
        // One completed level of five gives a progress of 1 / 5 = 0.2.
        Assert.Equal((1, 5, 0.2f), (model.CompletedLevelsCount, model.TotalLevelsCount, model.Progress));

        // The struck and completed choices must survive a save, so they are read from a copy that
        // went through JSON and not from the live record.
        var saved = Json.Deserialize<EventLocationRecord>(Json.Serialize(record))!;
        Assert.Equal([wrong.Id], saved.NarrativeStoryState!.Interactions[0].FailedChoiceIds);
        Assert.Equal(right.Id, saved.NarrativeStoryState.Interactions[0].CompletedChoiceId);
    }

    [Fact]
    internal void TheLastInteractionCompletesTheStoryAndARestartOpensItAgain()
    {
        var (model, record) = NewStory();
        // Answers each interaction correctly in turn. The loop ends because a completed story
        // offers no correct choice any more.
        while (model.CurrentChoices.FirstOrDefault(choice => choice.IsCorrect) is { } right)
        {
            record.GetLevel(right.LevelIndex)!.Status = EventLocationLevelStatus.Completed;
            model.OnLevelCompleted(right.LevelIndex);
        }

        Assert.True(model.IsAllLevelsCompleted);
        Assert.All(record.Levels, level => Assert.True(level.IsCompleted));
        // Stepping back from the finished story reopens its last interaction, "message".
        Assert.True(model.ResetPreviousInteractionCheat());
        Assert.Equal("message", model.CurrentInteraction!.Id);

        model.RestartProgress();
        Assert.Equal("storm", model.CurrentInteraction!.Id);
        // A restart leaves every level Initial, unlike a new story, whose second level begins as
        // Unknown.
        Assert.All(record.Levels, level => Assert.Equal(EventLocationLevelStatus.Initial, level.Status));
    }

    /// <summary>
    /// Level 1 belongs to the opening interaction and level 2 to the next, so level 2 is refused
    /// even when nothing has to be paid. In a paid story the purchase opens level 1; the forAds
    /// flag without a purchase does not.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 1, true)]
    [InlineData(false, false, false, 2, false)]
    [InlineData(true, true, false, 1, true)]
    [InlineData(true, false, false, 1, false)]
    [InlineData(true, false, true, 1, false)]
    internal void APaidStoryWithoutATrialLetsALevelBePlayedOnlyOnceBoughtOrPaidByAnAd(bool paid, bool purchased, bool forAds, int level, bool playable)
    {
        var (model, _) = NewStory();
        Assert.Equal(playable, model.CanPlayChoiceLevel(level, paid, purchased, forAds));
    }

    /// <summary>
    /// "storm_right_3" ends in a number and gives 3. "lantern" has no underscore and "lamp_of_hope"
    /// ends in a word, so both fall back to their place counted from one: 2 and 1. A choice outside
    /// the interaction has no place and gives 0.
    /// </summary>
    [Theory]
    [InlineData("storm_right_3", 3)]
    [InlineData("lantern", 2)]
    [InlineData("lamp_of_hope", 1)]
    [InlineData("elsewhere", 0)]
    internal void AChoiceAnimatesUnderTheNumberAfterItsLastUnderscoreOrElseItsPlace(string id, int index)
    {
        var interaction = new NarrativeStoryInteractionConfig()
            .AddChoice(new NarrativeStoryChoiceConfig().SetId("lamp_of_hope"))
            .AddChoice(new NarrativeStoryChoiceConfig().SetId("lantern"))
            .AddChoice(new NarrativeStoryChoiceConfig().SetId("storm_right_3"));
        // The last case names no choice of the interaction, so a detached one is made for it.
        var choice = interaction.Choices.FirstOrDefault(choice => choice.Id == id) ?? new NarrativeStoryChoiceConfig().SetId(id);
        Assert.Equal(index, NarrativeStoryMapItem.GetChoiceTriggerIndex(interaction, choice));
    }

    [Fact]
    internal void AnActorKeepsTheIdleOfTheLastAnsweredQuestionOrWaitsOnTheOneBeingActedOut()
    {
        var (model, record) = NewStory();
        var actor = new NarrativeStorySkeletonActorView
        {
            _defaultIdle = "rest",
            _interactionBindings =
            [
                new NarrativeStorySkeletonInteractionBinding { _interactionId = "storm", _activeIdle = "think", _completedIdle = "calm" },
                new NarrativeStorySkeletonInteractionBinding { _interactionId = "lost_boat", _activeIdle = "worry", _completedIdle = "glad" },
            ],
        };
        var scene = model.Scene.Interactions;
        Assert.Equal("think", actor.ResolveIdle(scene, model.State, model.CurrentInteraction, null));

        foreach (var level in (int[])[1, 2])
        {
            record.GetLevel(level)!.Status = EventLocationLevelStatus.Completed;
            model.OnLevelCompleted(level);
        }

        // Storm and lost_boat are both answered and the interaction now open has no binding, so
        // the completed idle of lost_boat, the later of the two, holds.
        Assert.Equal("glad", actor.ResolveIdle(scene, model.State, model.CurrentInteraction, null));
        // The last argument lists choices still being acted out. With storm's answer in it, storm
        // counts as open again and its active idle wins over the later "glad".
        Assert.Equal("think", actor.ResolveIdle(scene, model.State, model.CurrentInteraction, [model.State.Interactions[0].CompletedChoiceId!]));
    }

    /// <summary>
    /// InitializeRecords runs before OnProduce, and the tests rely on both: the record handed in is
    /// empty, yet its levels can be read as soon as this returns.
    /// </summary>
    private static (NarrativeStoryModel Model, EventLocationRecord Record) NewStory()
    {
        var config = LoadStory();
        var record = new EventLocationRecord();
        var controller = new NarrativeStoryController("lighthouse_tale", config, record, new EventLocationVisualRecord(record), EventLocationParams.DEFAULT);
        var model = new NarrativeStoryModel(controller);
        model.InitializeRecords();
        model.OnProduce();
        return (model, record);
    }

    /// <summary>
    /// Loads the config through the game's own asset path. The remap comes before the bundles are
    /// loaded, so that locations under the CDN placeholder lead to the server's folder on disk. The
    /// catalog has to be added and its bundles finished before the asset can be fetched by address.
    /// </summary>
    private static EventLocationConfig LoadStory()
    {
        var server = new ServerOptions { OnError = exception => throw exception };
        AssetCatalogToolkit.Remap(ContentLoader.CdnPlaceholder(LCLoader.Layer), server.CdnFolder);
        var catalog = AssetCatalog.Parse(File.ReadAllText(Path.Combine(server.CdnFolder, Bundle, BundlePacker.CatalogFileName)));
        Assets.AddCatalog(catalog);
        Loop.Finish(Assets.LoadBundlesAsync(AssetCatalogToolkit.LocateDependencies(catalog.Locations)).ToTask());
        var address = $"{ContentLoader.AddressPrefix(LCLoader.Folder, "NarrativeStoryLocation", "lighthouse_tale")}Configs/NarrativeStoryLocationConfig.asset";
        return Assets.Get<LoadableEventLocationConfig>(address).LocationConfig;
    }
}
