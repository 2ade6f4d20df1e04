using Core.Rewards;
using Game.ExampleEvent;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.Quests;
using Gemlace.Server;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Example;

/// <summary>
/// The example event, which no shipped schedule lists: the journey puts it on the schedule itself, opens it from its
/// row in the hub, collects its coins once, and sees that a relaunch neither pays them again nor forgets the wins.
/// </summary>
public sealed class ExampleEventJourneys
{
    private const string Type = "ExampleEvent";
    private const string Bundle = "example_event";
    private const string HubTab = Journey.HubTab;

    // The event runs for a week of every week, from the level its configuration names.
    private static Player Meeting(int level) => Player.AtLevel(level).WithEvents(Type).BeforeLaunch(game =>
        game.Server.Schedule.Loadable.Put(new ScheduledCampaign { Id = Bundle, Type = Type, BundleId = Bundle, Days = 7, EveryDays = 7 }));

    [Fact]
    public void TheRowOpensTheWindowWhoseButtonPaysTenCoinsOnceAndWinsAreCounted()
    {
        using var game = Journey.Launch(Meeting(30));
        var run = game.AwaitCampaign<LoadableExampleEventModel>();
        game.UntilGalleryIsReady();
        game.Click(HubTab);
        game.Sees<EventsHubWindow>();
        game.Until(() => game.CanClick("Example event row"), "the example event's row");
        game.Picture("example/row");

        game.Click("Example event row");
        var window = game.Sees<ExampleEventWindow>();
        Assert.Equal("Levels won: 0", window._wins.Target.Text);
        game.Picture("example/window", settleSeconds: 1);

        var coins = game.Coins();
        game.Click("exampleevent.main.collect", window.Node);
        game.Click("Collect", game.Sees<RewardScreen>().Node);
        game.SeesNo<RewardScreen>();
        game.Until(() => game.Coins() == coins + 10, "the ten coins");
        Assert.True(run.Collected);
        Assert.False(window._collect.Interactable);
        Assert.Equal("Collected", window._collectCaption.Target.Text);

        game.Relaunch();
        run = game.AwaitCampaign<LoadableExampleEventModel>();
        Assert.True(run.Collected);
        Assert.Equal(coins + 10, game.Coins());

        game.NoAds();
        game.WinNextLevel();
        Assert.Equal(1, run.Wins);
        game.Click(HubTab);
        game.Click("Example event row");
        window = game.Sees<ExampleEventWindow>();
        Assert.Equal("Levels won: 1", window._wins.Target.Text);
        Assert.False(window._collect.Interactable);
    }

    [Fact]
    public void BelowItsLevelTheEventHasNoRow()
    {
        using var game = Journey.Launch(Meeting(29));
        var run = game.AwaitCampaign<LoadableExampleEventModel>();
        Assert.False(run.HubItem!.CanBeListed);
        game.UntilGalleryIsReady();
        game.Click(HubTab);
        game.Sees<EventsHubWindow>();
        game.Wait(1);
        Assert.False(game.CanClick("Example event row"));
    }
}
