using Game;
using Gemlace.Journeys.Tutorials;
using Game.CoreKernel.Gemlace.UI;
using Game.Gameplay;
using Gemlace.Journeys.Economy;

namespace Gemlace.Journeys.Results;

public sealed class AdRewardJourneys
{
    [Fact]
    public void EachFinishedAdAddsTheBaseCoinsUntilTheLimit()
    {
        using var game = Launch(Player.AtLevel(3));
        var coins = game.Balance(CommonItems.Coin);
        game.SolveBoard();
        var screen = game.Opened<WinScreen, WinScreenModel>();
        var (model, reward) = (screen.Model, screen.Model.CoinsIn(screen.Model.Packs));
        // "+40 more" on the gold button said neither that a video pays it nor that it doubles the coins: the words
        // under the rewards say both, for as long as the button is there.
        var note = screen._parts.TicketNote.GetInChildren<Label>()!;
        game.Until(() => note.Node.ActiveInHierarchy, "the words on the video");
        Assert.Equal($"The gold button plays a short video for x2\u00A0coins, {reward} \uFFFC more at once.", note.PlainText);
        game.Picture("results/win-ad", settleSeconds: 1.4);

        ClickAd(game, screen._parts.AdsButton);
        game.CloseAd();
        Assert.Equal(coins + reward, game.Balance(CommonItems.Coin));

        for (var watched = 1; watched <= model.RewardsAdMultiplier; watched++)
        {
            ClickAd(game, screen._parts.AdsButton);
            game.WatchAd();
            game.SeesText($"+{reward * (watched + 1)}");
            game.CounterShows(CommonItems.Coin, coins + reward * (watched + 1));
        }

        Assert.False(game.CanClick("Ad button"));
        Assert.False(note.Node.ActiveInHierarchy, "The words on the video stay after its button has gone.");
        game.Picture("results/win-multiplied");
    }

    // A reward's name, asked for a moment before the ad, came up under the ad, and the bubble took the press on the
    // ad's close to put itself away: the close did nothing, and the game waited behind the ad. The next ad, watched
    // out, still pays once.
    [Fact]
    public void AnAdOverARewardsNameClosesAtTheFirstPress()
    {
        using var game = Launch(Player.AtLevel(3));
        var coins = game.Balance(CommonItems.Coin);
        game.SolveBoard();
        var screen = game.Opened<WinScreen, WinScreenModel>();
        var reward = screen.Model.CoinsIn(screen.Model.Packs);
        var coin = screen.Node.GetAllInChildren<WinScreenRewardItemView>()
            .First(view => view.Node.ActiveInHierarchy && view.Model?.Pack.Reference == CommonItems.Coin);
        game.Until(() => screen._parts.AdsButton.Status == AdvertStatus.Ready, "an ad to be ready");

        game.Click(coin.Node);
        game.Click(screen._parts.AdsButton.Node);
        game.Until(() => game.ShowsAd && Bubble(game) is not null, "the coins' name under the ad");
        game.Wait(1);
        Assert.NotNull(Bubble(game));
        game.CloseAd();
        Assert.Equal(coins + reward, game.Balance(CommonItems.Coin));

        game.Until(() => Bubble(game) is null, "the coins' name to go");
        ClickAd(game, screen._parts.AdsButton);
        game.WatchAd();
        game.SeesText($"+{reward * 2}");
        game.Wait(1);
        Assert.Equal(coins + 2 * reward, game.Balance(CommonItems.Coin));
    }

    // The gold button's words, "+40, 1 ticket", shrank to fit one line and were drawn at about 28 units: they wrap
    // instead, and are drawn no smaller than the type's smallest size.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    [InlineData(900, 700)]
    public void TheTicketButtonsWordsAreNoSmallerThanTheTypeAllows(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(3) with { ScreenSize = new(width, height) });
        game.UntilBoardIsReady();
        game.SolveBoard();
        var screen = game.Opened<WinScreen, WinScreenModel>();
        game.Until(() => screen._parts.AdsButton.Status == AdvertStatus.Instant, "the ticket to stand in for the ad");
        game.Wait(1.4);
        game.Picture($"results/win-ticket-button-{width}x{height}", settleSeconds: 0);
        var caption = screen._parts.MultiplierText.Target;
        var canvas = screen.Node.GetInParent<Canvas>()!.Root.Node;
        var units = caption.FittedFontSize * Journey.RectOf(caption.Node).Height / caption.Node.Height * canvas.Width / Journey.RectOf(canvas).Width;
        Assert.True(units >= Kit.SmallestType - 0.5f, $"\"{caption.PlainText}\" is drawn at {units:0.0} units.");
        Assert.True(caption.TextBounds.Width <= caption.Node.Width + 1, $"\"{caption.PlainText}\" runs out of its button.");
    }

    // A new player holds a few skip-ad tickets. The button says that one stands in for the ad, so a reward that doubles
    // with no ad on screen is no surprise; beside a reward of coins and energy, the screen's word says what the gold
    // button gives, in coins and how many, without asking the player to know ads already. The tickets go by the shop's
    // name for them: "ad tickets" here and "Skip-ad tickets" in the shop read as two things.
    [Fact]
    public void AHeldTicketIsNamedOnTheButtonAndDoublesTheRewardWithNoAd()
    {
        using var game = Journey.Launch(Player.AtLevel(3));
        game.UntilBoardIsReady();
        var (coins, tickets) = (game.Balance(CommonItems.Coin), game.Balance(CommonItems.TokenAds));
        Assert.True(tickets > 0, "A new player holds no ad tickets.");
        game.SolveBoard();
        var screen = game.Opened<WinScreen, WinScreenModel>();
        var reward = screen.Model.CoinsIn(screen.Model.Packs);
        var button = screen._parts.AdsButton;
        game.Until(() => button.Status == AdvertStatus.Instant, "the ticket to stand in for the ad");
        Assert.Equal("win.watch.ticket", screen._parts.MultiplierText.Key);
        // The button counts the tickets held, and the screen says what one does.
        var count = button.Node.GetInChildren<AdTicketCount>()!._label;
        game.Until(() => count.PlainText == $"{tickets}" && count.Node.ActiveInHierarchy, "the tickets to be counted on the button");
        game.SeesText("win.watch.ticket.gift");
        var note = screen._parts.TicketNote.GetInChildren<Label>()!;
        Assert.Contains($"{reward} \uFFFC", note.PlainText);
        // Said to a player who may not have met an ad yet (level 1's win): where the tickets came from and what the gold
        // button gives, not what an ad is.
        Assert.Equal($"You start with {tickets} skip-ad tickets: the gold button spends one in place of an ad for x2\u00A0coins, {reward} \uFFFC more at once.", note.PlainText);
        Assert.Empty(Journey.SpiltTexts(screen._parts.TicketNote));
        // "Ticket +40": the words hold together on two lines, where "+40, / 1 ticket" broke at its comma, and the button
        // names what it spends with no colon, as a label's.
        Assert.Matches($@"^Ticket \+{reward}[ \u00A0]\uFFFC$", screen._parts.MultiplierText.Target.PlainText);
        game.Picture("results/win-ticket", settleSeconds: 1.4);
        var picture = screen._icon.Node;
        var seat = Journey.PointOf(picture);

        game.Click(button.Node);
        game.SeesText($"+{reward * 2}");
        Assert.False(game.ShowsAd);
        Assert.Equal((coins + 2 * reward, tickets - 1), (game.Balance(CommonItems.Coin), game.Balance(CommonItems.TokenAds)));
        // The ticket is spent and its button gone: the line about what a ticket does goes with it.
        game.Until(() => !button.Node.ActiveInHierarchy, "the ad button to go");
        game.Wait(1.5);
        Assert.False(game.ShowsText("win.watch.ticket.gift"), "The ticket's sentence stays after the ticket was used.");
        // The dialog keeps its size: the picture the player looks at does not jump when the ticket is spent.
        Assert.True(Vector2.Distance(seat, Journey.PointOf(picture)) < 1, $"The picture moved from {seat} to {Journey.PointOf(picture)}.");
        game.Picture("results/win-ticket-used");
    }

    // The sentence under the rewards explains the ticket to a player who is learning it, on the first few wins that
    // offer one; after that the gold button's own "Ticket" says it, and the words no longer stand on every win.
    [Theory]
    [InlineData(WinScreen.TicketNoteWins - 1, true)]
    [InlineData(WinScreen.TicketNoteWins, false)]
    public void TheTicketsSentenceIsForTheFirstWinsThatOfferATicket(int winsTold, bool told)
    {
        using var game = Journey.Launch(Player.AtLevel(3));
        var storage = game.Get<IProfileManager>().Get<StorageProfile>();
        storage.Set(WinScreen.TicketNoteWinsKey, winsTold);
        game.UntilBoardIsReady();
        game.SolveBoard();
        var screen = game.Opened<WinScreen, WinScreenModel>();
        game.Until(() => screen._parts.AdsButton.Status == AdvertStatus.Instant, "the ticket to stand in for the ad");
        game.Wait(1.4);
        Assert.Equal("win.watch.ticket", screen._parts.MultiplierText.Key);
        Assert.Equal(told, game.ShowsText("win.watch.ticket.gives"));
        Assert.Equal(told ? winsTold + 1 : winsTold, storage.GetInt(WinScreen.TicketNoteWinsKey));
        game.Picture($"results/win-ticket-told-{told}".ToLowerInvariant());
    }

    // The win that no longer explains the ticket keeps the sentence's room, so that Continue and the gold button stand
    // where they stood on the wins that did: a player who has learnt where they are does not find them moved.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheButtonsStandInOnePlaceWhetherOrNotTheTicketIsExplained(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(2) with { ScreenSize = new(width, height) });
        game.Get<IProfileManager>().Get<StorageProfile>().Set(WinScreen.TicketNoteWinsKey, WinScreen.TicketNoteWins - 1);
        var places = new List<(Vector2 Next, Vector2 Ticket)>();
        foreach (var told in new[] { true, false })
        {
            game.UntilBoardIsReady();
            game.SolveBoard();
            var screen = game.Opened<WinScreen, WinScreenModel>();
            game.Until(() => screen._parts.AdsButton.Status == AdvertStatus.Instant, "the ticket to stand in for the ad");
            game.Wait(1.4);
            Assert.Equal(told, game.ShowsText("win.watch.ticket.gives"));
            places.Add((Journey.PointOf(screen._parts.Next.Node), Journey.PointOf(screen._parts.WatchAd.Node)));
            game.Picture($"results/win-buttons-told-{told}-{width}x{height}".ToLowerInvariant());
            game.Click(screen._parts.Next.Node);
            game.UntilNotLoading();
        }

        Assert.True(Vector2.Distance(places[0].Next, places[1].Next) < 1, $"Continue moved from {places[0].Next} to {places[1].Next}.");
        Assert.True(Vector2.Distance(places[0].Ticket, places[1].Ticket) < 1, $"The gold button moved from {places[0].Ticket} to {places[1].Ticket}.");
    }

    // A new player meets ad tickets on the very first win screen, with no word of where they came from: the first win
    // that explains them says they are the gift every player starts with, while the count held is that gift's; later
    // wins, or a count that has moved, say only what the gold button gives.
    [Theory]
    [InlineData(0, 0, "win.watch.ticket.gift")]
    [InlineData(0, 2, "win.watch.ticket.gives")]
    [InlineData(1, 0, "win.watch.ticket.gives")]
    public void TheFirstWinThatOffersATicketSaysWhereTheTicketsCameFrom(int winsTold, int ticketsWon, string said)
    {
        using var game = Journey.Launch(Player.New);
        game.Get<IProfileManager>().Get<StorageProfile>().Set(WinScreen.TicketNoteWinsKey, winsTold);
        if (ticketsWon > 0)
            game.Get<ItemManager>().Apply(new Transaction(TransactionType.Free, new ConsumablePack(CommonItems.TokenAds, ticketsWon), "journey"));
        game.UntilBoardIsReady();
        game.SolveBoard();
        var screen = game.Opened<WinScreen, WinScreenModel>();
        game.Until(() => screen._parts.AdsButton.Status == AdvertStatus.Instant, "the ticket to stand in for the ad");
        game.SeesText(said);
        game.Wait(1.4);
        game.Picture($"results/win-first-ticket-{winsTold}-{ticketsWon}");
    }

    // The ticket's words under the rewards stand in a dialog scaled down to the window, more so under a banner; the
    // longer Spanish ones were shrunk to their box as well, and came out under the smallest type the game uses.
    [Theory]
    [InlineData(540, 960, 3, "en")]
    [InlineData(900, 700, 3, "en")]
    [InlineData(400, 700, 3, "en")]
    [InlineData(540, 960, 30, "es")]
    [InlineData(900, 700, 30, "es")]
    [InlineData(400, 700, 30, "es")]
    public void TheTicketsWordsAreNoSmallerThanTheTypeAllows(int width, int height, int level, string language)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new(width, height), Language = language });
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(level);
        game.UntilBoardIsReady();
        game.SolveBoard();
        // From the gallery on, an interstitial may come first.
        if (level > 10)
            game.UntilTheWayHome();
        var screen = game.Sees<WinScreen>();
        // The first win that offers a ticket says the most: where the tickets came from as well.
        game.SeesText("win.watch.ticket.gift");
        game.Wait(1.4);
        game.Picture($"results/win-ticket-{level}-{language}-{width}x{height}", settleSeconds: 0);
        var note = screen._parts.TicketNote.GetInChildren<Label>()!;
        var canvas = screen.Node.GetInParent<Canvas>()!.Root.Node;
        var units = note.FittedFontSize * Journey.RectOf(note.Node).Height / note.Node.Height * canvas.Width / Journey.RectOf(canvas).Width;
        Assert.True(units >= Kit.SmallestType - 0.5f, $"\"{note.PlainText}\" is drawn at {units:0.0} units.");
    }

    [Fact]
    public void OnlyAFinishedAdRevives()
    {
        using var game = Launch(Player.AtLevel(3));
        game.Get<IProfileManager>().Get<CoreLoseProfile>().LoseForFreeRevive = true;
        game.Replay(level => level.SetTimer(90));
        game.Wait(3);
        var coins = game.Balance(CommonItems.Coin);

        var screen = game.RunOutOfTime();
        game.Picture("results/lose-ad");
        ClickAd(game, screen._adsButton);
        game.CloseAd();
        Assert.False(screen.Model.Result.NewWaiter().IsCompleted);

        ClickAd(game, screen._adsButton);
        game.WatchAd();
        game.UntilBoardIsReady();
        Assert.Equal(coins, game.Balance(CommonItems.Coin));
    }

    [Fact]
    public void AStarClaimedAtACheckpointPaysAWinAndCountsAtTheEnd()
    {
        using var game = Launch(WithIncentStars());
        var (stars, clock) = (game.Get<GameplayIncentStarsManager>(), game.Get<GameTimeManager>());
        var coins = game.Balance(CommonItems.Coin);
        game.Click("Incent stars");
        game.Click("adstars.play");

        game.SolveBoard(until: () => stars.ReachedCheckpoints > 0);
        var window = game.Opened<AdStarsWindow, AdStarsWindowModel>();
        var timeLeft = clock.Countdown;
        game.Picture("results/ad-stars", settleSeconds: 1.2);
        ClickAd(game, window._claimButton);
        game.WatchAd();

        var prize = game.Opened<IntermediateWinScreen, IntermediateWinScreenModel>().Model;
        Assert.Equal((coins + prize.CoinsIn(prize.Packs), timeLeft), (game.Balance(CommonItems.Coin), clock.Countdown));
        game.Picture("results/star-claimed", settleSeconds: 2);
        game.Back();
        game.UntilBoardIsReady();
        game.Picture("results/hud-incent");

        game.Get<WinLoseManager>().Exit(WinLoseManager.SettingsExitSource).Forget();
        // Leaving from the menu keeps the level to be taken up again, so the words that it is lost are not there.
        game.Opened<LoseScreen, LoseWindowModel>();
        Assert.False(game.ShowsText(LoseScreen.CloseNoteKey));
        game.Click("adstars.lose.back");
        game.SeesNo<LoseScreen>();

        game.Get<GameplayManager>().BoardController.ForceEndGame().Forget();
        var screen = game.Opened<WinScreen, WinScreenModel>();
        Assert.Equal(2, screen._headerStars.Count(star => star.ActiveInHierarchy));
        game.Picture("results/win-incent", settleSeconds: 2);
    }

    [Fact]
    public void AFreeStarNeedsNoAdAndCannotBeRefused()
    {
        using var game = Launch(WithIncentStars());
        var stars = game.Get<GameplayIncentStarsManager>();
        stars.RequestFreeStar();
        game.SolveBoard(until: () => stars.ReachedCheckpoints > 0);
        game.Opened<AdStarsWindow, AdStarsWindowModel>();

        game.Back();
        game.Wait(1);
        Assert.False(game.CanClick("Close"));
        game.Click("adstars.claim.free");
        game.Click("adstars.continue");
        Assert.Equal(2, stars.CurrentStars);
    }

    /// <summary>Without ad tickets, which would stand in for the ads.</summary>
    private static Journey Launch(Player player)
    {
        var game = Journey.Launch(player);
        game.UntilBoardIsReady();
        if (game.Balance(CommonItems.TokenAds) is > 0 and var tickets)
            game.Credit(new ConsumablePack(CommonItems.TokenAds, -tickets));
        return game;
    }

    /// <summary>Outside the move-stars cohort, on a timed level of three stars.</summary>
    private static Player WithIncentStars() => Player.AtLevel(3).BeforeLaunch(game =>
    {
        game.Server.Schedule.Tests.Edit(ExperimentsManager.META_STAR_PROGRESSION_TEST_ID, test => test with { Cohort = "A" });
        var saga = Assets.Single<SagaAsset>().Config;
        saga.Pages[0].SetIncentStarsToUnlockNext(1);
        saga.Entries[2].SetIncentStars(3);
        saga.Entries[2].SetTimer(600);
    });

    private static Core.UI.Tooltip? Bubble(Journey game) => game.Find<Core.UI.Tooltip>(tip => tip.Node.ActiveInHierarchy);

    private static void ClickAd(Journey game, AdvertPlacementView button)
    {
        game.Until(() => button.Status == AdvertStatus.Ready, "an ad to be ready");
        game.Click(button.Node);
    }
}
