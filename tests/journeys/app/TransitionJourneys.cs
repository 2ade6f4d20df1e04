/*
 * Follows the game from its start into a level, back out and through a restart, and notes how each
 * new HUD came into view. Watch runs at the end of a frame and writes one note per HUD, and the
 * test compares the notes, in order, once the journey is over.
 */
using Game;

namespace Gemlace.Journeys.App;

public sealed class TransitionJourneys
{
    // A HUD that comes in at once must do so behind a loading screen: at the start, on the way into a level and out,
    // and after a restart.
    [Fact]
    public void ANewHudAppearsOnlyBehindTheLoadingScreenOrFading()
    {
        using var game = Journey.Launch(Player.AtLevel(20), awaitStart: false);
        var seen = new List<string>();
        HUD? last = null;
        // The start was not awaited, so that Watch is in place before the first HUD shows.
        game.FrameEnded += Watch;
        game.UntilGalleryIsReady();
        var states = game.Get<IGameStateGateway>();
        var progression = game.Get<IProgressOperationManager>(GameParams.GlobalProgressionId);
        var level = new CoreStateParams(new GameParams(progression, 21, saveLevelProgress: false, "journey"));

        game.Finish(states.EnterCore(level));
        game.Finish(states.EnterMeta(null));
        game.Get<EventDispatcher>().Dispatch(new SignalEvent(ApplicationEventSignal.RESTART));
        game.Sees<InitialLoadingScreen>();
        game.SeesNo<InitialLoadingScreen>();
        game.FrameEnded -= Watch;

        // One note each for the start, the level, the way out and the restart. An extra HUD fails
        // as surely as one that was not covered.
        Assert.Equal(["MetaHUD covered", "CoreHUD covered", "MetaHUD covered", "MetaHUD covered"], seen);

        void Watch()
        {
            // A HUD still at alpha 0 is not remembered, so it is looked at again next frame and
            // judged in the first frame in which it can be seen.
            if (game.Find<HUD>() is not { } hud || hud == last || hud.Node.Children[0].Require<CanvasGroup>().Alpha <= 0)
                return;

            last = hud;
            var fading = hud.Node.Children[0].Require<CanvasGroup>().Alpha < 1;
            seen.Add($"{hud.GetType().Name} {(Covered() ? "covered" : fading ? "fading" : "popped in")}");
        }

        // A loading screen still fading in, at alpha 0.9 say, does not cover yet. The initial
        // screen is asked about when there is no such screen, and counts as soon as it shows.
        bool Covered() =>
            game.Find<DefaultLoadingScreen>() is { } screen ? screen.CanvasGroup.Alpha >= 1 : game.Shows<InitialLoadingScreen>();
    }
}
