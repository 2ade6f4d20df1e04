/*
 * Plays levels to a loss and checks what the lose screen offers, charges and says. Some journeys
 * shorten the level's timer with Replay and let RunOutOfTime bring the screen up; others call
 * WinLoseManager.Lose directly, which also reaches a loss for want of space. Balances are read
 * before the step under test and compared after it, so the order of reading, losing and clicking
 * matters. A revive or a retry is followed by a wait for the board before the journey goes on.
 */
using Game.Energy;
using Game;
using Game.CoreKernel.Gemlace.UI;
using Game.Tutorials;
using Game.EventLocations;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Locations;
using Gemlace.Journeys.Meta;
using Gemlace.Server;

namespace Gemlace.Journeys.Results;

public sealed class LoseJourneys
{
    [Fact]
    public void TheClockWarnsAndTheFirstReviveIsFreeWhileTheNextCostsCoins()
    {
        using var game = Journey.Launch(Player.AtLevel(3));
        game.Replay(level =>
        {
            level.SetTimer(90);
            level.SetDifficulty(Difficulty.Hard);
        });
        var timer = game.Sees<LevelTimerView>()._stateViewContainer;
        // Starting half a second above 16 lets 0:16 be read while the timer is still in its normal
        // state; the warning is checked only once 0:15 has shown and the game has stepped on.
        game.LeaveSeconds(16.5f);
        game.SeesText("0:16");
        Assert.Equal(LevelTimerView.NORMAL, timer.State);
        game.SeesText("0:15");
        game.Step(2);
        Assert.Equal(LevelTimerView.WARNING, timer.State);
        game.Picture("results/hud-warning");

        game.RunOutOfTime();
        game.Sees<ArrowAdvisor>();
        game.Back();
        game.Picture("results/lose-free");
        game.Click("lose.revive.free");
        game.UntilBoardIsReady();
        // The container was taken before the loss, so this also requires the revive to bring that
        // same timer view back to normal.
        Assert.Equal((LevelTimerView.NORMAL, false), (timer.State, game.Shows<ArrowAdvisor>()));

        var coins = game.Balance(CommonItems.Coin);
        // The price comes from the second loss's own model, and both the balance and the reported
        // event below are checked against it.
        var price = Assert.IsType<ConsumablePack>(game.RunOutOfTime().Model.RevivePrice).Amount;
        game.Picture("results/lose");
        // The paid revive's word and its price read as one line, in one size.
        var paid = game.Sees<LoseScreen>()._revivePackView.Node.GetAllInChildren<Label>().Select(label => label.FittedFontSize).ToList();
        Assert.Equal(2, paid.Count);
        Assert.Equal(paid[0], paid[1], 0.5f);
        game.Click("Price button");
        game.UntilBoardIsReady();
        Assert.Equal(coins - price, game.Balance(CommonItems.Coin));

        game.Wait(3);
        var revives = game.Server.Get<TelmarkCollector>().Lines.Where(line => line.Event == "lose_screen_continue");
        // Order counts: the free revive comes first with price 0, then the paid one. At a price of
        // 100 the second line would read "hard 100 out_of_time".
        Assert.Equal(
            ["free 0 out_of_time", $"hard {price} out_of_time"],
            revives.Select(line => $"{line["source"]} {line["price"]} {line["reason"]}"));
    }

    [Fact]
    public void APlayerShortOfCoinsIsAskedAgainAndCanStartOver()
    {
        using var game = Journey.Launch(Player.AtLevel(3));
        // With this set beforehand, the first loss already asks for coins, which the click on the
        // price button needs.
        game.Get<IProfileManager>().Get<CoreLoseProfile>().LoseForFreeRevive = true;
        // The credit is negative whenever more than one coin is held: a balance of 500 gets -499,
        // which leaves 1.
        game.Credit(new ConsumablePack(CommonItems.Coin, 1 - game.Balance(CommonItems.Coin)));
        game.Replay(level => level.SetTimer(90));

        var offer = game.RunOutOfTime().Model;
        game.Click("Price button");
        Assert.Equal(LoseWindowResult.NoMoney, game.Finish(offer.Result.NewWaiter()));
        game.Finish(offer.HideCompletion);
        game.Wait(1);
        // Something other than the lose screen may be open after the refused payment; closing it
        // leads back to the screen that holds the retry link.
        if (!game.Shows<LoseScreen>())
            game.Click("Close");

        var states = game.Get<IGameStateHolder>();
        game.Click("lose.retry");
        // The state's source tells the new try from the one just lost, before the board is waited
        // for.
        game.Until(() => states.Params is CoreStateParams { GameParams.Source: "try_again_link" }, "a new try");
        game.UntilBoardIsReady();
        Assert.Equal(1, game.Balance(CommonItems.Coin));
    }

    [Fact]
    public void OnlyALevelNotYetWonPromisesTheNextOne()
    {
        using var game = Journey.Launch(Player.AtLevel(3));
        game.Replay(level => level.SetTimer(90));
        var screen = game.RunOutOfTime();
        game.SeesText("lose.level");
        Assert.True(screen._levelText.Node.ActiveInHierarchy);
        game.Click("lose.retry");
        game.SeesNo<LoseScreen>();

        game.UntilBoardIsReady();
        // One completion on the live record makes the level count as won already, so it has to be
        // set before the second loss builds its screen.
        game.Get<GameplayManager>().LevelRecord!.CompletionsCounter = 1;
        game.Replay(level => level.SetTimer(90));
        screen = game.RunOutOfTime();
        Assert.False(screen._levelText.Node.ActiveInHierarchy);
        Assert.False(game.ShowsText("lose.level"));
    }

    // The close button leaves at once, so the words under the buttons say first that the level counts as lost and what
    // it cost: the energy paid at the start stays spent, at the clock's end as at an ordinary loss.
    [Theory]
    [InlineData(true, 540, 960)]
    [InlineData(true, 900, 700)]
    [InlineData(false, 540, 960)]
    [InlineData(false, 900, 700)]
    public void TheCloseButtonSaysBeforehandThatTheLevelIsLostAndItsEnergySpent(bool clock, int width, int height)
    {
        var reason = clock ? LoseReason.OutOfTime : LoseReason.OutOfSpace;
        using var game = Journey.Launch(Player.AtLevel(13) with { ScreenSize = new(width, height) });
        game.UntilGalleryIsReady();
        var energy = game.Get<EnergyManager>();
        var full = game.Balance(energy.Energy);
        game.Finish(game.Play(13));
        game.UntilBoardIsReady();
        var before = game.Balance(energy.Energy);
        // Without this check, a level that cost nothing would pass the final comparison and prove
        // nothing about spent energy.
        Assert.True(before < full, "The level took no energy to start.");
        // The loss is not awaited, so the journey can go on to the screen that it opens.
        game.Get<WinLoseManager>().Lose(reason, "journey").Forget();
        var screen = game.Opened<LoseScreen, LoseWindowModel>();
        game.SeesText(LoseScreen.CloseNoteKey);
        Assert.Empty(Journey.SpiltTexts(screen.Node));
        game.Picture($"results/lose-close-note-{reason}-{width}x{height}");

        game.Click("Close");
        game.SeesNo<LoseScreen>();
        game.UntilGalleryIsReady();
        // Not given back: the balance stays where the level's start left it.
        Assert.Equal(before, game.Balance(energy.Energy));
    }

    // A level of an event is paid with the event's energy as it starts; its lose screen still says what closing does.
    [Fact]
    public void AnEventLevelsLoseScreenSaysTheLevelIsLostOnClosing()
    {
        using var game = LocationSteps.RunningTrail(out var controller);
        game.Finish(game.Get<EventLocationPlayAction>().Do(controller, 1, null));
        game.UntilBoardIsReady();
        game.Get<WinLoseManager>().Lose(LoseReason.OutOfTime, "journey").Forget();
        game.Opened<LoseScreen, LoseWindowModel>();
        game.SeesText(LoseScreen.CloseNoteKey);
        game.Picture("results/lose-close-note-event");
    }
}
