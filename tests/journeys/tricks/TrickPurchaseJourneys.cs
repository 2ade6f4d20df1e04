using System.Globalization;
using Core.UI;
using Core.Advert;
using Game.Bank;
using Game.Tricks;
using static Core.Items.CommonItems;
using State = Game.Tricks.TrickButton.StateEnum;
using Game;

namespace Gemlace.Journeys.Tricks;

public sealed class TrickPurchaseJourneys
{
    private const int MagnetPrice = 120;
    private const int WandPrice = 150;

    [Fact]
    public void AReadyAdGrantsAndUsesARunOutTrickUnlessItIsClosedEarly()
    {
        using var game = Launch(12);
        var (tricks, coins) = (game.Get<TricksManager>(), game.Balance(Coin));
        PressForAd();
        game.CloseAd();
        Assert.False(tricks.IsTrickActive);

        game.Picture("tricks/ad-offer");
        PressForAd();
        game.WatchAd();
        game.Until(() => tricks.TricksUsedCount["magnet"] == 1, "the use");
        Assert.Equal((0, coins), (game.Balance(Magnet), game.Balance(Coin)));

        void PressForAd()
        {
            game.Until(() => game.ButtonOf(Magnet).State == State.AvailableForAd, "the ad offer");
            game.Press(Magnet);
        }
    }

    // The videos for a trick run out, and its bubble says what the next one costs: it leaves in sight the shelf's offer
    // under the shelf and the other tricks' buttons. It lay over the offer's "60" and beside the next trick's "+". (Where
    // the tricks stand in a column beside the board, only the board or a neighbour is beside the button.)
    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    public void TheWordThatTheVideosAreGoneLeavesTheShelfsOfferAndTheOtherTricksInSight(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { ScreenSize = new(width, height) });
        game.DropAdTokens();
        foreach (var item in new[] { ShelfCleaner, Magnet, Wand, ColourLens })
            game.SetBalance(item, 0);
        game.OpenLevel(12);
        var tricks = game.Get<TricksManager>();
        // A video a use, until the day's videos for the Magnet are gone.
        for (var used = 1; game.ButtonOf(Magnet).State != State.Unlocked; used++)
        {
            game.Until(() => game.ButtonOf(Magnet).State is State.AvailableForAd or State.Unlocked, "the Magnet's next offer");
            if (game.ButtonOf(Magnet).State == State.Unlocked)
                break;
            Assert.InRange(used, 1, 20);
            game.Press(Magnet);
            game.WatchAd();
            game.Until(() => tricks.TricksUsedCount["magnet"] == used && !tricks.IsTrickActive, "the use");
        }

        var bubble = game.Sees<Tooltip>(tooltip => tooltip.HasModel);
        game.Wait(0.5);
        game.Picture($"tricks/videos-gone-{width}x{height}", settleSeconds: 0);
        var plate = Journey.RectOf(bubble.Root.Find("Sheet") ?? bubble.Root);
        var magnet = game.ButtonOf(Magnet).Node;
        var pressed = Scene.FindAll<Game.CoreHUD>().SelectMany(hud => hud.Node.GetAllInChildren<Button>())
            .Where(button => button.Node.ActiveInHierarchy && button.IsInteractable && button.Node != magnet && !button.Node.IsChildOf(magnet) && !magnet.IsChildOf(button.Node))
            .Select(button => (button.Node.Name, Rect: Journey.RectOf(button.Node))).Where(part => part.Rect.Intersect(plate) is { Width: > 2, Height: > 2 }).ToList();
        Assert.True(pressed.Count == 0, $"At {width}x{height} the bubble {plate} lies over {string.Join(", ", pressed.Select(part => $"{part.Name} {part.Rect}"))}.");
    }

    // A click on a trick as its button turns from the lenses held to its price was meant for the lenses, and buys
    // nothing; so too when it is made in a moment of input off and kept until input is back, the price standing by then.
    [Fact]
    public void AClickKeptAsATrickTurnsToItsPriceBuysNothing()
    {
        using var game = Journey.Launch(Player.AtLevel(22).BeforeLaunch(launch => launch.Ads.FailsLoads = true));
        game.DropAdTokens();
        game.OpenLevel(22);
        var (button, coins) = (game.ButtonOf(ColourLens), game.Balance(Coin));
        game.Wait(1);

        game.SetBalance(ColourLens, 0);
        game.Until(() => button.IsSettling, "the lens to turn to its price");
        game.Wait(0.1);
        game.ClickInAMomentOfInputOff(Journey.PointOf(button._button.Node));
        game.Wait(1);
        Assert.Equal(coins, game.Balance(Coin));
        Assert.False(game.Get<TricksManager>().IsTrickActive, "The kept click took the lens up.");
    }

    // A trick that the player holds none of is bought on the click, with no question: its price stands whole on its
    // button beforehand, in every window, in sight and not under anything, and the click takes that and no more. On
    // level 22 the Colour Lens took its 200 coins so.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(1280, 720)]
    [InlineData(900, 600)]
    [InlineData(700, 900)]
    [InlineData(600, 1000)]
    public void TheClickThatBuysATrickHasItsPriceInSightBeforeIt(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(22).BeforeLaunch(launch => launch.Ads.FailsLoads = true) with { ScreenSize = new(width, height) });
        game.DropAdTokens();
        game.SetBalance(ColourLens, 0);
        game.OpenLevel(22);
        var (button, coins) = (game.ButtonOf(ColourLens), game.Balance(Coin));
        game.Until(() => button.State == State.Unlocked && !button.IsSettling, "the lens's price");
        game.Wait(1);
        game.Picture($"tricks/lens-price-{width}x{height}");

        var (tag, window) = (Journey.RectOf(button._priceTag), Screen.SafeArea);
        var price = button._priceTag.GetAllInChildren<Label>().Single(label => label.Node.ActiveInHierarchy).PlainText;
        Assert.Equal(("200", 1f), (price, button._look.Alpha));
        Assert.True(window.Contains(tag.Min) && window.Contains(tag.Max), $"At {width}x{height} the price {tag} runs out of the window {window}.");
        // Under the card's foot the tag hangs over the board's background, which a click there reaches; nothing else may.
        var hit = EventSystem.Raycast(Journey.PointOf(button._priceTag))?.Node;
        Assert.True(hit?.GetInParent<TrickButton>() == button || hit == game.Board._selectionClearer.Node, $"At {width}x{height} {hit?.Name} lies over the price {tag}.");

        game.Press(ColourLens);
        game.Until(() => game.Get<TricksManager>().IsTrickActive, "the lens at work");
        Assert.Equal((coins - 200, 1), (game.Balance(Coin), game.Balance(ColourLens)));
    }

    [Fact]
    public void WithoutAnAdCoinsBuyAndUseOneAndTooFewOpenTheBank()
    {
        using var game = Launch(12, hasAds: false);
        game.SetBalance(Coin, MagnetPrice);
        game.Picture("tricks/coin-offer");
        game.Press(Magnet);
        game.UntilTrickEnds();
        Assert.Equal((0, 0, 1), (game.Balance(Magnet), game.Balance(Coin), game.Get<TricksManager>().TricksUsedCount["magnet"]));

        game.Press(Magnet);
        game.Sees<BankWindow>();
    }

    [Fact]
    public void TheRestoreWindowSellsThreeForCoinsOrOneForAnAdAndThenUsesOne()
    {
        using var game = Launch(31);
        var tricks = game.Get<TricksManager>();
        Assert.Equal(State.RestoreWindow, game.ButtonOf(Magnet).State);

        // Too poor: the bank, the window again, and closing that ends it.
        game.SetBalance(Coin, 3 * MagnetPrice - 1);
        game.Press(Magnet);
        game.Sees<TrickRestoreWindow>();
        game.Picture("tricks/restore");
        game.Click("360");
        game.Click("Close", game.Sees<BankWindow>().Node);
        game.Click("Close", game.Sees<TrickRestoreWindow>().Node);
        game.SeesNo<TrickRestoreWindow>();
        Assert.False(tricks.IsTrickActive);

        game.Press(Magnet);
        game.Click("trick.free");
        game.WatchAd();
        game.Click("Collect");
        game.Until(() => tricks.TricksUsedCount["magnet"] == 1, "the use");
        game.UntilTrickEnds();
        Assert.Equal(0, game.Balance(Magnet));

        game.SetBalance(Coin, 3 * MagnetPrice);
        game.Press(Magnet);
        game.Click("360");
        game.Until(() => tricks.TricksUsedCount["magnet"] == 2, "the use");
        Assert.Equal((2, 0), (game.Balance(Magnet), game.Balance(Coin)));
    }

    // Three Shelf Cleaners bought for 270 coins on level 33 swept the shelf at once, and the group the player held went
    // back to the frame cell it had just left: the press that opened the window goes on to use what it bought. The
    // window says so before the player pays, and the other two wait on the button.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void TheRestoreWindowSaysThatTheFirstTrickBoughtIsUsedAtOnce(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(33) with { ScreenSize = new(width, height) });
        game.DropAdTokens();
        game.SetBalance(ShelfCleaner, 0);
        game.OpenLevel(33);
        var tricks = game.Get<TricksManager>();
        var price = 3 * tricks.GetConfiguredTricks().Single(trick => trick.Item == ShelfCleaner).Price!.Amount;
        game.SetBalance(Coin, price);
        game.StashSome();
        Assert.NotEmpty(game.Board.Model.Stash.Blocks);

        game.Press(ShelfCleaner);
        var window = game.Sees<TrickRestoreWindow>();
        game.SeesText("used at once");
        Assert.Empty(Journey.SpiltTexts(window.Node));
        game.Picture($"tricks/restore-says-one-is-used-{width}x{height}");
        Assert.Equal(price.ToString(CultureInfo.InvariantCulture), window._restorePrice.Text);
        game.Click(window._button.Node);
        game.Until(() => tricks.TricksUsedCount["shelf_cleaner"] == 1, "the use");
        game.UntilTrickEnds();
        Assert.Equal((2, 0), (game.Balance(ShelfCleaner), game.Balance(Coin)));
        Assert.Empty(game.Board.Model.Stash.Blocks);
    }

    // The restore window's coin offer looked payable with too few coins. Its price button stays as it is, and a line
    // under the offers says that a click opens the shop, as it still does; the words keep their room when unsaid, so
    // the buttons stand in one place either way. And over a level with a banner the window stood higher than over one
    // without, so a second click where the last window's button had been missed it: it keeps its place with a banner up.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    public void TheRestoreWindowSaysWhereAPriceThePlayerCannotPayLeads(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(43).BeforeLaunch(launch => launch.Ads.FailsLoads = true) with { ScreenSize = new(width, height) });
        game.DropAdTokens();
        game.OpenLevel(43);
        var places = new List<Rect>();
        foreach (var trick in new[] { Magnet, ColourLens, Wand })
        {
            // A banner of a phone's height along the foot of the screen, up from the second window on.
            if (trick == ColourLens)
                Core.UI.SafeArea.RegisterUnsafeArea("a banner", AnchorPosition.BottomCenter, height / 14);
            game.SetBalance(trick, 0);
            game.SetBalance(Coin, trick == Wand ? 3 * WandPrice - 5 : 600);
            game.Press(trick);
            var window = game.Sees<TrickRestoreWindow>();
            game.Wait(1);
            places.Add(Journey.RectOf(window._button.Node));
            var short_ = trick == Wand;
            Assert.Equal(short_, game.ShowsText("trick.restore.short"));
            Assert.Equal(nameof(ButtonMode.Positive), window._button.State);
            game.Picture($"tricks/restore-{(short_ ? "short" : "paid")}-{width}x{height}");
            if (short_)
            {
                game.Click(window._button.Node);
                game.Sees<BankWindow>();
                break;
            }

            game.Click("Close", window.Node);
            game.SeesNo<TrickRestoreWindow>();
        }

        Assert.True(places.All(place => Math.Abs(place.Y - places[0].Y) < 1), $"The coin button stood at {string.Join(", ", places)}: without a banner, with one, and with too few coins.");
    }

    // The button turns from the video to its price when the day's last video for it has been used, or when an ad token
    // comes, which the button does not spend. A click that comes as it turns was aimed at the video: it buys nothing,
    // and once the price has stood a moment a click buys for coins as ever. Level 11 at 900x700 bought a Wand so, and
    // level 10 a Magnet after its sixth video. The button says so as it turns, so that the next click is an informed one.
    [Theory]
    [InlineData("the day's last video")]
    [InlineData("an ad token")]
    public void AClickAsTheVideoTurnsIntoAPriceBuysNothingUntilThePriceIsSeen(string change)
    {
        using var game = Journey.Launch(Player.AtLevel(11) with { ScreenSize = new(900, 700) });
        game.DropAdTokens();
        game.SetBalance(Wand, 0);
        game.SetBalance(Coin, 890);
        game.OpenLevel(11);
        var button = game.ButtonOf(Wand);
        game.Until(() => button.State == State.AvailableForAd, "the video offer");
        if (change == "an ad token")
            game.SetBalance(TokenAds, 1);
        else
        {
            var journal = game.Get<AdvertJournalKeeper>();
            for (var watched = 0; watched < 9; watched++)
                journal.Log(new AdvertEntry(AdvertType.Rewarded, "rewarded_wand", AdvertAction.Watch, AdvertType.Rewarded, AdvertStatus.Ready, AdvertResult.Success));
            game.Press(Wand);
            game.WatchAd();
            var aim = game.Board.Model.GetOpenCells().Where(cell => !cell.IsEmpty()).ToList()[^5].Position;
            game.Carry(game.Sees<WandTrickPicker>()._wandTrickPointer, game.PointOf(aim));
            game.Release();
        }

        // The button says that the video has gone and what the next one costs, before any click can buy it.
        game.Until(() => button.State == State.Unlocked, "the price");
        game.SeesText("trick.videosgone");
        Assert.True(game.ShowsText($"{WandPrice} coins"), "the words do not say what the next one costs");
        game.Picture($"tricks/videos-gone-{(change == "an ad token" ? "token" : "cap")}", settleSeconds: 0.3);
        Assert.True(button.IsSettling, "the words came after the button took clicks again");
        game.ClickAt(Journey.PointOf(button._button.Node));
        game.Step(2);
        Assert.Equal((890, 0, false), (game.Balance(Coin), game.Balance(Wand), game.Get<TricksManager>().IsTrickActive));
        game.Picture($"tricks/price-after-video-{(change == "an ad token" ? "token" : "cap")}", settleSeconds: 0);

        game.Press(Wand);
        game.Until(() => game.Get<TricksManager>().IsTrickActive, "the bought Wand");
        Assert.Equal(890 - WandPrice, game.Balance(Coin));
    }

    // The ad's close X stands where the level's settings gear stands under it: a hurried second click on the X, as the
    // ad goes, is the closing ad's, and opens no settings. Once the level is back in sight the gear answers as ever.
    [Fact]
    public void ASecondClickOnTheAdsCloseReachesNothingUnderIt()
    {
        using var game = Launch(12);
        game.Until(() => game.ButtonOf(Magnet).State == State.AvailableForAd, "the ad offer");
        game.Press(Magnet);
        var ad = game.Sees<Gemlace.Platform.HouseAdScreen>();
        game.Until(() => ad.IsFinished, "the ad to end");
        var close = Journey.PointOf(ad.Node.Root.GetAllInChildren<Button>().Single(button => button.Node.Name == Gemlace.Platform.HouseAdScreen.CloseName).Node);
        var gear = game.Find<Game.CoreKernel.Gemlace.UI.CoreSettingsButton>()!.Node;
        Assert.True(Journey.RectOf(gear).Contains(close), $"the close X at {close} lies off the gear {Journey.RectOf(gear)}");

        game.ClickAt(close);
        game.Step(4);
        game.ClickAt(close, early: true);
        game.Wait(1);
        Assert.False(game.Shows<Game.Settings.SettingsWindow>(), "the second click on the ad's X opened the settings");
        game.Picture("tricks/after-ad-closed-twice");

        game.UntilTrickEnds();
        game.Click(gear);
        game.Sees<Game.Settings.SettingsWindow>();
    }

    // A Wand had for a video is at work, waiting for its cell, the moment the ad has gone: a press on its button then
    // puts it away at once, and the Wand stays held for later.
    [Fact]
    public void AWandHadForAVideoIsPutAwayByAPressTheMomentItIsAtWork()
    {
        using var game = Journey.Launch(Player.AtLevel(11) with { ScreenSize = new(900, 700) });
        game.DropAdTokens();
        game.SetBalance(Wand, 0);
        game.OpenLevel(11);
        var button = game.ButtonOf(Wand);
        game.Until(() => button.State == State.AvailableForAd, "the video offer");
        game.Press(Wand);
        game.WatchAd();
        var tricks = game.Get<TricksManager>();
        game.Until(() => tricks.IsTrickActive, "the Wand at work");

        game.ClickAt(Journey.PointOf(button._button.Node));
        game.Step(2);
        Assert.Equal((false, 1), (tricks.IsTrickActive, game.Balance(Wand)));
    }

    [Fact]
    public void ThePriceIsGivenBackWhenTheGoodsCannotBeGranted()
    {
        using var game = Journey.Launch();
        game.Expect("Cannot grant");
        var coins = game.Balance(Coin);
        var unknownGoods = new ConsumablePack(new ItemReference(new string('f', 32)), 1);

        var result = game.Get<ItemManager>().Buy(game.Get<ItemConfig>(), new ConsumablePack(Coin, 50), unknownGoods, "magnet");

        Assert.Equal((TrickPurchaseResult.Refunded, coins), (result, game.Balance(Coin)));
    }

    [Fact]
    public void CodeCanAimAHeldTrickAndTheCheatTakesItsButtonAway()
    {
        using var game = Launch(12);
        var tricks = game.Get<TricksManager>();
        var (wand, cleaner) = (tricks.GetConfig<WandTrickConfigData>()!, tricks.GetConfig<ShelfCleanerTrickConfigData>()!);
        var cell = game.Board.Model.GetOpenCells()[0];

        Assert.False(game.Finish(tricks.TryUseTrickAsync(tricks.GetConfig<MagnetTrickConfigData>()!)));
        Assert.Throws<ArgumentException>(() => game.Finish(tricks.TryUseTrickAsync(cleaner, [cell.Position])));
        Assert.True(game.Finish(tricks.TryUseTrickAsync(wand, [cell.Position])));
        Assert.Equal((true, 2), (cell.IsComplete(), game.Balance(Wand)));

        tricks.RestoreUsedCount(new Dictionary<string, int> { ["magnet"] = -3, ["colour_lens"] = 2, ["gone"] = 1 });
        Assert.Equal([0, 0, 0, 2], tricks.TricksUsedCount.Values);

        tricks.CheatSetTrickAvailable(cleaner, false);
        game.Step(3);
        Assert.Equal([Magnet, Wand, ColourLens], Scene.FindAll<TrickButton>().Select(button => button.Model.Item));
    }

    private static Journey Launch(int level, bool hasAds = true)
    {
        var game = Journey.Launch(Player.AtLevel(level).BeforeLaunch(launch => launch.Ads.FailsLoads = !hasAds));
        game.DropAdTokens();
        game.SetBalance(Magnet, 0);
        game.OpenLevel(level);
        return game;
    }
}
