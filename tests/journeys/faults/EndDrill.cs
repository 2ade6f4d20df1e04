using Game.Flasks;
using Game;
using Game.LavaQuest;
using Game.Tutorials;
using Gemlace.Journeys.Content;

namespace Gemlace.Journeys.Faults;

/// <summary>
/// An event ends while the player has its window open, or is half way through its introduction: the window goes with
/// the event, and the player is free to play on. A new event joins by a line in <see cref="Events"/>.
/// </summary>
public sealed class EndDrill
{
    /// <summary>An event as the drill meets it: opened with its main window up, and the window known.</summary>
    private sealed record Event(Func<bool, Journey> Open, Func<Journey, bool> ShowsWindow, Func<Journey, IContentModel> Model);

    private static readonly Dictionary<string, Event> All = new()
    {
        ["flasks"] = new(
            introduction => OpenMain(Player.AtLevel(31).WithEvents(LoadableFlasksConfig.Supertype), "flasks",
                introduction ? player => player.WithTutorial<FlasksTutorial>() : null, game =>
                {
                    game.Sees<FlasksStartWindow>();
                    game.Click("magicflasks.start.play");
                    game.Sees<FlasksMainWindow>();
                    if (introduction)
                        game.Until(() => game.Shows<HandAdvisor>(), "the hand on the first flask");
                }),
            game => game.Shows<FlasksMainWindow>(),
            game => game.AwaitCampaign<LoadableFlasksModel>()),
        ["lava_quest"] = new(
            introduction => OpenMain(Player.AtLevel(34).WithEvents("LoadableLavaQuest"), "lava_quest",
                introduction ? player => player.WithTutorial<LavaQuestTutorial>() : null, game =>
                {
                    game.Sees<LavaQuestStartWindow>();
                    game.Click("Start");
                    game.Finish(game.Sees<LavaQuestMainWindow>().Model.ShowCompletion);
                }),
            game => game.Shows<LavaQuestMainWindow>(),
            game => game.AwaitCampaign<LoadableLavaQuestModel>()),
    };

    public static TheoryData<string, bool> Events =>
        new(All.Keys.SelectMany(name => new[] { (name, false), (name, true) }));

    [Theory]
    [MemberData(nameof(Events))]
    public void AnEventEndingWithItsWindowOpenClosesTheWindowAndFreesTheInput(string name, bool inIntroduction)
    {
        var drilled = All[name];
        using var game = drilled.Open(inIntroduction);
        var model = drilled.Model(game);
        Assert.True(drilled.ShowsWindow(game));

        // Past the end of its run, when the server no longer lists it.
        game.Skip(DateTimeOffset.FromUnixTimeSeconds(model.Distribution.Till) - game.Clock.UtcNow + TimeSpan.FromMinutes(1));
        game.Until(() => model.IsDispose, "the event to end", limitSeconds: 60);
        game.Until(() => !drilled.ShowsWindow(game), "its window to go");
        game.UntilInputIsOn();
        // An introduction cut short leaves no hand behind and lets the game save again.
        Assert.False(game.Shows<HandAdvisor>());
        Assert.False(ProfileSettings.PreventSave);
        Drill.WinALevel(game);
    }

    // A single run that began an hour ago, so that none follows it.
    private static Journey OpenMain(Player player, string campaign, Func<Player, Player>? introduction, Action<Journey> open)
    {
        var start = player.StartUtc.AddHours(-1);
        player = (introduction ?? (each => each))(player);
        var game = Journey.Launch(player.BeforeLaunch(journey =>
            journey.Server.Schedule.Loadable.Edit(campaign, each => each with { Start = start, EveryDays = null })));
        open(game);
        return game;
    }
}
