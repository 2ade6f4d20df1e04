using Core.UI;
using Game.Bank;
using Game.Offers;
using Game.Purchasing;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Offers;
using Gemlace.Platform;
using Gemlace.Server;

namespace Gemlace.Journeys.Store;

public sealed class BankJourneys
{
    // In a short wide window the shop stood as a narrow column between two wide strips of backdrop: there the offers
    // stand in a column beside the packs, over the window's width, and a tall window keeps one column.
    [Theory]
    [InlineData(900, 700, true)]
    [InlineData(1280, 720, true)]
    [InlineData(540, 960, false)]
    public void A_wide_window_sets_the_packs_beside_the_offers(int width, int height, bool beside)
    {
        using var game = StoreSteps.PastTheWelcomeKit(width, height);
        var bank = game.OpenShop();
        game.Wait(1);
        var offers = Journey.RectOf(bank._containers.Single(shelf => shelf.Type == BankItemType.Offer).Node);
        var coins = Journey.RectOf(bank._containers.Single(shelf => shelf.Type == BankItemType.Pack).Node);
        var shelves = bank._containers.Where(shelf => shelf.Node.ActiveInHierarchy && shelf.Count > 0).Select(shelf => Journey.RectOf(shelf.Node)).ToList();
        if (beside)
        {
            Assert.True(coins.X >= offers.XMax && coins.Y < offers.YMax && coins.YMax > offers.Y,
                $"The coins {coins} do not stand beside the offers {offers}.");
            var (left, right) = (shelves.Min(rect => rect.X), shelves.Max(rect => rect.XMax));
            // The portrait column that the shop stood in is three quarters of the window's height wide; the shelves
            // spread well past it, though drawn small enough that the first grid of packs ends above the tab bar.
            Assert.True(left >= 0 && right <= width && right - left > 1.35f * 0.75f * height,
                $"The shelves reach from {left:0} to {right:0} of a window {width} wide.");
            Assert.True(game.CanClick(bank._containers.Single(shelf => shelf.Type == BankItemType.Pack).Node.GetAllInChildren<BankItemView>()[0]._button!.Node));

            // At the list's top every price of the first grid of packs stands above the tab bar and its raised tab: at
            // 900x700 the second row's prices opened under the bar.
            var bar = game.Sees<SwitchMenu>().Node.GetAllInChildren<Graphic>().Where(graphic => graphic.Node.ActiveInHierarchy)
                .Select(graphic => Journey.RectOf(graphic.Node)).Where(rect => rect.Width > 0).Max(rect => rect.YMax);
            foreach (var tile in bank._containers.Single(shelf => shelf.Type == BankItemType.Pack).Node.GetAllInChildren<BankItemView>())
            {
                var price = Journey.RectOf(tile._button!.Node);
                Assert.True(price.Y >= Math.Min(bar, height) - 1, $"A coin pack's price {price} opens under the tab bar, whose top is at {bar:0}.");
            }
        }
        else
        {
            Assert.True(coins.Y + 1 < offers.Y || coins.YMax - 1 > offers.YMax, $"The coins {coins} stand beside the offers {offers} in a tall window.");
        }

        game.Picture($"store/bank-wide-{width}x{height}", settleSeconds: 0.5);


        // A coin tile keeps one look at every window size: drawn a little smaller beside the offers, its amounts were
        // brown at 900x700 and white in their outline at 1280x720.
        var amounts = bank._containers.Single(shelf => shelf.Type == BankItemType.Pack).Node.GetAllInChildren<BankItemView>()
            .SelectMany(tile => tile._packs!.Node.GetAllInChildren<Label>()).Where(label => label.PlainText.Any(char.IsDigit)).ToList();
        Assert.NotEmpty(amounts);
        Assert.All(amounts, label => Assert.Same(Ink.WhiteOnCream, label.Style));

        // A window turned from one shape to the other takes the other layout, with every shelf in its place.
        var order = bank._containers.Select(shelf => shelf.Node.SiblingIndex).ToList();
        game.Resize(height, width);
        game.Wait(1);
        game.Resize(width, height);
        game.Wait(1);
        Assert.Equal(order, bank._containers.Select(shelf => shelf.Node.SiblingIndex).ToList());
        var again = Journey.RectOf(bank._containers.Single(shelf => shelf.Type == BankItemType.Pack).Node);
        Assert.True(Math.Abs(again.X - coins.X) < 2 && Math.Abs(again.Width - coins.Width) < 2, $"The coins stand at {again}, where they stood at {coins}.");
        Assert.True(game.CanClick(bank._containers.Single(shelf => shelf.Type == BankItemType.Offer).Node.GetAllInChildren<BankItemView>()[0]._button!.Node),
            "The first offer's price takes no click after the window changed its shape and back.");
    }

    // A shop opened in a tall window and then widened stands as one opened wide: sized for a list it measured while its
    // columns were still away, the packs stood large, their second row under the tab bar.
    [Fact]
    public void A_shop_widened_while_open_stands_as_one_opened_wide()
    {
        using var game = StoreSteps.PastTheWelcomeKit(540, 960);
        var bank = game.OpenShop();
        game.Resize(900, 700);
        game.Wait(1);
        var widened = Journey.RectOf(bank._containers.Single(shelf => shelf.Type == BankItemType.Pack).Node);

        game.Click("main.hud.tab.home");
        game.SeesNo<BankWindow>();
        bank = game.OpenShop();
        game.Wait(1);
        var opened = Journey.RectOf(bank._containers.Single(shelf => shelf.Type == BankItemType.Pack).Node);
        Assert.True(Math.Abs(widened.Width - opened.Width) < 2 && Math.Abs(widened.X - opened.X) < 2,
            $"The coins stand at {widened} in the widened shop, and at {opened} in one opened wide.");
    }

    /// <summary>A level-33 player on the Saturday the Coin Rush offer runs, once its campaign has come in.</summary>
    private static Journey CoinRushShopper(int width, int height)
    {
        var game = OfferSteps.Meet("CoinRush", 33, player => player with { StartUtc = new(2026, 6, 6, 12, 0, 0, DateTimeKind.Utc), ScreenSize = new(width, height) });
        game.AwaitCampaign<LoadableCoinsOfferModel>();
        return game;
    }

    // A coin offer's card holds one pack: its amount reads beside its coin at about the size of its price, where it lay
    // squeezed under the coin in the small type of a crowded row. The two packs of the offer read as two sales.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void A_coin_offers_card_reads_its_one_amount_beside_its_coin(int width, int height)
    {
        using var game = CoinRushShopper(width, height);
        game.Click("main.hud.tab.shop");
        game.Opened<CoinsOfferWindow>();
        game.CloseOffer();
        game.Sees<CoinsBankOfferItemView>();
        game.Wait(1);
        game.Picture($"store/coin-offer-cards-{width}x{height}");

        var cards = Scene.FindAll<CoinsBankOfferItemView>().Where(card => card.Node.ActiveInHierarchy).ToList();
        Assert.Equal(["3 000", "6 500"], cards.Select(card => card._packs!.Node.GetAllInChildren<Label>().Single(label => label.Node.ActiveInHierarchy).PlainText).Order());
        foreach (var card in cards)
        {
            var pack = card._packs!.Node.GetAllInChildren<PackView>().Single();
            var (amount, coin) = (Journey.RectOf(pack._label!.Node), Journey.RectOf(pack._image!.Node));
            var price = card._button!.Node.GetAllInChildren<Label>().First(label => label.Node.ActiveInHierarchy && label.PlainText.StartsWith('$'));
            Assert.True(amount.X >= coin.XMax - 1, $"The amount {amount} does not stand beside its coin {coin}.");
            Assert.True(DrawnSize(pack._label!) >= 0.8f * DrawnSize(price),
                $"The amount \"{pack._label!.PlainText}\" is drawn at {DrawnSize(pack._label!):0.0} px beside its price at {DrawnSize(price):0.0} px.");
        }
    }

    // A purchase left to its payment is marked where it is sold: its rows, in the offer's window and on its card in the
    // shop, say that the payment is awaited where they went on showing the price to buy it again, and show the price
    // again once the store has delivered it or the payment was turned down. The second try is answered with the
    // waiting words.
    [Fact]
    public void A_pack_left_to_its_payment_reads_as_awaited_on_its_rows_until_the_store_delivers_or_refuses_it()
    {
        const string awaited = PurchasingPriceView.AwaitingPayment;
        using var game = CoinRushShopper(540, 960);
        game.Click("main.hud.tab.shop");
        game.Opened<CoinsOfferWindow>();
        var row = game.Product<OfferProductIAP>("rush1");
        Assert.False(game.ShowsText(awaited, row), "A pack never bought reads as awaited.");
        game.Click("Buy", row);
        game.GiveUpWaiting();
        Assert.True(game.ShowsText(awaited, row), "The pack left to its payment still offers itself at its price.");
        Assert.False(game.ShowsText(awaited, game.Product<OfferProductIAP>("rush2")), "The other pack reads as awaited too.");
        game.Picture("offers/coin-rush-awaits-its-payment");
        game.CloseOffer();
        game.Sees<CoinsBankOfferItemView>();
        Assert.Single(AwaitedCards());
        game.Picture("store/coin-rush-card-awaits-its-payment");

        game.Billing.DeliverUnfinished();
        game.CollectAll();
        game.Until(() => AwaitedCards().Count == 0, "the paid pack's card to stop waiting");
        Assert.Equal(1, game.Payments().PaymentCNT);

        var pouch = game.Item(StoreSteps.Pouch);
        game.Buy(StoreSteps.Pouch);
        game.GiveUpWaiting();
        Assert.True(game.ShowsText(awaited, pouch.Node), "The shop's pack left to its payment still offers itself at its price.");
        game.Expect("ExistingPurchasePending");
        game.Buy(StoreSteps.Pouch);
        game.SeesText("purchase.pending.text");
        Assert.Null(game.Billing.Sheet);
        game.Click("button.ok");
        Assert.True(game.ShowsText(awaited, pouch.Node), "The pack refused a second purchase no longer reads as awaited.");

        game.Expect("PaymentDeclined");
        game.Billing.DeclineUnfinished();
        game.Until(() => game.ShowsText("$4.99", pouch.Node), "the refused pack's price");
        Assert.False(game.ShowsText(awaited, pouch.Node));
        game.Buy(StoreSteps.Pouch);
        game.ConfirmPurchase();
        game.CollectAll();
        Assert.Equal(2, game.Payments().PaymentCNT);

        static List<CoinsBankOfferItemView> AwaitedCards() => [.. Scene.FindAll<CoinsBankOfferItemView>()
            .Where(card => card.Node.ActiveInHierarchy && card._priceView is { IsAwaitingPayment: true, _price.Key: awaited })];
    }

    // The struck full price of a Coin Rush pack lay over the top of its price's button, its figures meeting the
    // button's rim, in the offer's window and on its cards in the shop: it stands wholly above the button, clear of the
    // price, and of the card's tray and its figures.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void A_struck_full_price_stands_above_its_button_clear_of_the_price(int width, int height)
    {
        using var game = CoinRushShopper(width, height);
        game.Click("main.hud.tab.shop");
        var window = game.Opened<CoinsOfferWindow>();
        game.Wait(1);
        game.Picture($"store/coin-rush-struck-prices-{width}x{height}");
        // The two packs' rows and the bundle's, which strikes out the packs' whole prices added up.
        AssertStruckPricesClear(window.Node, 3);
        game.CloseOffer();
        game.Sees<CoinsBankOfferItemView>();
        game.Wait(1);
        game.Picture($"store/coin-rush-cards-struck-prices-{width}x{height}");
        AssertStruckPricesClear(game.Sees<BankWindow>().Node, 2);

        static void AssertStruckPricesClear(Node within, int count)
        {
            var struck = within.GetAllInChildren<PurchasingPriceView>()
                .Where(view => view.Node.ActiveInHierarchy && view._sourcePrice is { Node.ActiveInHierarchy: true })
                .ToList();
            Assert.Equal(count, struck.Count);
            foreach (var view in struck)
            {
                var pill = Journey.RectOf(view._sourcePrice!.Node);
                var button = Journey.RectOf(view.Node.GetInParent<KitButton>()!.Node);
                var over = MathF.Min(pill.YMax, button.YMax) - MathF.Max(pill.Y, button.Y);
                Assert.True(over <= 0.5f, $"The struck price {pill} lies {over:0.0} px over its button {button}.");
                var card = view.Node.GetInParent<BankItemView>()?.Node ?? view.Node.GetInParent<OfferProductIAPView>()!.Node;
                var figures = card.GetAllInChildren<Label>()
                    .Where(label => label.Node.ActiveInHierarchy && !label.Node.IsChildOf(view.Node) && label.PlainText.Length > 0)
                    .Select(label => (label.PlainText, Rect: Journey.RectOf(label.Node)));
                Assert.All(figures, figure => Assert.False(figure.Rect.Overlaps(pill), $"The struck price {pill} lies over \"{figure.PlainText}\" {figure.Rect}."));
            }
        }
    }

    // A bundle's card of four packs ran them past its tray's ends, where its first and last pictures were cut by the
    // tray's edge; at every size each pack of an offer's or a bundle's card stands in its tray, its figure whole and
    // drawn at the game's smallest type at least, also in a wide window's column drawn smaller beside the coins.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void Every_pack_of_an_offers_card_stands_in_its_tray_and_reads_at_the_smallest_type(int width, int height)
    {
        using var game = StoreSteps.PastTheWelcomeKit(width, height);
        var bank = game.OpenShop();
        var carousel = bank._containers.Single(shelf => shelf.Type == BankItemType.Bundle).Node.GetAllInChildren<ScrollRect>().Single().Node.WorldRect;
        BankItemView? Royal() => Scene.FindAll<BankItemView>().FirstOrDefault(card => card.Node.ActiveInHierarchy && card.Node.WorldRect.X >= carousel.X
            && card.Node.WorldRect.XMax <= carousel.XMax && card._packs!.Node.GetAllInChildren<Label>().Any(label => label.PlainText == "18 000"));
        game.Until(() => Royal() is not null, "the bundle of four packs to come round");
        game.Wait(1);
        game.Picture($"store/bank-royal-card-{width}x{height}");

        var canvas = bank.Node.GetInParent<Canvas>()!.Root.Node;
        var units = canvas.Width / Journey.RectOf(canvas).Width;
        var cards = Scene.FindAll<BankItemView>().Where(card => card.Node.ActiveInHierarchy && card.Node.Height == BankItemView.BannerSize.Y
            && card._packs!.Node.GetAllInChildren<PackView>().Count > 1).ToList();
        Assert.Contains(Royal(), cards);
        foreach (var card in cards)
        {
            var tray = Journey.RectOf(card._packs!.Node.Parent!);
            foreach (var pack in card._packs.Node.GetAllInChildren<PackView>().Where(pack => pack.Node.ActiveInHierarchy))
            {
                var (rect, label) = (Journey.RectOf(pack.Node), pack._label!);
                Assert.True(rect.X >= tray.X - 0.5f && rect.XMax <= tray.XMax + 0.5f,
                    $"The pack \"{label.PlainText}\" of {card.Node.Name} at {rect} runs past its tray {tray}.");
                var drawn = label.FittedFontSize * Journey.RectOf(label.Node).Height / label.Node.Height * units;
                Assert.True(drawn >= Kit.SmallestType - 0.5f, $"The figure \"{label.PlainText}\" is drawn at {drawn:0.0} units.");
            }
        }
    }

    // An energy tile's two amounts share its row: drawn smaller in a wide window's column, they fell under the
    // smallest type.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void An_energy_tiles_amounts_stand_in_their_tile_and_read_at_the_smallest_type(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { ScreenSize = new(width, height) });
        game.Click("main.hud.tab.shop");
        var bank = game.Sees<BankWindow>();
        game.Until(() => bank.Model.ShowCompletionSource.IsCompleted, "the shop to open");
        var crate = game.Item("energy_crate");
        game.ScrollTo(crate.Node);
        game.Wait(1);
        game.Picture($"store/bank-energy-{width}x{height}");

        var canvas = bank.Node.GetInParent<Canvas>()!.Root.Node;
        var units = canvas.Width / Journey.RectOf(canvas).Width;
        var tiles = Scene.FindAll<Game.Energy.BankEnergyItemView>().Where(tile => tile.Node.ActiveInHierarchy).ToList();
        Assert.Contains(crate, tiles);
        foreach (var tile in tiles)
        {
            var card = Journey.RectOf(tile.Node);
            var labels = tile._packs!.Node.GetAllInChildren<PackView>().Where(pack => pack.Node.ActiveInHierarchy).Select(pack => pack._label!).ToList();
            if (tile == crate)
                Assert.Equal(["200", "300"], labels.Select(label => label.PlainText));
            foreach (var label in labels.Append(tile._energyCount).Where(label => label.Node.ActiveInHierarchy))
            {
                var rect = Journey.RectOf(label.Node);
                Assert.True(rect.X >= card.X - 0.5f && rect.XMax <= card.XMax + 0.5f, $"\"{label.PlainText}\" at {rect} runs past its tile {card}.");
                Assert.True(label.TextBounds.Width <= label.Node.Width + 0.5f, $"\"{label.PlainText}\" is {label.TextBounds.Width:0} wide in a box of {label.Node.Width:0}.");
                var drawn = DrawnSize(label) * units;
                Assert.True(drawn >= Kit.SmallestType - 0.5f, $"The amount \"{label.PlainText}\" is drawn at {drawn:0.0} units.");
            }
        }
    }

    private static float DrawnSize(Label label) => label.FittedFontSize * Journey.RectOf(label.Node).Height / label.Node.Height;

    // With a first offer running, the shop opens on it and on the shelves after it, which come in from the top, one
    // after another, and its prices are gold.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void The_shop_opens_on_its_first_offer_and_the_shelves_after_it(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(14).WithOffers("WelcomeKit") with { ScreenSize = new(width, height) });
        game.Opened<OfferWindow>();
        game.CloseOffer();
        game.Click("main.hud.tab.shop");
        var bank = game.Sees<BankWindow>();
        var viewport = bank._scrollRect.Node.WorldRect;
        var shelves = bank._containers.Where(container => container.Count > 0).ToList();
        var shown = new Dictionary<BankItemContainer, int>();
        game.Until(() =>
        {
            foreach (var shelf in shelves.Where(shelf => !shown.ContainsKey(shelf) && shelf.Node.Get<CanvasGroup>() is { Alpha: > 0.99f }))
                shown[shelf] = Time.FrameCount;
            return bank.Model.ShowCompletionSource.IsCompleted;
        }, "the shop to open");
        Assert.Equal(shelves.Count, shown.Count);
        Assert.All(shelves.Zip(shelves.Skip(1)), pair => Assert.True(shown[pair.First] < shown[pair.Second], $"The {pair.Second.Type} shelf came with the {pair.First.Type} shelf above it."));
        Assert.True(shelves.Count(shelf => shelf.Node.WorldRect.Overlaps(viewport)) >= 2, "Only one shelf is in sight on opening.");
        game.Picture($"store/bank-first-{width}x{height}", settleSeconds: 0.5);

        var buys = Scene.FindAll<BankItemView>().Where(view => view.Node.ActiveInHierarchy).Select(view => view._button!).ToList();
        Assert.All(buys, button => Assert.Same(Tone.Gold, button.Tone));

        // Scrolled, the list goes out of sight along a straight line at the tips of the awning's scallops (12 of the
        // art's 290 units above its foot): it reached 30 units under them, and an offer's badge showed on between them.
        game.ScrollTo(bank._containers[^1].Node);
        game.Wait(0.5);
        game.Picture($"store/bank-scrolled-{width}x{height}");
        var awning = game.Find<Image>(image => image.Node.Name == "Awning")!.Node.WorldRect;
        viewport = bank._scrollRect.Node.WorldRect;
        Assert.True(viewport.YMax <= awning.Y + 12f / 290 * awning.Height + 0.001f, $"The list's window {viewport} reaches in between the awning's scallops {awning}.");
        // The header's shade, shown once the list has moved, lies over the header alone: over the list, it dimmed the top
        // of the cards scrolled under it.
        var shade = bank._headerMask;
        Assert.True(shade.ActiveInHierarchy, "The header's shade is not shown on a scrolled list.");
        Assert.True(shade.WorldRect.Y >= viewport.YMax - 0.001f, $"The header's shade {shade.WorldRect} lies over the list's window {viewport}.");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void The_bundles_banner_stays_put_under_the_pointer_and_moves_on_once_it_has_gone(int width, int height)
    {
        using var game = Journey.Launch(StoreSteps.Shopper with { ScreenSize = new(width, height) });
        game.Click("More", game.Counter(CommonItems.Coin).Node);
        game.Finish(game.Sees<BankWindow>().Model.ShowCompletion);
        var carousel = game.Sees<InfiniteScroll>();
        var strip = carousel.Node.Get<ScrollRect>()!.Content;
        game.Until(() => carousel.Node.ActiveInHierarchy, "the bundles");
        var shown = strip.LocalPosition;
        game.PointAt(Journey.PointOf(carousel.Node));

        game.Wait(15);
        Assert.Equal(shown, strip.LocalPosition);

        game.PointAt(new Vector2(5, 5));
        game.Until(() => strip.LocalPosition != shown, "the next bundle", limitSeconds: 15);

        // Nor while a press that went down on a bundle is held, though the finger has slid off the banner meanwhile.
        game.Wait(1);
        shown = strip.LocalPosition;
        var pressed = Journey.PointOf(carousel.Node);
        game.PressAt(pressed);
        for (var step = 1; step <= 10; step++)
            game.PointAt(pressed - new Vector2(0, 30 * step));
        Assert.False(carousel.Node.ContainsScreenPoint(pressed - new Vector2(0, 300)));
        game.Wait(15);
        Assert.Equal(shown, strip.LocalPosition);
        game.Release();
        game.Until(() => strip.LocalPosition != shown, "the next bundle once the press has gone", limitSeconds: 15);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_swipe_moves_the_bundles_with_the_finger_and_the_dots_follow(int direction)
    {
        using var game = Journey.Launch(StoreSteps.Shopper);
        game.Click("More", game.Counter(CommonItems.Coin).Node);
        game.Finish(game.Sees<BankWindow>().Model.ShowCompletion);
        var carousel = game.Sees<InfiniteScroll>();
        var strip = carousel.Node.Get<ScrollRect>()!.Content;
        var dots = game.Sees<InfiniteScrollProgressView>();
        game.Until(() => carousel.Node.ActiveInHierarchy, "the bundles");
        var middle = Journey.PointOf(carousel.Node);
        Node Centred() => strip.Children.Where(item => item.ActiveSelf).MinBy(item => MathF.Abs(Journey.PointOf(item).X - middle.X))!;
        int LitDot() => dots.Node.GetAllInChildren<InfiniteDotProgressView>().FindIndex(dot => dot._container.State == "on");

        var shown = Centred();
        var row = strip.Children.Where(item => item.ActiveSelf).OrderBy(item => Journey.PointOf(item).X).ToList();
        var coming = row[row.IndexOf(shown) - direction];
        var dot = LitDot();
        Assert.NotSame(shown, coming);

        // A swipe to the left brings in what lay on the right, and the lit dot moves on to the right with it.
        game.Drag(middle, middle + new Vector2(direction * 160, 0));
        game.PointAt(new Vector2(5, 5));
        game.Wait(1);
        Assert.Same(coming, Centred());
        var count = dots.Node.GetAllInChildren<InfiniteDotProgressView>().Count(view => view.Node.ActiveSelf);
        Assert.Equal((dot - direction + count) % count, LitDot());
    }

    // A press that comes while the bundles move on by themselves, or in the moment after the next has come, went for the
    // bundle that stood there: the strip goes back under the finger and the store's sheet sells that bundle. The press
    // was lost as they moved, and the next one, or one that came just after, bought the bundle that had come in its
    // place ("Starter Gift" clicked, the Jeweller's Pouch asked for).
    [Theory]
    [InlineData(900, 700, false)]
    [InlineData(540, 960, false)]
    [InlineData(900, 700, true)]
    [InlineData(540, 960, true)]
    public void A_press_as_the_bundles_move_on_by_themselves_buys_the_bundle_that_stood_there(int width, int height, bool justAfter)
    {
        using var game = Journey.Launch(StoreSteps.Shopper with { ScreenSize = new(width, height) });
        var strip = OpenBundles(game, out var carousel);
        game.PointAt(new Vector2(5, 5));
        var middle = Journey.PointOf(carousel.Node).X;
        var stood = ShownBundle(strip, middle);
        var aimed = Journey.PointOf(BuyOf(stood));

        var shown = strip.LocalPosition;
        game.Until(() => Vector2.Distance(strip.LocalPosition, shown) > 0.1f * stood.Node.Width, "the next bundle to come", limitSeconds: 15);
        if (justAfter)
        {
            game.Until(() => ShownBundle(strip, middle) is var came && came != stood && MathF.Abs(Journey.PointOf(came.Node).X - middle) < 1,
                "the next bundle to stand");
            game.Wait(0.2);
        }

        game.ClickAt(aimed);
        game.SeesStoreSheet();
        Assert.Equal(shown, strip.LocalPosition);
        Assert.NotNull(game.Get<InventoryManager>().GetPurchase(((IBankItemModelProduct)stood.Model).Product!.ID));
        game.CancelPurchase();
    }

    // Under the answer to a cancelled purchase the bundles stood still only until the store's waiting screen behind it
    // had gone, then moved on beneath it.
    [Fact]
    public void The_bundles_stand_still_under_the_answer_to_a_cancelled_purchase_and_move_on_once_it_is_put_away()
    {
        using var game = Journey.Launch(StoreSteps.Shopper with { ScreenSize = new(900, 700) });
        var strip = OpenBundles(game, out var carousel);
        var bundle = ShownBundle(strip, Journey.PointOf(carousel.Node).X);
        game.Click(BuyOf(bundle));
        game.CancelPurchase();
        game.SeesText("purchase.failure.title");
        var shown = strip.LocalPosition;
        game.PointAt(new Vector2(5, 5));
        game.Wait(15);
        Assert.Equal(shown, strip.LocalPosition);

        game.Click("button.ok");
        game.SeesNo<AlertWindow>();
        game.PointAt(new Vector2(5, 5));
        game.Until(() => strip.LocalPosition != shown, "the next bundle", limitSeconds: 15);
    }

    // The waiting screen's spinner showed through the dimming of the store's sheet, above it, as if something still
    // loaded behind the question. It waits for the store, not for the player: it comes back once the sheet is answered,
    // and the abort still comes after the usual wait.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void The_waiting_spinner_stays_hidden_while_the_store_sheet_asks_and_comes_back_once_it_is_answered(int width, int height)
    {
        using var game = Journey.Launch(StoreSteps.Shopper with { ScreenSize = new(width, height) });
        game.OpenShop();
        game.Buy(StoreSteps.Pouch);
        game.SeesStoreSheet();
        var waiting = game.Sees<TimeoutScreen>();
        game.Wait(1);
        Assert.False(waiting._busy.ActiveInHierarchy);
        game.Picture($"store/sheet-{width}x{height}");

        game.AnswerStore(SheetAnswer.PayLater);
        Assert.Same(waiting, game.Sees<TimeoutScreen>());
        Assert.True(waiting._busy.ActiveInHierarchy);
        Assert.False(game.CanClick("purchase.purchasing.button"));
        game.Picture($"store/sheet-answered-{width}x{height}");
        game.Until(() => game.CanClick("purchase.purchasing.button"), "the abort", limitSeconds: 40);
        game.Click("purchase.purchasing.button");
        game.SeesNo<TimeoutScreen>();
    }

    private static Node OpenBundles(Journey game, out InfiniteScroll carousel)
    {
        game.Click("More", game.Counter(CommonItems.Coin).Node);
        game.Finish(game.Sees<BankWindow>().Model.ShowCompletion);
        var scroll = carousel = game.Sees<InfiniteScroll>();
        game.Until(() => scroll.Node.ActiveInHierarchy, "the bundles");
        return scroll.Node.Get<ScrollRect>()!.Content;
    }

    private static BankItemView ShownBundle(Node strip, float middle) =>
        Scene.FindAll<BankItemView>().Where(view => view.Node.IsChildOf(strip) && view.Node.ActiveInHierarchy)
            .MinBy(view => MathF.Abs(Journey.PointOf(view.Node).X - middle))!;

    private static Node BuyOf(BankItemView view) => view.Node.SelfAndDescendants().First(node => node.Name == "Buy");

    [Fact]
    public void A_pack_is_bought_from_the_coin_counter_and_another_is_cancelled()
    {
        using var game = Journey.Launch(StoreSteps.Shopper);
        var coins = game.Balance(CommonItems.Coin);
        game.Click("More", game.Counter(CommonItems.Coin).Node);
        game.Finish(game.Sees<BankWindow>().Model.ShowCompletion);
        game.Picture("store/bank");

        game.Buy(StoreSteps.Pouch);
        game.Sees<TimeoutScreen>();
        game.SeesText("No money is charged");
        game.Picture("store/sheet");
        game.ConfirmPurchase();
        game.SeesText("rewardScreen.purchase.header");
        game.Wait(1);
        game.Picture("store/purchased");
        game.CollectAll();
        Assert.Equal(coins + StoreSteps.PouchCoins, game.Balance(CommonItems.Coin));
        Assert.Equal(4.99f, Assert.Single(game.Payments().Paylogs).USD);

        var payment = Assert.Single(game.Server.Get<TelmarkCollector>().Events("payments_client"));
        var success = Assert.Single(game.Server.Get<TelmarkCollector>().Events("bank_purchase_success"));
        Assert.Equal(("499", StoreSteps.Pouch, success["payload"]), (payment["usd_price"], payment["item"], payment["payload"]));
        var attribution = PlatformServices.Get<AttributionStandIn>().Tracked.ConvertAll(tracked => tracked.Token);
        Assert.Contains("purchase_4_99", attribution);
        Assert.DoesNotContain("purchase_second", attribution);

        game.Buy("coins_chest");
        game.CancelPurchase();
        game.SeesText("purchase.failure.title");
        // A cancel is the player's own choice: the answer says that nothing was bought, not that the purchase failed.
        var words = string.Join(" ", game.Sees<AlertWindow>().Node.GetAllInChildren<Label>().Select(label => label.PlainText));
        Assert.DoesNotContain("not completed", words);
        game.Picture("store/purchase-cancelled");
        game.Click("button.ok");
        Assert.Null(game.Get<InventoryManager>().GetPurchase("com.gemlace.game.coins_chest"));
        Assert.Single(game.Payments().Paylogs);

        // A declined card gets the same answer as any failed purchase: nothing was bought, and it can be tried again.
        game.Expect("PaymentDeclined");
        game.Buy("coins_chest");
        game.AnswerStore(SheetAnswer.Decline);
        game.SeesText("purchase.failure.title");
        game.SeesText("purchase.failure.text");
        Assert.True(game.Log.Contains("Card declined on the practice store's sheet"), "The log does not say that the card was declined on purpose.");
        game.Picture("store/purchase-declined");
        game.Click("button.ok");
        Assert.Single(game.Payments().Paylogs);

        game.SeesNo<AlertWindow>();
        game.Back();
        game.SeesNo<BankWindow>();
    }

    // A reward screen over the shop dims all of the shop but the counters that it fills: the settings button, which the
    // shop raises, goes under the screen's veil with the rest, and comes back once the screen has gone.
    [Fact]
    public void A_reward_screen_over_the_shop_leaves_its_settings_button_under_the_veil()
    {
        using var game = Journey.Launch(StoreSteps.Shopper);
        game.OpenShop();
        var settings = game.Sees<Game.Settings.SettingsButton>(button => button.Node.ActiveInHierarchy);
        Assert.Equal(WidgetState.ForegroundFull, settings.State);
        game.Buy("colour_lenses");
        game.Sees<RewardScreen>();
        game.Wait(1);
        game.Picture("store/reward-over-the-shop");
        Assert.Equal(WidgetState.BackgroundFull, settings.State);
        Assert.Equal(WidgetState.ForegroundPart, game.Counter(CommonItems.Coin).State);
        game.CollectAll();
        game.SeesNo<RewardScreen>();
        game.Until(() => settings.State == WidgetState.ForegroundFull, "the shop's settings button back over the shop");
    }

    [Fact]
    public void Without_coins_the_bank_scrolls_to_its_packs_and_the_server_can_close_it()
    {
        using var game = Journey.Launch(StoreSteps.Shopper);
        game.OpenShop();
        var (coins, lenses) = (game.Balance(CommonItems.Coin), game.Balance(CommonItems.ColourLens));
        game.Buy("colour_lenses");
        game.CollectAll();
        Assert.Equal((coins - 450, lenses + 3), (game.Balance(CommonItems.Coin), game.Balance(CommonItems.ColourLens)));
        game.Picture("store/bank-end");
        // A token's drawing alone does not say what it is for: its tile says so under a drawing nearly as large as its
        // neighbours'.
        var token = game.Item("premium_tokens");
        Assert.Contains(token.Node.GetAllInChildren<Label>(), label => label.Node.ActiveInHierarchy && label.PlainText == "Plays a premium piece or answer");
        Assert.False(token._title!.Node.WorldRect.Overlaps(token._icon!.WorldRect), "The token's words lie over its drawing.");
        var wand = game.Item("wands")._icon!.WorldRect;
        Assert.True(token._icon.WorldRect.Height >= 0.7f * wand.Height, $"The token's drawing {token._icon.WorldRect} beside the wand's {wand}.");

        var pack = game.Item("coins_handful").Node;
        Assert.False(game.CanClick("Buy", pack));
        game.Buy("premium_tokens");
        game.Until(() => game.CanClick("Buy", pack), "the packs to come into view");
        game.Picture("store/bank-packs");
        Assert.Equal(coins - 450, game.Balance(CommonItems.Coin));
        var discounted = game.Item("energy_crate").Node.SelfAndDescendants().ToList();
        var (burst, buy) = (discounted.Single(node => node.Name == "Burst"), discounted.Single(node => node.Name == "Buy"));
        Assert.True(burst.ActiveInHierarchy, "The energy crate shows no discount.");
        Assert.False(burst.WorldRect.Overlaps(buy.WorldRect), "A discount covers the price it takes off.");
        game.ScrollTo(game.Item("energy_crate").Node);
        game.Wait(0.5);
        game.Picture("store/bank-energy");
        var crate = game.Item("energy_crate").Node.SelfAndDescendants().ToList();
        var (energy, badge) = (crate.Single(node => node.Name == "Energy tag"), crate.Single(node => node.Name == "Tag" && node.ActiveInHierarchy));
        Assert.False(energy.WorldRect.Overlaps(badge.WorldRect), "The energy tag runs under the sale badge.");

        game.Click("main.hud.tab.home");
        game.SeesNo<BankWindow>();
        game.Server.Schedule.Parameters.Put(ParameterSet.Of("PurchaseAccessPolicy", """{ "Mode": 2, "Hash": "off" }"""));
        game.Finish(game.Get<KorvaneManager>().Load());
        game.Wait(1);
        game.ClickAt(Journey.PointOf(game.Counter(CommonItems.Coin).Node));
        game.Wait(1);
        Assert.False(game.Shows<BankWindow>());
        Assert.Null(game.Get<IBankManager>().Show("journey", BankReason.Moar));
    }

    [Fact]
    public void Over_a_level_the_bank_has_a_close_button_and_no_ads_is_sold_once()
    {
        using var game = Journey.Launch(Player.AtLevel(3));
        game.Click("More", game.Counter(CommonItems.Coin).Node);
        game.Finish(game.Sees<BankWindow>().Model.ShowCompletion);
        game.Buy("no_ads");
        game.ConfirmPurchase();
        game.CollectAll();
        game.Picture("store/bank-over-level");
        Assert.DoesNotContain(Scene.FindAll<BankItemView>(), view => view.Model.ID == "no_ads");

        game.Click("Close", game.Sees<BankWindow>().Node);
        game.SeesNo<BankWindow>();
    }

    // The Starter Gift is a first purchase's gift: bought, it leaves the open shop at once and stays gone after a relaunch.
    [Fact]
    public void The_starter_gift_is_sold_once_and_leaves_the_shop_once_bought()
    {
        using var game = Journey.Launch(StoreSteps.Shopper);
        game.OpenShop();
        var coins = game.Coins();
        game.Buy("bundle_starter");
        game.ConfirmPurchase();
        game.CollectAll();
        Assert.Equal(coins + 1500, game.Coins());
        game.Wait(1);
        Assert.DoesNotContain(Scene.FindAll<BankItemView>(), view => view.Model.ID == "bundle_starter" && view.Node.ActiveInHierarchy);

        game.Relaunch();
        game.UntilGalleryIsReady();
        game.OpenShop();
        game.Wait(1);
        Assert.DoesNotContain(Scene.FindAll<BankItemView>(), view => view.Model.ID == "bundle_starter");
        Assert.Contains(Scene.FindAll<BankItemView>(), view => view.Model.ID == "bundle_jeweller");
    }

    [Fact]
    public void Products_outside_the_catalogue_are_fetched_again_ten_minutes_after_a_failure()
    {
        using var game = Journey.Launch();
        var store = game.Get<PurchaseManager>();
        var product = new Product("late", 1.99f, 0, new Reward());
        game.Billing.Failure = BillingFailureReason.PurchasingUnavailable;
        Assert.False(game.Finish(store.Fetch([product, product])));

        game.Billing.Failure = null;
        game.Skip(TimeSpan.FromMinutes(9));
        Assert.Null(store.GetProduct("late"));
        game.Skip(TimeSpan.FromMinutes(2));
        game.Until(() => game.Get<InventoryManager>().GetProduct("late") is not null, "the product to be fetched");
    }

    // Every start fetches the products that the inventory already holds, which changes nothing in it: the file is not
    // written again, as a durable write holds the frame's thread up while the gallery first shows. A change is still
    // saved at the end of its frame, and so is the inventory whose file has gone.
    [Fact]
    public void Fetching_the_same_products_again_leaves_the_inventory_file_as_it_was()
    {
        using var game = Journey.Launch(Player.AtLevel(14));
        var late = new Product("late", 1.99f, 0, new Reward());
        game.Get<InventoryManager>().AddProduct(late);
        game.Step();
        var file = new FileInfo(Path.Combine(Persistence.PATH, InventoryManager.INVENTORY_FILE));
        Assert.Contains("\"late\"", File.ReadAllText(file.FullName));
        var written = file.LastWriteTimeUtc;

        game.Relaunch();
        game.Get<InventoryManager>().AddProduct(late);
        game.Step();
        file.Refresh();
        Assert.Equal(written, file.LastWriteTimeUtc);

        game.Get<InventoryManager>().AddProduct(new Product("later", 2.99f, 0, new Reward()));
        game.Step();
        Assert.Contains("\"later\"", File.ReadAllText(file.FullName));

        file.Delete();
        game.Get<InventoryManager>().AddProduct(late);
        game.Step();
        Assert.Contains("\"later\"", File.ReadAllText(file.FullName));
    }

    // A pack of skip-ad tickets is drawn in the colour of the ticket that the counter, the purchase and the HUD show.
    [Fact]
    public void The_ticket_packs_show_the_ticket_that_they_bring()
    {
        using var game = Journey.Launch(StoreSteps.Shopper);
        game.OpenShop();
        game.ScrollTo(game.Item("tickets_few").Node);
        game.Wait(0.5);
        game.Picture("store/bank-tickets");

        var ticket = CommonHue(Art.Get("economy/art/token-ads"));
        foreach (var pack in (string[])["store/art/tickets-few", "store/art/tickets-many", "store/art/tickets-roll", "offers/art/skip"])
        {
            var hue = CommonHue(Art.Get(pack));
            var apart = Math.Min(Math.Abs(hue - ticket), 360 - Math.Abs(hue - ticket));
            Assert.True(apart <= 20, $"{pack} is mostly of hue {hue}, the ticket of {ticket}.");
        }
    }

    /// <summary>The hue, to 20 degrees, that most of a picture's coloured pixels have.</summary>
    private static int CommonHue(Sprite sprite)
    {
        var counts = new int[18];
        foreach (var pixel in sprite.ToTexture().Pixels)
        {
            var (max, min) = (Math.Max(pixel.R, Math.Max(pixel.G, pixel.B)), Math.Min(pixel.R, Math.Min(pixel.G, pixel.B)));
            if (pixel.A < 200 || max - min < 60)
                continue;

            float d = max - min;
            var hue = max == pixel.R ? 60 * ((pixel.G - pixel.B) / d % 6)
                : max == pixel.G ? 60 * ((pixel.B - pixel.R) / d + 2)
                : 60 * ((pixel.R - pixel.G) / d + 4);
            counts[(int)((hue + 360) % 360 / 20)]++;
        }

        return Array.IndexOf(counts, counts.Max()) * 20 + 10;
    }
}
