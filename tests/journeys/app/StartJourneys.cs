/*
 * Checks the start of the game, the way into a level, repeated trips between gallery and level,
 * and a restart. The tests drive the game through its state gateway and event dispatcher rather
 * than by clicks where they need to look at a change while it is under way. They then compare what
 * is left: the input block's counter, the open windows, and the counts of handles, scene roots and
 * listeners. ShownNextFrame measures how much of the screen is redrawn from one frame to the next.
 */
using SkiaSharp;
using Game;

namespace Gemlace.Journeys.App;

public sealed class StartJourneys
{
    [Fact]
    public void AFirstLaunchFillsTheBarAndOpensLevelOne()
    {
        using var game = Journey.Launch(awaitStart: false);
        game.Sees<InitialLoadingScreen>();
        game.Picture("app/initial-screen", settleSeconds: 0.3);
        // No more than a third of the screen may be redrawn while the bar fills: on a 540 by 960
        // screen, 172,800 of 518,400 pixels.
        Assert.InRange(ShownNextFrame(game), 0, Screen.Width * Screen.Height / 3);
        game.SeesText("100 %");
        game.Until(() => !StartupAPI.Active && !game.Shows<InitialLoadingScreen>(), "the start to complete");
        // The clock is read here, before the next picture is taken, so that the limit of two
        // seconds below covers the start alone.
        var seconds = Time.RealtimeSinceStartup;

        game.Sees<CoreHUD>();
        game.Picture("app/first-state");
        var level = game.Get<CoreStateContext>().Params.GameParams;
        Assert.Equal((1, "initial"), (level.LevelId, level.Source));
        Assert.InRange(seconds, 0, 2);
        Assert.True(Persistence.Exists(Profile.FILE_NAME));
        Assert.False(Persistence.Exists("Diagnostics/Startup/current.jsonl"));
    }

    [Fact]
    public void ALevelIsEnteredBehindAHintThatTakesNoInput()
    {
        using var game = Journey.Launch();
        // The change is kept and not awaited, so that the test can act while the loading screen is
        // up.
        var change = game.Get<IGameStateGateway>().EnterCore(game.Get<CoreStateContext>().Params);

        var screen = game.Sees<DefaultLoadingScreen>();
        game.Until(() => screen.CanvasGroup.Alpha >= 1, "the screen to be covered");
        Assert.True(screen._hintRoot.ActiveSelf);
        game.Picture("app/loading-hint", settleSeconds: 0);
        var gear = Journey.PointOf(game.Sees<Game.CoreKernel.Gemlace.UI.CoreSettingsButton>().Node);
        // A press is swallowed while the input is blocked; one that comes after the block has lifted may count.
        while (EventSystemContainer.Instance!.Counter > 0)
        {
            Assert.False(change.IsCompleted);
            game.Press(Key.Escape);
            // The key press may let the game move on and lift the block, so the counter is read
            // again before the click on the gear.
            if (EventSystemContainer.Instance.Counter > 0)
                game.ClickAt(gear);
        }

        game.Finish(change);
        // Zero means that each block of the input was matched by one release; a counter left at 1
        // would keep the game deaf.
        Assert.Equal(0, EventSystemContainer.Instance!.Counter);
        game.SeesNo<DefaultLoadingScreen>();
        var windows = game.Get<WindowManager>();
        // None of the presses made behind the hint was kept for later: neither the back key nor
        // the gear has opened a window.
        Assert.False(windows.AnyActiveComponent());

        // Afterwards the back key reaches the newest window only.
        game.Back();
        game.Sees<Game.Settings.SettingsWindow>();
        var alert = windows.ShowImmediate(new AlertWindowModel(default, "alert.locked"));
        game.Finish(alert.ShowCompletion);
        game.Back();
        game.Finish(alert.HideCompletion);
        // Gives the settings time to close, had they taken the same back key as the alert.
        game.Wait(0.5);
        Assert.True(game.Shows<Game.Settings.SettingsWindow>());
    }

    [Fact]
    public void GoingBackAndForthLeavesNothingBehind()
    {
        using var game = Journey.Launch();
        var states = game.Get<IGameStateGateway>();
        var level = game.Get<CoreStateContext>().Params;
        var counts = new List<(int Handles, int Roots, int Listeners)>();

        for (var visit = 0; visit < 5; visit++)
        {
            game.Finish(states.EnterMeta(null));
            game.Finish(states.EnterCore(level));
            game.Wait(0.5);
            counts.Add((Assets.HandleCount, Scene.Roots.Count, game.Get<EventDispatcher>().ListenerCount));
        }

        // The first visit may load things that rightly stay, so the second is compared with the
        // fifth. All three numbers must match: a single listener left behind on a trip is enough
        // to fail.
        Assert.Equal(counts[1], counts[^1]);
    }

    [Fact]
    public void ARestartGoesThroughTheInitialScreenAgain()
    {
        using var game = Journey.Launch();
        var before = game.Get<CoreStateContext>();

        game.Get<EventDispatcher>().Dispatch(new SignalEvent(ApplicationEventSignal.RESTART));

        // The screen must be seen before it is seen to go; waiting just for its absence would pass
        // before the restart had begun.
        game.Sees<InitialLoadingScreen>();
        game.SeesNo<InitialLoadingScreen>();
        game.Sees<CoreHUD>();
        // A different instance shows that the game was built anew and not merely covered and
        // uncovered.
        Assert.NotSame(before, game.Get<CoreStateContext>());
    }

    // How many pixels a window that keeps its last picture shows anew from one frame to the next.
    private static long ShownNextFrame(Journey game)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        // The first draw brings the surface up to date, and its result is dropped. What the second
        // returns is then the change of one frame: areas of 100x20 and 50x50 make 4,500 pixels.
        FrameRenderer.DrawChanges(surface.Canvas, keepsPicture: true);
        game.Step();
        var changed = FrameRenderer.DrawChanges(surface.Canvas, keepsPicture: true);
        // The surface goes away with this method, so the renderer must not count on a later draw
        // finding the picture still there.
        FrameRenderer.ForgetShown();
        return changed.Sum(area => (long)area.Width * area.Height);
    }
}
