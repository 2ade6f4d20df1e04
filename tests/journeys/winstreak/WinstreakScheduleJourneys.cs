using Game;
using Gemlace.Journeys.Economy;
using Game.Winstreak;

namespace Gemlace.Journeys.Winstreak;

// The streak runs on the shipped schedule: three days from each Wednesday, then two in which its end is paid. A player
// who reaches it by winning in the gallery meets its ladder on those days, and on the others finds no trace of it.
public sealed class WinstreakScheduleJourneys
{
    [Theory]
    [InlineData(6, true)]
    [InlineData(4, false)]
    public void WinningIntoTheStreakFindsItOnlyOnTheDaysItRuns(int day, bool runs)
    {
        var start = new DateTime(2027, 1, day, 10, 0, 0, DateTimeKind.Utc);
        using var game = Journey.Launch(Player.AtLevel(28).WithEvents("Winstreak") with { StartUtc = start });
        game.UntilGalleryIsReady();
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.Wait(2);
        Assert.Equal(runs, game.Shows<WinstreakWidget>());

        game.ClickTile(28);
        game.SolveBoard();
        game.Click("win.home");
        // Level 28 ends its stage.
        game.Click("Collect");
        if (runs)
        {
            // The win that opened it brings its welcome.
            game.Sees<WinstreakWelcomeWindow>();
            game.Picture("winstreak/schedule-wednesday");
            return;
        }

        game.UntilGalleryIsReady();
        game.Wait(2);
        game.Picture("winstreak/schedule-monday");
        Assert.False(game.Shows<WinstreakWelcomeWindow>());
        Assert.False(game.Shows<WinstreakWidget>());
    }
}
