using Game;
using Game.CoreKernel.Helpers.UI;
using Game.Gallery;
using Game.Tutorials;
using Game.CoreKernel.Gemlace;
using Core.UI;
using Game.Settings;
using Gemlace.Journeys.Tricks;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.Tutorial;

/// <summary>
/// A level reached through the developer panel's jump from early on: it brings the stars' lesson, a window for each
/// trick the jump passed, each trick's lesson and the clock's words together. None of the words stands over a window
/// that is not theirs: each waits for the window to close.
/// </summary>
public sealed class WordsOverWindowsJourneys
{
    private const double MostSeconds = 150;

    [Theory]
    [InlineData(30, 540, 960, false)]
    [InlineData(30, 900, 700, false)]
    [InlineData(21, 540, 960, false)]
    [InlineData(30, 540, 960, true)]
    public void NoWordsStandOverATricksWindowOnALevelJumpedTo(int level, int width, int height, bool clockLesson)
    {
        using var game = Journey.Launch(Player.AtLevel(12).BeforeUnlocking("shelf_cleaner").AsDeveloper().WithTutorials() with { ScreenSize = new(width, height) });
        // Those who have the clock's own lesson meet it instead of its words.
        if (clockLesson)
            Gemlace.Journeys.Tutorials.IncentTutorialJourneys.BecomeIncent(game);
        game.FollowTutorial();
        game.UntilGalleryIsReady();
        game.Get<GalleryCheats>().PlayLevelByIndex(level);
        game.UntilBoardIsReady();

        var over = new List<string>();
        var windows = 0;
        var clockTold = false;
        void Watch()
        {
            if (game.Find<UnlockBoosterWindow>(window => window.Node.ActiveInHierarchy) is not { } window)
                return;

            // Words already up as the window came, or whose lesson has just ended, leave as it opens: they did not come over it.
            if (game.Find<TextNotice>(notice => notice.HasModel && notice.Node.ActiveInHierarchy && !notice.Model.HideInitiationSource.IsCompleted) is { } notice)
                over.Add($"\"{notice.Model.Text.Key}\" over {window.Model.Config.AnalyticsName}'s window");
            if (game.Find<TutorialNotice>(notice => notice.HasModel && notice.Node.ActiveInHierarchy && !notice.Model.HideInitiationSource.IsCompleted) is { } hint)
                over.Add($"a lesson's \"{hint.Model.Text.Key}\" over {window.Model.Config.AnalyticsName}'s window");
            var lit = new[] { game.Find<TutorialVeil>(veil => veil.HasModel && !veil.Model.HideInitiationSource.IsCompleted) is { } veil ? $"veil ({string.Join(",", veil.Model.Exclude)})" : null, game.Shows<TutorialHand>() ? "hand" : null, game.Shows<HandAdvisor>() ? "advisor" : null }.OfType<string>().ToList();
            if (lit.Count > 0)
                over.Add($"a lesson's {string.Join(" and ", lit)} over {window.Model.Config.AnalyticsName}'s window");
        }

        void Heard()
        {
            clockTold |= game.ShowsText(FirstSightWords.ClockText) || game.ShowsText(FirstSightWords.RunningClockText)
                || game.ShowsText("tutorial.timer");
        }

        game.FrameEnded += Watch;
        game.FrameEnded += Heard;
        var shot = false;
        for (var waited = 0.0; waited < MostSeconds && (windows < 4 || !clockTold); waited += 0.5)
        {
            if (game.Find<UnlockBoosterWindow>(window => window.Node.ActiveInHierarchy) is not null && game.CanClick("trick.unlock.take"))
            {
                // Long enough for any word that was coming to have come.
                game.Wait(2.5);
                if (!shot)
                    game.Picture($"tutorial/words-over-a-tricks-window-{level}-{width}x{height}{(clockLesson ? "-lesson" : "")}", settleSeconds: 0);
                shot = true;
                game.Click("trick.unlock.take");
                windows++;
            }
            else if (!game.FollowTutorialStep())
            {
                game.Wait(0.5);
            }
        }

        game.FrameEnded -= Watch;
        game.FrameEnded -= Heard;
        Assert.True(over.Count == 0, string.Join("; ", over.Distinct()));
        Assert.True(windows >= 4, $"Only {windows} tricks' windows came on level {level}.");
        Assert.True(clockTold, "The clock was never told of.");
    }

    // The settings, opened while a timed frame counts down: the countdown waits under the window, so its "time's up"
    // never comes over it.
    [Fact]
    public void ATimedFramesCountdownWaitsUnderTheSettings()
    {
        using var game = Journey.Launch(Player.AtLevel(18));
        game.Finish(game.Play(18));
        game.UntilBoardIsReady();
        game.StashSome();
        game.UntilBoardIsReady();
        var area = game.Board.Model.Mechanics.OfType<Game.CoreKernel.Gemlace.Mechanics.SelectedAreaMechanicModel>().Single();
        Assert.True(area.TimerStarted, "The first move left the countdown waiting.");
        game.Click(game.Find<Game.CoreKernel.Gemlace.UI.CoreSettingsButton>()!.Node);
        game.Sees<SettingsWindow>();
        var left = area.TimeLeft;
        game.Wait(area.Duration + 2);
        Assert.True(area.TimeLeft >= left - 0.5f, $"The countdown ran from {left:0.0} to {area.TimeLeft:0.0} s under the settings.");
        Assert.False(game.ShowsText(Game.CoreKernel.Gemlace.View.SelectedAreaMechanicView.TimeoutText), "The frame's time ran out over the settings.");
    }
    // The clock's words were up when the player opened the settings, and slid out over the window's title for a second:
    // words that a window comes over go before it has opened, so the two never speak at once.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void WordsUpWhenAWindowOpensOverThemAreGoneBeforeItHasOpened(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(13) with { ScreenSize = new(width, height) });
        game.Finish(game.Play(13));
        game.UntilBoardIsReady();
        game.SeesText(FirstSightWords.ClockText);
        game.Wait(2.5);
        var notice = game.Sees<TextNotice>();
        game.Click(game.Find<Game.CoreKernel.Gemlace.UI.CoreSettingsButton>()!.Node);
        var window = game.Sees<SettingsWindow>();
        var shown = new List<string>();
        for (var frame = 0; frame < 0.6 * Loop.FramesPerSecond; frame++)
        {
            game.Step();
            if (frame == 10)
                game.Picture($"level/clock-words-under-settings-{width}x{height}", settleSeconds: 0);
            if (!notice.IsAlive() || !notice.HasModel || notice._group.Alpha < 0.05f)
                continue;
            var (plate, frameRect) = (Journey.RectOf(notice._group.Node), Journey.RectOf(window.Node.GetInChildren<DialogFrame>()!.Node));
            if (frame > 0.25 * Loop.FramesPerSecond && plate.Overlaps(frameRect))
                shown.Add($"{frame / (float)Loop.FramesPerSecond:0.00} s: the words {plate} at {notice._group.Alpha:0.00} over the window {frameRect}");
        }

        Assert.True(shown.Count == 0, string.Join("; ", shown.Take(3)));
    }
}
