using Game.EventLocations;
using Module.Game.EventsHub;

namespace Game.Tests;

/// <summary>A locations manager of its own beside the game's: what it does with registrations before and after it is ready.</summary>
public sealed class LocationRegistrationTests
{
    [Fact]
    public void RegistrationsWaitUntilTheHubIsOpenAndPastTheStartAndADuplicateOrAWithdrawnOneNeverRuns()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.UntilGalleryIsReady();
        // Made in the game's own container, not the gallery's, so that it hears the game across scenes.
        var manager = game.Get<Container>().Parent!.Instantiate<EventLocationsManager>();
        var trail = Assets.All<EventLocationConfig>().Single(config => config.Id == "candy_trail");
        EventLocationQueueData Request(string id, EventLocationConfig config)
        {
            var record = new EventLocationRecord();
            return new EventLocationQueueData { Id = id, Config = config, Record = record, VisualRecord = new EventLocationVisualRecord(record) };
        }

        var waiting = manager.Register(Request("campaign", trail));
        var twice = manager.Register(Request("campaign", trail));
        var withdrawn = manager.Register(Request("withdrawn", trail));
        var viewless = manager.Register(Request("viewless", DataAsset.Parse<EventLocationConfig>("""{ "$type": "EventLocationConfig", "id": "viewless" }""")));
        manager.Unregister("withdrawn");
        Assert.Equal((false, true, true, true), (waiting.IsCompleted, twice.IsCompletedSuccessfully, withdrawn.IsCanceled, viewless.IsCompletedSuccessfully));
        Assert.False(twice.Result || viewless.Result);

        // The hub opens, but only the next change of state tells this manager that the game is past its start.
        game.Get<EventsHubManager>().CheatUnlock();
        game.Wait(0.5);
        Assert.False(waiting.IsCompleted);
        game.ClickTile(12);
        game.UntilBoardIsReady();
        game.Until(() => waiting.IsCompleted, "the queued registration");

        Assert.True(waiting.Result);
        Assert.Equal(["campaign"], manager.Controllers.Select(controller => controller.Id));
        Assert.False(manager.Register(Request("campaign", trail)).Result);
        manager.Unregister("campaign");
        Assert.Empty(manager.Controllers);
    }

    [Fact]
    public void TheSceneContainerIsTheOneOfTheSceneInFrontAcrossChangesOfState()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.UntilGalleryIsReady();
        var manager = game.Get<EventLocationsManager>();
        var gallery = game.Get<Container>();
        Assert.Same(gallery, manager.SceneContainer);
        Assert.Same(gallery, manager.SceneContainer);

        game.ClickTile(12);
        game.UntilBoardIsReady();
        Assert.NotSame(gallery, game.Get<Container>());
        Assert.Same(game.Get<Container>(), manager.SceneContainer);

        game.WinByClicks();
        game.UntilGalleryIsBack();
        Assert.Same(game.Get<Container>(), manager.SceneContainer);
        Assert.False(manager.SceneContainer.IsDisposed);
    }
}
