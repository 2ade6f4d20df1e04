using Game;
using Game.CoreKernel.Gemlace.UI;
using Game.Tutorials;
using Gemlace.Journeys.Economy;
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
        Assert.Equal((LevelTimerView.NORMAL, false), (timer.State, game.Shows<ArrowAdvisor>()));

        var coins = game.Balance(CommonItems.Coin);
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
        Assert.Equal(
            ["free 0 out_of_time", $"hard {price} out_of_time"],
            revives.Select(line => $"{line["source"]} {line["price"]} {line["reason"]}"));
    }

    [Fact]
    public void APlayerShortOfCoinsIsAskedAgainAndCanStartOver()
    {
        using var game = Journey.Launch(Player.AtLevel(3));
        game.Get<IProfileManager>().Get<CoreLoseProfile>().LoseForFreeRevive = true;
        game.Credit(new ConsumablePack(CommonItems.Coin, 1 - game.Balance(CommonItems.Coin)));
        game.Replay(level => level.SetTimer(90));

        var offer = game.RunOutOfTime().Model;
        game.Click("Price button");
        Assert.Equal(LoseWindowResult.NoMoney, game.Finish(offer.Result.NewWaiter()));
        game.Finish(offer.HideCompletion);
        game.Wait(1);
        if (!game.Shows<LoseScreen>())
            game.Click("Close");

        var states = game.Get<IGameStateHolder>();
        game.Click("lose.retry");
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
        game.Get<GameplayManager>().LevelRecord!.CompletionsCounter = 1;
        game.Replay(level => level.SetTimer(90));
        screen = game.RunOutOfTime();
        Assert.False(screen._levelText.Node.ActiveInHierarchy);
        Assert.False(game.ShowsText("lose.level"));
    }
}
