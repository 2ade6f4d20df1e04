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

            // The gifts opened by themselves today already, whatever day the machine said in between.
            game.Relaunch();
            game.Wait(3);
            Assert.False(game.Shows<DailyRewardWindow>());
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
