using Core.Items;
using Game.DailyReward;
using Game;
using Game.Leagues;
using Game.PerfectLevel;
using Game.PerfectLevel.UI;
using Gemlace.Journeys.PerfectLevel;
using Game.Tournaments;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Leagues;
using Gemlace.Server;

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

/// <summary>The calendar moved back and forward across a league season's end and the week's turn.</summary>
public sealed class LeagueCalendarDrill
{
    [Fact]
    public void ASeasonEndMetTwiceByTheCalendarPaysOnceAndTheNextSeasonRuns()
    {
        using var game = Journey.Launch(LeaguesSteps.AtTheLeagues());
        game.UntilGalleryIsReady();
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        var season = game.Champion();
        var coins = game.Coins();

        // The machine's calendar runs ahead past the season's end: the game goes by its calendar and settles the week.
        game.ChangeDate(TimeSpan.FromDays(6));
        game.Relaunch();
        ThroughTheResult(game);
        Assert.Equal(coins + 400, game.Coins());
        var paid = game.Coins();

        // Back to the true date, the settled season stays settled, however often the calendar crosses its end again.
        game.ChangeDate(TimeSpan.FromDays(-6));
        foreach (var days in new[] { 0, -2, 3, -6 })
        {
            game.ChangeDate(TimeSpan.FromDays(days));
            game.Relaunch();
            ThroughTheResult(game);
            game.ChangeDate(TimeSpan.FromDays(-days));
            Assert.Equal(paid, game.Coins());
        }

        // The server's week really turns: nothing is stuck, and a new season takes the next win.
        game.EndTheWeek();
        game.Relaunch();
        ThroughTheResult(game);
        Assert.Equal(paid, game.Coins());
        var next = game.Joined();
        Assert.NotEqual(season.Campaign, next.Campaign);
        Drill.WinALevelPastEvents(game);
        game.Until(() => next.PlayerActualScore > 0, "the new season's points");
        Assert.Single(game.Server.Get<TelmarkCollector>().Events("tournament_league_complete"));
        Assert.Equal(2, game.Get<IProfileManager>().Get<LeaguesProfile>().CurrentLeague);
    }

    // Taps through the season's result, if the start brings one, back to the gallery.
    private static void ThroughTheResult(Journey game)
    {
        game.Wait(5);
        if (game.Shows<LeaguesLeadersScreen>())
        {
            game.Continue();
            game.Sees<LeaguesResultScreen>();
            game.Continue();
            game.Sees<LeaguesLeagueScreen>();
            game.Continue();
            game.SeesNo<LeaguesLeagueScreen>();
        }

        Drill.CloseWhatOpensByItself(game);
        game.UntilGalleryIsReady();
    }
}

/// <summary>The calendar moved back and forward across the daily time trial's lock.</summary>
public sealed class TrialCalendarDrill
{
    [Fact]
    public void ADaysLockMetTwiceByTheCalendarPaysOnceAndTheNextDayPlays()
    {
        using var game = Journey.Launch(PerfectLevelSteps.AtTheTrial());
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        var trial = game.Begin();
        game.SetTheDaysTime(trial);
        var (coins, day) = (game.Coins(), trial.Record.CurrentDay);

        // The calendar jumps past the lock and back before it comes: whatever it settled, it settles once.
        game.ChangeDate(TimeSpan.FromSeconds(trial.Countdown + 600));
        game.Relaunch();
        Drill.CloseWhatOpensByItself(game);
        game.ChangeDate(-TimeSpan.FromSeconds(game.Get<PerfectLevelManager>().Model!.Countdown + 600));
        game.Relaunch();
        Drill.CloseWhatOpensByItself(game);

        trial = game.Get<PerfectLevelManager>().Model!;
        if (!trial.Record.ResultsLocked)
        {
            game.Skip(TimeSpan.FromSeconds(trial.Countdown));
            game.Sees<PerfectLevelResultScreen>(limitSeconds: 40);
            game.Click("perfectlvl.reward.continue");
            game.Until(() => game.Coins() > coins, "the place's reward");
            Drill.CloseWhatOpensByItself(game);
        }

        var paid = game.Coins();
        Assert.True(paid > coins, "the day's place paid nothing");

        // Back across the lock and forward again: no second result, no second payment.
        foreach (var minutes in new[] { -30, -300 })
        {
            game.ChangeDate(TimeSpan.FromMinutes(minutes));
            game.Relaunch();
            Drill.CloseWhatOpensByItself(game);
            game.SeesNo<PerfectLevelResultScreen>();
            game.ChangeDate(TimeSpan.FromMinutes(-minutes));
            game.Relaunch();
            Drill.CloseWhatOpensByItself(game);
            Assert.Equal(paid, game.Coins());
        }

        // The next day is not stuck behind the last: it brings its own level to play.
        game.Skip(TimeSpan.FromHours(1.5));
        trial = game.Get<PerfectLevelManager>().Model!;
        game.Until(() => trial.Record.CurrentDay > day, "the next day");
        Assert.False(trial.Record.ResultsLocked);
        Assert.Equal(paid, game.Coins());
    }
}
