using Core.Cheats;
using Core.Items;
using Game.Bank;
using Game.CoreKernel.Gemlace.UI;
using Game.CoreKernel.Gemlace.View;
using Game.PerfectLevel;
using Game.PerfectLevel.UI;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Results;
using Gemlace.Platform;
using Module.Game.EventsHub;

using static Gemlace.Journeys.PerfectLevel.PerfectLevelSteps;

namespace Gemlace.Journeys.PerfectLevel;

/// <summary>Replays and their prices, and the days: a lock met in a level, days missed, and a lock met offline.</summary>
public sealed class PerfectLevelDayJourneys
{
    [Fact]
    public void ReplaysArePaidOnceByCoinsOrAWatchedAdAndOnlyABetterTimeCounts()
    {
        using var game = Journey.Launch(AtTheTrial());
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.DropAdTokens();
        var trial = game.Begin();
        game.OpenTrial();

        // The first attempt, taken slowly, sets the day's time.
        game.Click("Play");
        var first = game.Attempt(trial, seconds: 30);
        var main = game.Reopened();
        Assert.Equal(nameof(PerfectLevelMainWindow.PlayContainerState.Replay), main._playContainer.State);

        // Too few coins for a restart: the bank opens and nothing is spent.
        var price = trial.Config.RestartLevelPrice!.Amount;
        game.SetBalance(CommonItems.Coin, price - 1);
        game.Click("Replay for coins");
        game.Sees<BankWindow>();
        game.Back();
        game.SeesNo<BankWindow>();
        Assert.Equal(price - 1, game.Coins());
        Assert.Equal(1, trial.Record.Attempt);

        // A dismissed ad starts nothing; a watched one starts an attempt, which is slower and leaves the best time.
        game.Click("perfectlvl.main.replay.ad");
        game.CloseAd();
        game.Wait(1);
        game.SeesNo<BoardView>();
        Assert.Equal(1, trial.Record.Attempt);
        game.Click("perfectlvl.main.replay.ad");
        game.WatchAd();
        var slower = game.Attempt(trial, seconds: 60);
        Assert.True(slower > first, $"{slower} after {first}");
        Assert.Equal(first, trial.PlayerActualScore);
        Assert.False(trial.Record.ShouldAutoOpen);
        game.UntilGalleryIsReady();
        game.Wait(3);
        game.SeesNo<PerfectLevelMainWindow>();

        // Two quick taps on a restart pay one price; a quick attempt is the new best and opens the window again.
        game.SetBalance(CommonItems.Coin, 10 * price);
        main = game.OpenTrial();
        var replay = main._restartPackView.Node;
        game.Until(() => game.CanClick(replay), "the restart button");
        game.ClickAt(Journey.PointOf(replay));
        game.ClickAt(Journey.PointOf(replay));
        game.UntilBoardIsReady();
        Assert.Equal(9 * price, game.Coins());
        var faster = game.Attempt(trial, seconds: 0);
        Assert.True(faster < first, $"{faster} after {first}");
        Assert.Equal(faster, trial.PlayerActualScore);
        main = game.Reopened();

        // When the cooldown ends, the area offers the first price again by itself.
        game.Skip(TimeSpan.FromSeconds(trial.RestartCountdown + 1));
        game.Wait(2);
        Assert.Equal(nameof(PerfectLevelMainWindow.PlayContainerState.Play), main._playContainer.State);
    }

    [Fact]
    public void ALockPassedInALevelWaitsForTheGalleryAndTheNewDayWaitsForTheResult()
    {
        using var game = Journey.Launch(AtTheTrial());
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        var trial = game.Begin();
        game.OpenTrial();
        var day = trial.Record.CurrentDay;

        // The lock and midnight pass while the player is in the level: nothing shows there, and the win still counts.
        game.Click("Play");
        game.UntilBoardIsReady();
        game.Skip(TimeSpan.FromSeconds(trial.Countdown) + TimeSpan.FromHours(1.5));
        game.Wait(3);
        game.SeesNo<PerfectLevelResultScreen>();
        game.SeesNo<PerfectLevelLoseWindow>();
        game.SolveBoard();
        game.Opened<WinScreen, WinScreenModel>();
        Assert.True(trial.PlayerActualScore > 0);
        Assert.Equal(day, trial.Record.CurrentDay);

        // In the gallery the day's result comes first, and only then the next day.
        var coins = game.Coins();
        game.Click("win.home");
        game.Sees<PerfectLevelResultScreen>(limitSeconds: 40);
        Assert.Equal(day, trial.Record.CurrentDay);
        game.Click("perfectlvl.reward.continue");
        game.Until(() => game.Coins() > coins, "the place's reward");
        game.Reopened();
        game.Back();
        game.Back();
        game.UntilGalleryIsReady();
        game.Until(() => trial.Record.CurrentDay > day, "the next day");
        Assert.Equal((0, 0), (trial.Record.Attempt, trial.PlayerActualScore));

        // The support log tells the day as it went: the start, the lock seen from the level, the result held back
        // there and shown in the gallery, and the next day's level.
        string[] story =
        [
            "[PerfectLevel] TryActivate Started!", "[PerfectLevel] TryActivate Finished!", "[PerfectLevel] UpdateLevel! CurrentLevelID: ",
            "[PerfectLevel] Observation.TryLockResults Started! CurrentState: ", "[PerfectLevel] DisplayResult halted! DisplayState: ",
            "[PerfectLevel] DisplayResult Started! CurrentState: ", "[PerfectLevel] DisplayResult rewards stored! Result: ",
            "[PerfectLevel] DisplayResult Finished!", "[PerfectLevel] Observation broken! Cause: Current day is changed",
        ];
        var messages = game.Log.Entries.Select(static entry => entry.Message).ToList();
        var at = 0;
        foreach (var line in story)
        {
            var found = messages.FindIndex(at, message => message.StartsWith(line, StringComparison.Ordinal));
            Assert.True(found >= 0, $"no \"{line}\" after line {at} of the log");
            at = found;
        }
    }

    [Fact]
    public void DaysMissedPayTheDayPlayedOnceAndTheNextDayPlaysItsOwnLevel()
    {
        using var game = Journey.Launch(AtTheTrial());
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        var trial = game.Begin();
        game.SetTheDaysTime(trial);
        var (day, level) = (trial.Record.CurrentDay, trial.Record.CurrentLevelID);
        var coins = game.Coins();

        // Two days later: the day played is settled once, the day missed pays nothing, and today brings its own level.
        game.Relaunch(away: TimeSpan.FromDays(2));
        game.Sees<PerfectLevelResultScreen>(limitSeconds: 40);
        game.Click("perfectlvl.reward.continue");
        game.Until(() => game.Coins() > coins, "the place's reward");
        trial = game.Get<PerfectLevelManager>().Model!;
        Assert.Equal(day, trial.Record.CurrentDay);
        game.Reopened();
        game.Back();
        game.Back();
        game.UntilGalleryIsReady();
        game.Until(() => trial.Record.CurrentDay == day + 2, "today");
        Assert.Equal((level + 2) % trial.Config.TotalLevels, trial.Record.CurrentLevelID);
        var paid = game.Coins();
        game.Wait(5);
        game.SeesNo<PerfectLevelResultScreen>();
        game.SeesNo<PerfectLevelLoseWindow>();
        Assert.Equal(paid, game.Coins());
        Assert.Equal(0, trial.PlayerActualScore);
    }

    [Fact]
    public void OfflineTheDayWaitsAndTheTrialSaysSoUntilTheNetworkIsBack()
    {
        using var game = Journey.Launch(AtTheTrial());
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        var device = PlatformServices.Get<DeviceStandIn>();
        var trial = game.Begin();

        game.OpenTrial();
        game.Click("Play");
        game.Attempt(trial, seconds: 0);
        game.Reopened();

        // Quitting a restart starts the cooldown again, and the window opens by itself back in the gallery.
        game.Skip(TimeSpan.FromMinutes(10));
        game.Click("Replay for coins");
        game.UntilBoardIsReady();
        game.Wait(5);
        game.Click("Settings");
        game.Click("level.settings.exit");
        var main = game.Reopened();
        Assert.InRange(trial.RestartCountdown, 1190, 1200);
        Assert.Equal(nameof(PerfectLevelMainWindow.PlayContainerState.Replay), main._playContainer.State);
        game.Skip(TimeSpan.FromSeconds(trial.RestartCountdown + 1));
        game.Wait(2);

        // Offline, a tap on play answers with the alert and starts nothing.
        device.IsNetworkReachable = false;
        game.Click("Play");
        game.SeesText("nointernet.header");
        game.Back();
        game.SeesNo<BoardView>();
        game.SeesNo<PerfectLevelMainWindow>();
        game.Back();
        game.UntilGalleryIsReady();

        // The lock and midnight pass offline: nothing shows, the day waits, and the hub row says why.
        var day = trial.Record.CurrentDay;
        game.Skip(TimeSpan.FromSeconds(trial.Countdown) + TimeSpan.FromHours(1.5));
        game.Wait(6);
        game.SeesNo<PerfectLevelResultScreen>();
        game.SeesNo<PerfectLevelLoseWindow>();
        Assert.Equal(day, trial.Record.CurrentDay);
        game.OpenRow("Perfect Level row");
        game.SeesText("nointernet.header");
        game.SeesNo<PerfectLevelMainWindow>();
        game.Back();
        game.Back();
        game.UntilGalleryIsReady();

        // Online again: the day's result, then the new day.
        device.IsNetworkReachable = true;
        game.Sees<PerfectLevelResultScreen>();
        Assert.Equal(day, trial.Record.CurrentDay);
        game.Wait(1);
        game.Click("perfectlvl.reward.continue");
        game.Reopened();
        game.Back();
        game.Back();
        game.Until(() => trial.Record.CurrentDay > day, "the next day");
    }

    [Fact]
    public void TheLastDayOfACampaignWestOfUtcLocksAtItsEndAndPays()
    {
        // The campaign ends at midnight UTC, which is seven in the evening here: before the day's usual lock.
        var west = TimeZoneInfo.CreateCustomTimeZone("UTC-5", TimeSpan.FromHours(-5), "UTC-5", "UTC-5");
        var start = new DateTimeOffset(new VirtualClock().UtcNow.Date.AddDays(-1), TimeSpan.Zero);
        using var game = Journey.Launch(AtTheTrial().BeforeLaunch(journey =>
        {
            journey.Clock.Zone = west;
            journey.Server.Schedule.Extended.Edit("PerfectLevel", campaign => campaign with { Start = start, Days = 2 });
        }));
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        var trial = game.Begin();
        game.SetTheDaysTime(trial);

        var end = start.AddDays(2).ToUnixTimeSeconds();
        Assert.True(trial.Countdown <= end - TimeMachine.NowUnixSeconds(), $"{trial.Countdown} s to the lock");
        var coins = game.Coins();
        game.Skip(TimeSpan.FromSeconds(trial.Countdown + 1));
        game.Sees<PerfectLevelResultScreen>(limitSeconds: 40);
        Assert.True(TimeMachine.NowUnixSeconds() <= end + 60);
        game.Click("perfectlvl.reward.continue");
        game.Until(() => game.Coins() > coins, "the last day's reward");
    }

    [Fact]
    public void TheDeveloperSeesTheLoseWindowOfANearMiss()
    {
        using var game = Journey.Launch(AtTheTrial().AsDeveloper());
        var trial = game.Begin();
        // The two lose previews stand side by side in one row of the list.
        var row = trial.Cheats.SelectMany(list => list.Cheats).OfType<CheatItem.GroupH>().Single();
        Assert.Equal(["Show Lose Long", "Show Lose Short"], row.Cheats.OfType<CheatItem.Button>().Select(item => item.Label));
        var cheat = row.Cheats.OfType<CheatItem.Button>().First();
        cheat.Execute(null);
        var lose = game.Sees<PerfectLevelLoseWindow>();
        game.Finish(lose.Model.ShowCompletion);
        Assert.True(lose.IsLongState);
        game.Picture("perfectlevel/lose-Long", settleSeconds: 1);
    }
}
