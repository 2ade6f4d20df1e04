using Game.DressUp;

namespace Gemlace.Journeys.DressUp;

/// <summary>Words that tell the player where an outfit stands: how little time is left, and what the switch can offer.</summary>
public sealed class DressUpLateJourneys
{
    // Met with days to go, the start window shows only its countdown; met on the event's last evening, it also says that
    // the clock is nearly out and that an unfinished outfit is not kept, since the next event starts again from nothing.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheStartWindowWarnsWhenTheEventEndsWithinADay(int width, int height)
    {
        DateTime end;
        var player = Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype) with { ScreenSize = new(width, height) };
        using (var game = Journey.Launch(player))
        {
            var start = Settled(game);
            var seconds = start.Model.Controller.Timer.Countdown;
            Assert.True(seconds > DressUpEventStartWindow.LateSeconds, $"The summer event ends in {seconds} s, inside its last day at the start.");
            Assert.False(start._lateNotice!.ActiveInHierarchy, "The start window warns of an end days away.");
            end = game.Clock.UtcNow.AddSeconds(seconds);
        }

        using (var game = Journey.Launch(player with { StartUtc = end.AddHours(-2) }))
        {
            var start = Settled(game);
            Assert.InRange(start.Model.Controller.Timer.Countdown, 1, DressUpEventStartWindow.LateSeconds - 1);
            Assert.True(start._lateNotice!.ActiveInHierarchy, "Two hours before the end the start window does not say how little time is left.");
            game.SeesText("It ends soon! Win every piece before the clock runs out: an outfit left unfinished is not kept.");
            game.Picture($"dressup/start-late-{width}x{height}");
            var (notice, window) = (start._lateNotice.WorldRect, start.Node.WorldRect);
            Assert.True(notice.X >= window.X && notice.XMax <= window.XMax && notice.Y >= window.Y && notice.YMax <= window.YMax,
                $"The warning {notice} runs out of the window {window}.");
        }
    }

    // Before any piece is won the switch display has nothing to choose from: it says so instead of asking for a click.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void TheSwitchSaysNothingIsWonYetUntilAPieceIs(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype) with { ScreenSize = new(width, height) });
        var (_, main) = DressUpEndJourneys.OpenSummer(game);
        game.Click(DressUpEventCheckboxView.AnchorId, main.Node);
        game.Wait(1);
        game.SeesText("Nothing won yet: win a piece and it waits here for her to wear");
        Assert.False(game.ShowsText("Click an item to wear another"), "With nothing won, the switch asks for a click on an item.");
        game.Picture($"dressup/switch-none-{width}x{height}");
        game.Click(DressUpEventCheckboxView.AnchorId, main.Node);
        game.Wait(1);
        main.Model.Controller.LevelWin(main.Model.Controller.Config.Entries.ItemTypes[1].Levels[0], 1);
        game.Click(DressUpEventCheckboxView.AnchorId, main.Node);
        game.Wait(1);
        game.SeesText("Click an item to wear another");
    }

    private static DressUpEventStartWindow Settled(Journey game)
    {
        game.UntilGalleryIsReady();
        var start = game.Sees<DressUpEventStartWindow>();
        game.Finish(start.Model.ShowCompletion);
        game.Wait(0.5);
        return start;
    }
}
