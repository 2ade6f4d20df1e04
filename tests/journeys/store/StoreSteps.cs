using Game.Bank;
using Game.Purchasing;
using Gemlace.Journeys.Offers;
using Gemlace.Server;

namespace Gemlace.Journeys.Store;

/// <summary>Steps that the store's journeys share.</summary>
internal static class StoreSteps
{
    /// <summary>The $4.99 pack, and what it gives in the store and on the web.</summary>
    public const string Pouch = "coins_pouch";
    public const int PouchCoins = 3000;
    public const int PouchBonus = 250;

    public const string WebKey = "AghanimStoreConfig:AghanimStoreSettings";

    public static Player Shopper => Player.AtLevel(11);

    /// <summary>A remote configuration without requirements opens web checkout to everybody.</summary>
    public static Player WebShopper => Shopper.WithWebCheckout();

    public static Player WithWebCheckout(this Player player, float minimalPrice = 0) =>
        player.BeforeLaunch(game => game.Server.Schedule.Parameters.Put(ParameterSet.Of(WebKey, minimalPrice > 0
            ? $$"""{ "Hash": "open {{minimalPrice}}", "MinimalPriceToUse": {{minimalPrice.ToString(System.Globalization.CultureInfo.InvariantCulture)}} }"""
            : """{ "Hash": "open" }""")));

    public static PaymentProfile Payments(this Journey game) => game.Get<IProfileManager>().Get<PaymentProfile>();

    public static List<CheckoutSession> Sessions(this Journey game) => game.Server.Get<CheckoutService>().Sessions;

    /// <summary>A level-14 player met by the Welcome Kit, which they close: the shop then holds its offer cards.</summary>
    public static Journey PastTheWelcomeKit(int width = 540, int height = 960)
    {
        var game = Journey.Launch(Player.AtLevel(14).WithOffers("WelcomeKit") with { ScreenSize = new(width, height) });
        game.Opened<Game.Offers.OfferWindow>();
        game.CloseOffer();
        return game;
    }

    public static BankWindow OpenShop(this Journey game)
    {
        game.Click("main.hud.tab.shop");
        var bank = game.Sees<BankWindow>();
        game.Finish(bank.Model.ShowCompletion);
        return bank;
    }

    /// <summary>The item's view; of the copies that a carousel makes, the one nearest the middle of the screen.</summary>
    public static BankItemView Item(this Journey game, string id) =>
        Scene.FindAll<BankItemView>().Where(view => view.Model.ID == id)
            .MinBy(view => Vector2.Distance(Journey.PointOf(view.Node), Screen.SafeArea.Center))!;

    public static void Buy(this Journey game, string id)
    {
        var item = game.Item(id);
        game.UntilInputIsOn();
        game.ScrollTo(item.Node);
        game.Click("Buy", item.Node);
    }

    /// <summary>Pays later on the store's sheet, then stops waiting for the payment and reads that it is on its way.</summary>
    public static void GiveUpWaiting(this Journey game)
    {
        game.AnswerStore(Gemlace.Platform.SheetAnswer.PayLater);
        game.Wait(31);
        game.Back();
        game.SeesNo<TimeoutScreen>();
        game.SeesText("purchase.pending.text");
        game.Click("button.ok");
    }

    /// <summary>Starts a purchase on the website where no browser opens, and gives up its wait; answers the page's address.</summary>
    public static string GiveUpWebWaiting(this Journey game, Action buy)
    {
        var opened = game.Host.OpenedUrls.Count;
        buy();
        game.Until(() => game.Host.OpenedUrls.Count > opened, "the payment page to be handed over");
        game.Until(() => game.CanClick("purchase.purchasing.button"), "the wait to offer its way out");
        game.Click("purchase.purchasing.button");
        game.SeesText("paymentlinks.unopened.title");
        return game.Host.OpenedUrls[^1];
    }

    /// <summary>Buys on the web as far as the browser, and answers the address of the payment page.</summary>
    public static string StartWebPurchase(this Journey game, string id)
    {
        var opened = game.Host.OpenedUrls.Count;
        game.Buy(id);
        game.Click("Pay on the web");
        game.Until(() => game.Host.OpenedUrls.Count > opened, "the payment page to open");
        return game.Host.OpenedUrls[^1];
    }

    /// <summary>
    /// The tags of a price, its struck figure and the web's bonus, stand side by side wholly over its button, within what
    /// holds the button: none piles onto the button's edge.
    /// </summary>
    public static void AssertTagsStandOverThePrice(Game.Purchasing.PurchasingPriceView view, Node within)
    {
        var button = view.Node.GetInParent<Core.UI.KitButton>()!.Node.WorldRect;
        var holder = within.WorldRect;
        var tags = view.Node.SelfAndDescendants().Where(node => node.ActiveInHierarchy && node.Name is "Full price" or "Tag").Select(node => node.WorldRect).ToList();
        foreach (var tag in tags)
        {
            Assert.True(tag.Y >= button.YMax - 0.01f, $"a price tag {tag} lies on its button {button}");
            Assert.True(tag.X >= holder.X && tag.XMax <= holder.XMax && tag.YMax <= holder.YMax, $"a price tag {tag} runs out of {within.Name} {holder}");
            Assert.DoesNotContain(tags, other => other != tag && other.Overlaps(tag));
        }
    }

    /// <summary>The payment page as the browser gets it.</summary>
    public static string ReadPage(this Journey game, string url)
    {
        using var browser = new HttpClient();
        using var response = browser.Send(new HttpRequestMessage(HttpMethod.Get, url)).EnsureSuccessStatusCode();
        using var reader = new StreamReader(response.Content.ReadAsStream());
        return reader.ReadToEnd();
    }

    /// <summary>Presses a button of the payment page.</summary>
    public static void AnswerPage(this Journey game, string url, CheckoutStatus status = CheckoutStatus.COMPLETED)
    {
        using var browser = new HttpClient();
        using var form = new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent([new("status", $"{status}")]) };
        browser.Send(form).EnsureSuccessStatusCode();
    }

    /// <summary>Collects every reward screen that comes up, until none has for a while.</summary>
    public static void CollectAll(this Journey game)
    {
        for (var calm = 0; calm < 8; calm++)
        {
            game.Wait(0.5);
            if (!game.Shows<RewardScreen>())
                continue;

            game.ClickAt(Screen.SafeArea.Center);
            calm = 0;
        }
    }
}
