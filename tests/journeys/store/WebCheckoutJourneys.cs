using System.Globalization;
using Core.UI;
using Game.Bank;
using Game.Offers;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.Offers;
using Game.Purchasing;
using Gemlace.Platform;
using Gemlace.Server;

namespace Gemlace.Journeys.Store;

public sealed class WebCheckoutJourneys
{
    private static readonly DateTime Saturday = new(2026, 6, 6, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void A_sales_badge_agrees_with_the_prices_beside_it_in_the_store_and_on_the_web_before_and_after_the_first_web_payment()
    {
        const string rush = "offer_rush2";
        using var game = OfferSteps.Meet("CoinRush", 33, player => player.WithWebCheckout(minimalPrice: 1.5f) with { StartUtc = Saturday });
        game.AwaitCampaign<LoadableCoinsOfferModel>();
        game.Click("main.hud.tab.shop");
        game.Opened<CoinsOfferWindow>();
        game.CloseOffer();
        Assert.Equal((9.99m, 4.99m), SaleAgreesWithItsBadge(game, rush));

        // A first payment, made in the store, brings the switch.
        game.Buy(StoreSteps.Pouch);
        game.ConfirmPurchase();
        game.CollectAll();
        var checkbox = game.Sees<PaymentVariantsCheckbox>().Node;
        game.ScrollTo(checkbox);
        game.Click("Payment checkbox");
        Assert.Contains("10% off, then 5% off. Bonus coins every time, for packs from $1.50.", checkbox.Find("Note")!.Require<Label>().PlainText);
        game.Picture("store/web-sale-first");
        NoteIsReadable(checkbox);
        // Before the first web payment the web puts its cut forward: the sale shows its web price without a struck
        // price, where this product's own store price would read as the sale badge's cut.
        var first = game.Item(rush)._priceView!;
        Assert.Equal(PurchasingPriceView.WebDiscount, first._paymentTypeState!.State);
        Assert.Equal("$4.49", first._price!.Target.Text);
        Assert.False(first._sourcePrice!.Node.ActiveInHierarchy, "\"-50%\" beside the store's $4.99 struck out and the web's $4.49.");
        Assert.True(first._benefitValue!.Node.ActiveInHierarchy);
        // The same coins, and what they bring on the web before a payment there: both of its gifts.
        var pouch = game.Item(StoreSteps.Pouch)._priceView!;
        Assert.Equal(("$4.99", "$4.49"), (pouch._sourcePrice!.Target.Text, pouch._price!.Target.Text));
        Assert.True(pouch._benefitValue!.Node.ActiveInHierarchy, "The web's bonus coins are not shown before its first payment.");
        // A bundle's badge claims a cut from no price that the shop shows, so the store's price is not struck out beside it.
        var bundle = game.Item("bundle_jeweller");
        Assert.True(bundle._saleValue!.Node.ActiveInHierarchy);
        Assert.False(bundle._priceView!._sourcePrice!.Node.ActiveInHierarchy, "\"-30%\" beside the web's cut of the store's price.");
        Assert.True(bundle._priceView._benefitValue!.Node.ActiveInHierarchy);
        // The bonus beside a price groups its digits as the amounts of the shop do.
        Assert.EndsWith("> 1 000", game.Item("coins_chest")._priceView!._benefitValue!.Text);
        // Below the web's floor, a pack stays with the store, and its price says so.
        var handful = game.Item("coins_handful")._priceView!;
        Assert.True(handful._storeOnly!.ActiveInHierarchy && handful.IsInAppPayment, "The $0.99 pack does not say that it is paid in the game.");
        game.ScrollTo(handful.Node);
        game.Picture("store/web-store-only");
        game.Get<ILocalizationManager>().SetNewLocale(Locale.ES);
        game.Wait(0.5);
        game.Picture("spanish/store/web-store-only");
        Gemlace.Journeys.UI.SpanishSizes.NoneSpilt([.. Journey.SpiltTexts(checkbox), .. Journey.SpiltTexts(handful.Node)]);
        game.Get<ILocalizationManager>().SetNewLocale(Locale.EN);
        game.Wait(0.5);
        game.Buy("coins_handful");
        game.CancelPurchase();
        game.Click("button.ok");
        game.ScrollTo(checkbox);

        // With the switch on, a purchase goes to the website without asking.
        game.Buy(StoreSteps.Pouch);
        game.Until(() => game.Host.OpenedUrls.Count > 0, "the payment page to open");
        game.AnswerPage(game.Host.OpenedUrls[^1]);
        game.Minimise();
        game.CollectAll();
        game.ScrollTo(checkbox);
        Assert.Contains("5% off and bonus coins on every payment", checkbox.Find("Note")!.Require<Label>().PlainText);
        // Once the web puts its bonus forward, the full price is the store's, and the web's own 5% comes on top of the badge's cut.
        Assert.Equal(OverwritePurchasingPriceView.OverwriteBonus, game.Item(rush)._priceView!._paymentTypeState!.State);
        Assert.Equal((9.99m, 4.74m), SaleAgreesWithItsBadge(game, rush, web: 5));
        game.ScrollTo(game.Item(rush).Node);
        game.Picture("store/web-sale-after");
    }

    /// <summary>The struck-out price and the sale price of an item, whose cut is the one its badge claims.</summary>
    private static (decimal Full, decimal Sale) SaleAgreesWithItsBadge(Journey game, string id, int web = 0)
    {
        game.Until(() => Scene.FindAll<BankItemView>().Any(view => view.Model?.ID == id), $"the shop's {id}");
        var item = game.Item(id);
        var view = item._priceView!;
        Assert.True(view._sourcePrice!.Node.ActiveInHierarchy, $"{id} shows no full price beside its sale.");
        var (full, sale) = (Dollars(view._sourcePrice.Target.Text), Dollars(view._price!.Target.Text));
        var badge = int.Parse(new string([.. item._saleValue!.Target.Text.Where(char.IsAsciiDigit)]), CultureInfo.InvariantCulture);
        var cut = 100 * (1 - sale / full);
        Assert.True(cut >= badge && cut < badge + web + 1.5m, $"{id}: \"-{badge}%\" beside {full} struck out and {sale}.");
        return (full, sale);

        static decimal Dollars(string text) => decimal.Parse(text.TrimStart('$'), CultureInfo.InvariantCulture);
    }
    [Fact]
    public void Paying_on_the_web_gives_a_bonus_and_a_switch_for_all_prices()
    {
        using var game = Journey.Launch(StoreSteps.WebShopper);
        var coins = game.Balance(CommonItems.Coin);
        game.OpenShop();
        game.Buy(StoreSteps.Pouch);
        game.SeesText("$4.49");
        // The badge's cut is that of a first payment there; the line under the cards says what the later ones get, in
        // the shop switch's own words, so that the "-5%" met after this payment was told of before it.
        Assert.Equal("-10%", game.Sees<PaymentVariantsWindow>()._views.OfType<AghanimPaymentVariantView>().Single()._discount.Target.PlainText);
        Assert.Contains("first payment there: 10% off, then 5% off", game.Sees<PaymentVariantsWindow>()._terms.Target.PlainText);
        game.Picture("store/variants");
        game.Click("Pay on the web");
        game.Until(() => game.Host.OpenedUrls.Count > 0, "the payment page to open");
        Assert.Equal(449, Assert.Single(game.Sessions()).Price);
        // The page names the product as the shop does, not by its id.
        Assert.Contains("<h2>Pouch of Coins: ", game.ReadPage(game.Host.OpenedUrls[0]));

        game.AnswerPage(game.Host.OpenedUrls[0]);
        game.Minimise();
        game.Click("Collect");
        game.SeesText("paymentlinks.bonus.header");
        var gift = game.Sees<RewardIconView>().Node.Children[0];
        game.Until(() => gift.LocalScale.X > 0.99f, "the gift to drop in");
        game.Picture("store/web-bonus-gift", settleSeconds: 0);
        game.Wait(1);
        game.Picture("store/web-bonus");
        game.CollectAll();
        Assert.Equal(coins + StoreSteps.PouchCoins + StoreSteps.PouchBonus, game.Balance(CommonItems.Coin));
        Assert.Empty(game.Sessions());
        var d2c = Assert.Single(PlatformServices.Get<AnalyticsStandIn>().Logged, logged => logged.Name == "d2c_purchase").Parameters!;
        // The payment's figures are what the page asked, the web's cut taken off; the product's own price stays beside it.
        Assert.Equal(("USD", 4.49), (d2c["currency"], Math.Round((double)d2c["value"], 2)));
        var paid = Assert.Single(game.Server.Get<TelmarkCollector>().Events("payments_client"));
        Assert.Equal(("449", "499"), ((string?)paid["price"], (string?)paid["usd_price"]));
        var opened = Assert.Single(game.Server.Get<TelmarkCollector>().Events("bank_external_payment_open"));
        Assert.Equal((StoreSteps.Pouch, "available"), (opened["item"], opened["external_payment"]));

        var checkbox = game.Sees<PaymentVariantsCheckbox>().Node;
        game.ScrollTo(checkbox);
        game.Picture("store/bank-web");
        NoteIsReadable(checkbox);
        Assert.Equal("$4.74", game.Item(StoreSteps.Pouch)._priceView!._price!.Target.Text);
        game.Click("Payment checkbox");
        Assert.Equal("$4.99", game.Item(StoreSteps.Pouch)._priceView!._price!.Target.Text);
        game.Click("Payment checkbox");
        Assert.Equal("$4.74", game.Item(StoreSteps.Pouch)._priceView!._price!.Target.Text);
    }

    // The first payment brings the switch between paying here and on the website to the top of the shop, while the shop
    // is open under the purchase's screens. It pushed every row in sight down by its height, so that back from the
    // reward a click went to the row above the one aimed at. It comes in above what is in sight, which stays put, and
    // is there to scroll up to.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void The_switch_that_the_first_payment_brings_moves_none_of_the_rows_in_sight(int width, int height)
    {
        using var game = Journey.Launch(StoreSteps.WebShopper with { ScreenSize = new(width, height) });
        var bank = game.OpenShop();
        game.Buy(StoreSteps.Pouch);
        var rows = RowsInSight(bank);
        Assert.NotEmpty(rows);
        game.Click("Pay on the web");
        game.Until(() => game.Host.OpenedUrls.Count > 0, "the payment page to open");
        game.AnswerPage(game.Host.OpenedUrls[0]);
        game.Minimise();
        game.CollectAll();

        var checkbox = game.Sees<PaymentVariantsCheckbox>().Node;
        game.Wait(1);
        game.Picture($"store/switch-joins-{width}x{height}");
        foreach (var (row, was) in rows)
        {
            var now = Journey.RectOf(row);
            Assert.True(Math.Abs(now.YMax - was.YMax) < 2 && Math.Abs(now.X - was.X) < 2, $"{row.Name} moved from {was} to {now} as the switch came in.");
        }

        game.ScrollTo(checkbox);
        game.Click("Payment checkbox");
        Assert.Equal("$4.99", game.Item(StoreSteps.Pouch)._priceView!._price!.Target.Text);
    }

    // In a wide window the switch that the first payment brings stands with the offers, at the foot of their column: over
    // both columns it put the second row of coin prices under the tab bar at the list's top. It is there after a
    // relaunch and after the window has turned tall and back. And the last shelves of packs go under the offers where
    // these end much higher, so that no half of the shop stands empty beside the other.
    [Fact]
    public void In_a_wide_window_the_switch_stands_with_the_offers_and_neither_half_of_the_shop_stands_empty()
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithWebCheckout() with { ScreenSize = new(900, 700) });
        game.OpenShop();
        game.AnswerPage(game.StartWebPurchase(StoreSteps.Pouch));
        game.Minimise();
        game.CollectAll();
        game.Sees<PaymentVariantsCheckbox>();
        game.Relaunch();
        game.UntilGalleryIsReady();
        var bank = game.OpenShop();
        game.Wait(1);
        game.Picture("store/wide-switch-top");

        var bar = game.Sees<SwitchMenu>().Node.GetAllInChildren<Graphic>().Where(graphic => graphic.Node.ActiveInHierarchy)
            .Select(graphic => Journey.RectOf(graphic.Node)).Where(rect => rect.Width > 0).Max(rect => rect.YMax);
        foreach (var tile in bank._containers.Single(shelf => shelf.Type == BankItemType.Pack).Node.GetAllInChildren<BankItemView>())
        {
            var price = Journey.RectOf(tile._button!.Node);
            Assert.True(price.Y >= bar - 1, $"A coin pack's price {price} opens under the tab bar, whose top is at {bar:0}.");
        }

        var checkbox = Journey.RectOf(game.Sees<PaymentVariantsCheckbox>().Node);
        var shelves = bank._containers.Where(shelf => shelf.Node.ActiveInHierarchy && shelf.Count > 0).Select(shelf => Journey.RectOf(shelf.Node)).ToList();
        Assert.True(checkbox.Center.X < 450 && checkbox.YMax <= shelves.Where(rect => rect.Center.X < 450).Max(rect => rect.YMax),
            $"The switch {checkbox} stands off the offers' column.");
        var columns = shelves.Append(checkbox).GroupBy(rect => rect.Center.X < 450).Select(column => column.OrderBy(rect => rect.Y).ToList()).ToList();
        Assert.Equal(2, columns.Count);
        var (longer, shorter) = columns[0][0].Y < columns[1][0].Y ? (columns[0], columns[1]) : (columns[1], columns[0]);
        Assert.True(shorter[0].Y <= longer[0].YMax, $"One half of the shop ends at {shorter[0].Y:0}, over the other's last shelf {longer[0]}.");
        game.ScrollTo(bank._containers.Where(shelf => shelf.Node.ActiveInHierarchy && shelf.Count > 0).MinBy(shelf => Journey.RectOf(shelf.Node).Y)!.Node);
        game.Wait(1);
        game.Picture("store/wide-switch-end");
        game.Resize(700, 900);
        game.Wait(1);
        game.Resize(900, 700);
        game.Wait(1);
        game.Sees<PaymentVariantsCheckbox>();
    }

    // The shelves and the lines of packs that stand wholly or partly in the list's window, where they are on screen.
    private static List<(Node Row, Rect Was)> RowsInSight(BankWindow bank)
    {
        var window = Journey.RectOf(bank._scrollRect.Viewport);
        return [.. bank._containers.Where(shelf => shelf.Node.ActiveInHierarchy && shelf.Count > 0)
            .Select(shelf => (shelf.Node, Journey.RectOf(shelf.Node)))
            .Where(row => row.Item2.Overlaps(window))];
    }

    [Fact]
    public void Closing_the_question_of_how_to_pay_leaves_the_choice_to_the_store_whose_sheet_can_still_call_it_off()
    {
        using var game = Journey.Launch(StoreSteps.WebShopper);
        var coins = game.Balance(CommonItems.Coin);
        game.OpenShop();
        game.Buy(StoreSteps.Pouch);
        game.Sees<PaymentVariantsWindow>();
        game.Click("Close");
        game.Until(() => !game.Shows<PaymentVariantsWindow>(), "the question to close");
        // Closed without a choice, the purchase goes to the store, whose own sheet still asks before anything is paid.
        game.Until(() => game.Billing.Sheet is not null, "the store's sheet");
        Assert.Empty(game.Host.OpenedUrls);
        game.CancelPurchase();
        game.SeesText("purchase.failure.title");
        Assert.Equal(coins, game.Balance(CommonItems.Coin));
        game.Click("button.ok");

        // The closed question counted as shown, so the next purchase goes straight to the store.
        game.Buy(StoreSteps.Pouch);
        Assert.NotNull(game.SeesStoreSheet());
        Assert.False(game.Shows<PaymentVariantsWindow>());
    }

    // It says what is being bought and what closing it does. A click beside the window, where the shop's own cards lie
    // under its backdrop, closes it as any window's backdrop does: the store is asked, whose sheet still asks before
    // anything is paid.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void A_click_beside_the_question_of_how_to_pay_closes_it_and_goes_to_the_store_alone(int width, int height)
    {
        using var game = Journey.Launch(StoreSteps.WebShopper with { ScreenSize = new(width, height) });
        game.OpenShop();
        game.Buy("coins_barrel");
        var window = game.Sees<PaymentVariantsWindow>();
        game.Finish(window.Model.ShowCompletion);
        game.UntilInputIsOn();
        game.SeesText("store.product.coins_barrel");
        game.SeesText("paymentlinks.variants.closed");
        game.Picture($"store/variants-{width}x{height}");

        // Beside the frame where the window leaves room at its sides, else under it.
        var dialog = Journey.RectOf(window.Node.GetInChildren<Core.UI.DialogFrame>()!.Node);
        var area = Screen.SafeArea;
        var beside = area.XMax - dialog.XMax > 60
            ? new Vector2((dialog.XMax + area.XMax) / 2, dialog.Center.Y - dialog.Height / 4)
            : new Vector2(dialog.Center.X + dialog.Width / 4, (dialog.Y + area.Y) / 2);
        game.PointAt(beside);
        game.Wait(1);
        game.ClickAt(beside);
        game.SeesNo<PaymentVariantsWindow>();
        game.Until(() => game.Billing.Sheet is not null, "the store's sheet");
        Assert.Empty(game.Host.OpenedUrls);
        game.CancelPurchase();
        game.SeesText("purchase.failure.title");
    }

    [Fact]
    public void The_first_payment_on_the_web_points_out_the_switch()
    {
        using var game = Journey.Launch(StoreSteps.WebShopper.WithTutorial<PaymentLinksTutorial>());
        game.OpenShop();
        game.AnswerPage(game.StartWebPurchase(StoreSteps.Pouch));
        game.Minimise();
        game.CollectAll();

        game.SeesText("paymentlinks.tutorial.hint");
        // The first payment was made on the web, so the switch is on already: the hint says what it does either way.
        Assert.Equal(PaymentType.PaymentLink, game.Get<PaymentLinksManager>().PaymentType);
        game.SeesText("On, you pay on our website");
        game.Picture("store/web-tutorial");

        // A window over the bank covers the switch: the lesson steps aside until it has closed.
        game.Get<WindowManager>().Show(new AlertWindowModel("purchase.failure.title", "purchase.failure.text"));
        game.Sees<AlertWindow>();
        game.Until(() => !game.ShowsText("paymentlinks.tutorial.hint") && !game.ShowsTutorial, "the lesson to step aside");
        game.Click("OK");
        game.SeesText("paymentlinks.tutorial.hint");
        game.FollowTutorialStep();
        game.Until(() => !game.ShowsTutorial, "the hint to go");
        game.Click("Payment checkbox");
        Assert.Equal("$4.99", game.Item(StoreSteps.Pouch)._priceView!._price!.Target.Text);
    }

    // The switch stands at the foot of the offers, out of sight below them in a shop opened at its top: the lesson
    // turns the list to it, so that what the words speak of is there to see.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void The_lesson_brings_the_switch_it_speaks_of_into_sight(int width, int height)
    {
        using var game = Journey.Launch(StoreSteps.WebShopper.WithTutorial<PaymentLinksTutorial>());
        game.Resize(width, height);
        var bank = game.OpenShop();
        game.Buy(StoreSteps.Pouch);
        game.ConfirmPurchase();
        game.CollectAll();

        game.SeesText("paymentlinks.tutorial.hint");
        game.Wait(0.5);
        var checkbox = game.Sees<PaymentVariantsCheckbox>();
        var seen = Journey.RectOf(bank._scrollRect.Viewport);
        var at = Journey.RectOf(checkbox.Node);
        Assert.True(at.Y >= seen.Y - 1 && at.YMax <= seen.YMax + 1 && at.X >= seen.X - 1 && at.XMax <= seen.XMax + 1,
            $"The lesson speaks of the switch at {at}, out of the list's view {seen}.");
        Assert.True(at.Y >= 0 && at.YMax <= height && at.X >= 0 && at.XMax <= width, $"The switch at {at} lies outside the window.");
        Assert.True(game.ShowsText("paymentlinks.tutorial.hint"));
        game.Picture($"store/web-tutorial-switch-in-sight-{width}x{height}");
    }

    [Fact]
    public void After_a_first_payment_in_the_store_the_lesson_beside_the_switch_that_is_off_reads_true()
    {
        using var game = Journey.Launch(StoreSteps.WebShopper.WithTutorial<PaymentLinksTutorial>());
        game.OpenShop();
        game.Buy(StoreSteps.Pouch);
        game.ConfirmPurchase();
        game.CollectAll();

        game.SeesText("paymentlinks.tutorial.hint");
        var checkbox = game.Sees<PaymentVariantsCheckbox>();
        Assert.False(checkbox._toggle.State, "The first payment was made in the store, yet the switch is on.");
        Assert.Equal("Off", checkbox._toggle.StateViewContainer.State);
        // The lesson comes after either kind of first payment: its words hold for the switch off as well as on.
        Assert.False(game.ShowsText("With this switch on"), "The lesson says the switch is on beside a switch that is off.");
        game.SeesText("Off, you pay here in the game");
        game.Picture("store/web-tutorial-switch-off");
    }

    // Paid once before the website was offered, the player meets the lesson at the second payment: its words thanked
    // them for a first purchase, and Escape answered that the lesson had to be finished first, while it waits for a tap.
    [Fact]
    public void A_lesson_that_comes_after_an_earlier_payment_reads_true_and_goes_at_Escape()
    {
        using var game = Journey.Launch(StoreSteps.WebShopper.WithTutorial<PaymentLinksTutorial>());
        var earlier = game.Get<PurchaseManager>().ProductConfig.Get("com.gemlace.game.coins_handful")!;
        game.Payments().AddProduct(earlier, TimeMachine.NowUnixMilliseconds() - 86400000L, PaymentStoreId.PlatformStore);
        game.OpenShop();
        game.Buy(StoreSteps.Pouch);
        game.ConfirmPurchase();
        game.CollectAll();

        game.SeesText("paymentlinks.tutorial.hint");
        Assert.Equal(2, game.Payments().PaymentCNT);
        Assert.False(game.ShowsText("first purchase"), "The lesson thanked a player who had paid before for a first purchase.");
        game.SeesText("You can pay on our website now!");
        game.Press(Key.Escape);
        game.Until(() => !game.ShowsTutorial, "the hint to go at Escape", limitSeconds: 2);
        Assert.False(game.ShowsText("main.hud.alert.tutorial"), "Escape was refused while the lesson waited for a tap.");
        game.Sees<BankWindow>();
    }

    [Fact]
    public void Paying_an_old_session_grants_that_one_and_not_the_one_being_waited_for()
    {
        using var game = Journey.Launch(StoreSteps.WebShopper);
        var coins = game.Balance(CommonItems.Coin);
        game.OpenShop();
        var old = game.StartWebPurchase(StoreSteps.Pouch);
        game.Minimise();
        game.Click("button.ok");

        // The choice was never used, so the labels keep to the price that a tap would charge.
        Assert.Equal(PaymentType.Store, game.Get<PaymentLinksManager>().GetPaymentType(new SourceProduct("any", 4.99f)));

        game.StartWebPurchase("coins_chest");
        game.AnswerPage(old);
        game.Minimise();
        game.Click("button.ok");
        game.CollectAll();

        Assert.Equal(coins + StoreSteps.PouchCoins + StoreSteps.PouchBonus, game.Balance(CommonItems.Coin));
        Assert.Equal(4.99f, Assert.Single(game.Payments().Paylogs).USD);
        Assert.Equal(CheckoutStatus.PENDING, Assert.Single(game.Sessions()).Status);
    }

    [Fact]
    public void Where_no_browser_opens_the_payment_page_its_address_is_shown()
    {
        using var game = Journey.Launch(StoreSteps.WebShopper);
        game.Host.HasBrowser = false;
        game.OpenShop();
        game.Buy(StoreSteps.Pouch);
        game.Click("Pay on the web");
        game.Until(() => game.Host.OpenedUrls.Count > 0, "the payment page to be handed over");
        game.SeesText("link.copied");
        Assert.Equal(game.Host.OpenedUrls[^1], game.Host.Clipboard);
        game.Picture("store/web-unopened");

        // Paid from the address elsewhere, the session is still granted on return.
        var coins = game.Balance(CommonItems.Coin);
        game.AnswerPage(game.Host.OpenedUrls[0]);
        game.Minimise();
        game.Click("Collect");
        game.CollectAll();
        Assert.Equal(coins + StoreSteps.PouchCoins + StoreSteps.PouchBonus, game.Balance(CommonItems.Coin));
    }

    [Fact]
    public void Where_no_browser_opens_the_player_can_stop_waiting_at_once_and_a_payment_made_elsewhere_is_granted_once()
    {
        using var game = Journey.Launch(StoreSteps.WebShopper);
        game.Host.HasBrowser = false;
        var coins = game.Balance(CommonItems.Coin);
        game.OpenShop();
        var page = game.StartWebPurchase(StoreSteps.Pouch);
        game.SeesText("link.copied");
        game.Until(() => game.CanClick("purchase.purchasing.button"), "the wait to offer its way out");

        // The wait screen itself gives the address, for as long as the player waits, and no notice floats over it.
        game.Wait(10);
        game.SeesText("link.copied");
        Assert.False(game.Shows<TextNotice>());
        game.Picture("store/web-unopened-waiting");
        // It gives the address whole, for a player with nothing to paste it from, as short as the server makes it.
        var note = game.Sees<TimeoutScreen>()._note.Target.PlainText.Replace("\u200B", "", StringComparison.Ordinal);
        Assert.Contains(Gemlace.Platform.LocalServer.Reachable(page), note);

        // The log keeps the page's address without the token that opens it, and says at each look that the payment is
        // still awaited.
        var token = new Uri(page).Query;
        Assert.Contains("token=", token);
        var messages = game.Log.Entries.Select(static entry => entry.Message).ToList();
        Assert.Contains(messages, message => message.Contains("token=(hidden)", StringComparison.Ordinal));
        Assert.DoesNotContain(messages, message => message.Contains(token[(token.IndexOf('=') + 1)..], StringComparison.Ordinal));
        Assert.Contains(messages, message => message.Contains("server has status pending, and client pending", StringComparison.Ordinal));

        // Paid from the copied address while the game kept the focus: giving up the wait is the return.
        game.AnswerPage(page);
        game.Press(Key.Escape);
        game.Until(() => !game.Shows<TimeoutScreen>(), "the wait screen to close");
        game.CollectAll();
        Assert.Equal(coins + StoreSteps.PouchCoins + StoreSteps.PouchBonus, game.Balance(CommonItems.Coin));
        Assert.Equal(1, game.Payments().PaymentCNT);
        Assert.Empty(game.Sessions());

        game.Minimise();
        game.CollectAll();
        Assert.Equal(coins + StoreSteps.PouchCoins + StoreSteps.PouchBonus, game.Balance(CommonItems.Coin));
    }

    [Fact]
    public void Where_no_browser_opens_and_nothing_is_paid_giving_up_says_so_and_offers_to_pay_in_the_game()
    {
        using var game = Journey.Launch(StoreSteps.WebShopper);
        game.Host.HasBrowser = false;
        var coins = game.Balance(CommonItems.Coin);
        game.OpenShop();
        var page = game.GiveUpWebWaiting(() => game.StartWebPurchase(StoreSteps.Pouch));

        // Once the website's choice is taken it holds for later purchases too, so the window says where it is switched.
        // Nothing lies over the window: the address was the wait screen's, and went with it.
        game.SeesText("Pay on the website");
        Assert.False(game.Shows<TextNotice>());
        game.Picture("store/web-unopened-given-up");
        game.Click("paymentlinks.unopened.store");

        // The store's own wait says nothing of the website's address.
        game.Until(() => game.Billing.Sheet is not null, "the store's sheet");
        Assert.False(game.ShowsText("link.copied"));
        Assert.False(game.Sees<TimeoutScreen>()._notePlate.ActiveSelf);
        game.ConfirmPurchase();
        game.CollectAll();
        Assert.Equal(coins + StoreSteps.PouchCoins, game.Balance(CommonItems.Coin));
        Assert.Equal(PaymentStoreId.PlatformStore, Assert.Single(game.Payments().Paylogs).StoreId);
        Assert.Equal(PaymentType.Store, game.Get<PaymentLinksManager>().PaymentType);

        // Paid in the game, the website's session is closed: paying later from the copied address buys nothing again.
        Assert.Empty(game.Sessions());
        Assert.Empty(game.Payments().DischargedPaylogs);
        game.AnswerPage(page);
        Assert.Contains("<h1>Checkout closed</h1>", game.ReadPage(page));
        game.Minimise();
        game.CollectAll();
        Assert.Equal(coins + StoreSteps.PouchCoins, game.Balance(CommonItems.Coin));
        Assert.Equal(1, game.Payments().PaymentCNT);

        // Declined, the window goes and nothing is bought.
        game.GiveUpWebWaiting(() => BuyOnTheWebAgain(game));
        game.Click("paymentlinks.unopened.later");
        game.Until(() => !game.Shows<AlertWindow>(), "the window to close");
        Assert.Equal(coins + StoreSteps.PouchCoins, game.Balance(CommonItems.Coin));
    }

    [Fact]
    public void Paid_on_the_website_while_the_window_asked_the_purchase_is_granted_once_and_not_sold_again_in_the_game()
    {
        using var game = Journey.Launch(StoreSteps.WebShopper);
        game.Host.HasBrowser = false;
        var coins = game.Balance(CommonItems.Coin);
        game.OpenShop();
        var page = game.GiveUpWebWaiting(() => game.StartWebPurchase(StoreSteps.Pouch));

        // The copied address was paid after the check that giving up made, and only then "Pay here" was pressed.
        game.AnswerPage(page);
        game.Click("paymentlinks.unopened.store");
        game.CollectAll();
        Assert.Null(game.Billing.Sheet);
        Assert.Equal(coins + StoreSteps.PouchCoins + StoreSteps.PouchBonus, game.Balance(CommonItems.Coin));
        Assert.Equal(PaymentStoreId.Aghanim, Assert.Single(game.Payments().Paylogs).StoreId);
        Assert.Empty(game.Sessions());

        // Where the server can't be asked, nothing is sold in the game either: the session may still be paid.
        game.Server.Faults.Set(new Fault.Answer(503, ""), "/aghanim/session/cancel");
        game.Expect("/aghanim/session/cancel. HTTP/1.1 503");
        game.GiveUpWebWaiting(() => BuyOnTheWebAgain(game));
        game.Click("paymentlinks.unopened.store");
        game.SeesText("purchase.failure.title");
        Assert.Null(game.Billing.Sheet);
        Assert.Equal(CheckoutStatus.PENDING, Assert.Single(game.Sessions()).Status);
        Assert.True(game.Log.Contains("request cancel session error"));
    }

    [Fact]
    public void A_page_paid_after_the_player_stopped_waiting_is_collected_in_the_sitting_and_never_offered_again()
    {
        using var game = Journey.Launch(StoreSteps.WebShopper);
        game.Host.HasBrowser = false;
        var coins = game.Balance(CommonItems.Coin);
        game.OpenShop();
        var page = game.GiveUpWebWaiting(() => game.StartWebPurchase(StoreSteps.Pouch));

        // Paid from the copied address while the window asks: with no return to the game, the window goes, since its
        // offer would be a second purchase, and the purchase comes.
        game.AnswerPage(page);
        game.Until(() => !game.Shows<AlertWindow>(), "the window to go once the page is paid", 15);
        game.CollectAll();
        Assert.Null(game.Billing.Sheet);
        Assert.Equal(coins + StoreSteps.PouchCoins + StoreSteps.PouchBonus, game.Balance(CommonItems.Coin));

        // Put off with "Not now", then paid: it comes all the same, in the same sitting.
        page = game.GiveUpWebWaiting(() => game.Buy(StoreSteps.Pouch));
        game.Click("paymentlinks.unopened.later");
        game.Until(() => !game.Shows<AlertWindow>(), "the window to close");
        game.AnswerPage(page);
        game.Until(() => game.Shows<RewardScreen>(), "the purchase to come without a return to the game", 15);
        game.CollectAll();
        Assert.Equal(coins + 2 * (StoreSteps.PouchCoins + StoreSteps.PouchBonus), game.Balance(CommonItems.Coin));
        Assert.Equal(2, game.Payments().PaymentCNT);
        Assert.Empty(game.Payments().DischargedPaylogs);
        Assert.Null(game.Billing.Sheet);

        // The window cannot know that nothing was paid, and does not say so.
        Assert.DoesNotContain("Nothing was paid", game.Get<ILocalizationManager>().Localize("paymentlinks.unopened.text"));
    }

    [Fact]
    public void A_link_that_is_no_web_page_is_not_opened()
    {
        using var game = Journey.Launch(StoreSteps.WebShopper);
        game.Server.Faults.Set(new Fault.Answer(200, """{ "purchaseId": "1", "url": "file:///bin/sh" }"""), "/aghanim/session");
        game.OpenShop();
        game.Buy(StoreSteps.Pouch);
        game.Click("Pay on the web");
        game.SeesText("purchase.failure.title");

        Assert.Empty(game.Host.OpenedUrls);
        Assert.Empty(game.Payments().DischargedPaylogs);
    }

    [Fact]
    public void An_offer_paid_on_the_web_after_the_game_was_closed_is_granted_once_and_bought()
    {
        const string welcome = "WelcomeKit";
        using var game = Journey.Launch(Player.AtLevel(14).WithOffers(welcome).WithWebCheckout());
        var coins = game.Balance(CommonItems.Coin);
        var window = game.Sees<OfferWindow>();
        game.Finish(window.Model.ShowCompletion);
        var opened = game.Host.OpenedUrls.Count;
        game.Click("Buy", window.Node);
        game.Click("Pay on the web");
        game.Until(() => game.Host.OpenedUrls.Count > opened, "the payment page to open");

        game.KillAndRelaunch();
        game.AnswerPage(game.Host.OpenedUrls[^1]);
        var granted = 0;
        for (var start = 0; start < 2; start++)
        {
            game.KillAndRelaunch();
            game.CollectAll();
            granted = start == 0 ? game.Balance(CommonItems.Coin) - coins : granted;
            Assert.Equal((granted, 1), (game.Balance(CommonItems.Coin) - coins, game.Payments().PaymentCNT));
        }

        Assert.True(granted > 2000, $"the offer's coins and the web bonus, not {granted}");
        Assert.Equal(OfferStatus.Success, Assert.Single(game.Get<OfferManager>().Profile.Offers).Status);
        Assert.Empty(game.Payments().DischargedPaylogs);
    }

    // Paying in the game switched the website off; the shop's switch would turn it on again.
    private static void BuyOnTheWebAgain(Journey game)
    {
        game.Get<PaymentLinksManager>().SetPaymentType(PaymentType.PaymentLink, notify: true);
        game.Buy(StoreSteps.Pouch);
    }

    // The switch's note is running text like any other: never under the type's smallest size, in the canvas's units.
    private static void NoteIsReadable(Node checkbox)
    {
        var note = checkbox.Find("Note")!.Require<Label>();
        var canvas = checkbox.GetInParent<Canvas>()!.Root.Node;
        var units = note.FittedFontSize * Journey.RectOf(note.Node).Height / note.Node.Height * canvas.Width / Journey.RectOf(canvas).Width;
        Assert.True(units >= Kit.SmallestType - 0.5f, $"The note \"{note.PlainText}\" is drawn at {units:0.0} units.");

        // The strip breathes: the discount's tag stands apart from the switch, and the note's lines end above its foot.
        var tag = checkbox.Find("Benefit")!;
        var toggle = checkbox.Find("Payment checkbox")!;
        var gap = (toggle.WorldRect.X - tag.WorldRect.XMax) / toggle.WorldRect.Width * 220;
        Assert.True(gap >= 50, $"The tag stands {gap:0} units from the switch.");
        var lines = note.TextBounds.Transform(note.Node.LocalToWorld);
        var room = (lines.Y - checkbox.WorldRect.Y) / checkbox.WorldRect.Height * checkbox.Height;
        Assert.True(room >= 20, $"The note's last line ends {room:0} units above the strip's foot.");
    }
}
