using Game.DailyReward;
using Game.Journeys;

namespace Gemlace.Journeys.Faults;

/// <summary>A player sets the machine's calendar back to have the day's gifts again, and then right once more.</summary>
public sealed class CalendarDrill
{
    [Fact]
    public void SettingTheDateBackAndRightAgainGrantsNothingTwice()
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { MeetsDailyGift = true });
        game.DropAdTokens();
        game.Click("dailyreward.take");
        game.Back();
        game.SetBalance(CommonItems.Energy, 50);
        var coins = game.Balance(CommonItems.Coin);

        foreach (var hours in new[] { -2, -25, -72 })
        {
            game.ChangeDate(TimeSpan.FromHours(hours));
            game.Relaunch();
            game.UntilGalleryIsReady();
            if (hours == -25)
            {
                game.Click("dailyreward.widget");
                game.Picture("faults/calendar-back");
                game.Back();
            }

            AssertNothingWasGranted();
            game.ChangeDate(TimeSpan.FromHours(-hours));

            // Seen from the day that it was set back to, the day of the last showing is a new one, so the gifts may
            // open by themselves: with nothing new in them.
            game.Relaunch();
            game.Wait(3);
            if (game.Shows<DailyRewardWindow>())
                game.Back();
            AssertNothingWasGranted();
        }

        game.Relaunch(TimeSpan.FromHours(25));
        game.Sees<DailyRewardWindow>();
        Assert.False(game.Get<DailyRewardManager>().IsFreeRewardCollected());
        Assert.Equal(100, game.Balance(CommonItems.Energy));

        void AssertNothingWasGranted()
        {
            Assert.True(game.Get<DailyRewardManager>().IsFreeRewardCollected());
            Assert.Equal((coins, 50), (game.Balance(CommonItems.Coin), game.Balance(CommonItems.Energy)));
        }
    }
}
