using Game.Flasks;
using Game.Journeys;
using Game.Tutorials;
using Gemlace.Journeys.Content;

namespace Gemlace.Journeys.Faults;

/// <summary>An event ends while the player has its window open, or is half way through its introduction.</summary>
public sealed class EndDrill
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FlasksEndingWithItsWindowOpenClosesTheWindowAndFreesTheInput(bool inIntroduction)
    {
        var player = Player.AtLevel(31).WithEvents(LoadableFlasksConfig.Supertype);
        if (inIntroduction)
            player = player.WithTutorial<FlasksTutorial>();
        var start = player.StartUtc.AddHours(-1);
        using var game = Journey.Launch(player.BeforeLaunch(journey =>
            journey.Server.Schedule.Loadable.Edit("flasks", campaign => campaign with { Start = start, EveryDays = null })));
        var model = game.AwaitCampaign<LoadableFlasksModel>();
        game.Sees<FlasksStartWindow>();
        game.Click("magicflasks.start.play");
        var main = game.Sees<FlasksMainWindow>();
        if (inIntroduction)
            game.Until(() => game.Shows<HandAdvisor>(), "the hand on the first flask");

        game.Skip(DateTimeOffset.FromUnixTimeSeconds(model.Distribution.MainTill) - game.Clock.UtcNow + TimeSpan.FromMinutes(1));
        game.Until(() => model.IsDispose, "the campaign to end", limitSeconds: 60);
        game.SeesNo<FlasksMainWindow>();
        game.UntilInputIsOn();
        Drill.WinALevel(game);
    }
}
