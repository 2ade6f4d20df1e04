using Game.MiniGames;
using Game.MiniGames.Digger;
using Game.MiniGames.Plinko;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.Digger;
using Gemlace.Server;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Plinko;

/// <summary>The end of Gem Dig and of Lucky Drop, when it comes while the player is away at a level.</summary>
public sealed class MiniGameEndJourneys
{
    // What sets one mini-game apart from the other on the way to its end window. Pause: seconds in the gallery before
    // the level's tile is clicked.
    private sealed record Kind(
        Func<Journey> Meet,
        Action<Journey> Open,
        Action<Journey> SeesNoBoard,
        Func<Journey, IMiniGameModel> Model,
        Func<Journey, WindowModel> SeesTheEnd,
        Func<Journey, bool> ShowsTheEndOrTheWelcome,
        string Continue,
        string Completed,
        string Picture,
        double Pause);

    private static Kind Of(string name) => name switch
    {
        "Digger" => new Kind(
            () => DiggerSteps.Meet(),
            game => game.Start(),
            game => game.SeesNo<DiggerMainWindow>(),
            game => game.Digger(),
            game => game.Sees<DiggerFinalWindow>().Model,
            game => game.Shows<DiggerFinalWindow>() || game.Shows<DiggerWelcomeWindow>(),
            "digger.final.continue",
            "digger_complete",
            "digger/final",
            0),
        "Plinko" => new Kind(
            PlinkoSteps.Meet,
            game => game.OpenLuckyDrop(),
            game => game.SeesNo<PlinkoMainWindow>(),
            game => game.Get<PlinkoManager>().GetModel<PlinkoModel>() ?? throw game.Failure("No Lucky Drop runs."),
            game => game.Sees<PlinkoFinishWindow>().Model,
            game => game.Shows<PlinkoFinishWindow>() || game.Shows<PlinkoStartWindow>(),
            "plinko.finish.continue",
            "plinko_complete",
            "plinko/final-after-level",
            0.5),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "No such mini-game."),
    };

    // The campaign runs out while a level is played: back in the gallery the end window comes once, the event is let
    // go with it, and a relaunch brings neither the end nor the welcome again.
    [Theory]
    [InlineData("Digger")]
    [InlineData("Plinko")]
    public void WhenTheCampaignEndsDuringALevelTheGalleryShowsTheEndOnceAndTheGameIsGone(string name)
    {
        var kind = Of(name);
        using var game = kind.Meet();
        kind.Open(game);
        game.Back();
        kind.SeesNoBoard(game);
        game.Back();
        game.UntilGalleryIsReady();
        // The run's end is looked for once a second: the pause puts that look in the moment the level launches, when
        // the gallery's queue is cut short.
        game.Wait(kind.Pause);

        var model = kind.Model(game);
        game.ClickTile(game.Level);
        game.Clock.Advance(TimeSpan.FromSeconds(model.Countdown + 60));
        game.WinAndGoHome();
        var end = kind.SeesTheEnd(game);
        game.Finish(end.ShowCompletion);
        game.Picture(kind.Picture);
        game.Click(kind.Continue);
        game.Finish(end.HideCompletion);

        game.Until(() => model.IsDisposed, "the mini-game to be let go");
        Assert.Equal(MiniGameStatus.Fulfill, model.Status);
        Assert.DoesNotContain(game.Get<EventsHubManager>().Items, item => item.Id == model.ID);
        game.Wait(5);
        Assert.Single(game.Server.Get<TelmarkCollector>().Events(kind.Completed));

        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Wait(3);
        Assert.False(kind.ShowsTheEndOrTheWelcome(game));
    }
}
