using Core.Consent;
using Game.Bank;
using Game;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Store;
using Gemlace.Platform;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.App;

/// <summary>What stands in for a real ad or store speaks the player's language, and names a product as the game does.</summary>
public sealed class StandInLanguageJourneys
{
    /// <summary>
    /// Fragments, not whole texts: one of them anywhere in a label is enough to fail. Case counts,
    /// so "Pay" catches "Pay now" but not "pay".
    /// </summary>
    private static readonly string[] English =
    [
        "Ad ends", "Learn more", "Twinkle", "Snail", "Breezy", "Usually", "strings", "sparkles", "made this one up", "Back", "Practice", "Pay", "Decline", "charged", "Bundle",
        "Coins", "Log in", "Continue", "would like", "stand-in", "choices", "Allow", "needed",
    ];

    [Fact]
    public void In_Spanish_the_house_banner_ad_and_landing_page_have_no_English()
    {
        using var game = Journey.Launch(Player.AtLevel(22));
        game.Get<ILocalizationManager>().SetNewLocale(Locale.ES);
        game.DropAdTokens();
        // The level's entry is not awaited; the next line waits for the board instead.
        game.Play(22).Forget();
        game.UntilBoardIsReady();
        var banner = game.Sees<HouseBanner>();
        game.Picture("ads/banner-es");
        Assert.Contains("Anuncio", TextsUnder(banner.Node));
        NoEnglishIn(TextsUnder(banner.Node));

        // In a narrow window the banner's card gets smaller instead of losing its ends, "Anuncio" among them.
        game.Resize(400, 700);
        game.Wait(0.2);
        var card = banner.Node.GetAllInChildren<Button>().Single(button => button.Node.Name == "Card").Node.WorldRect;
        // Together the two checks keep the card within the 400 wide window: one from 10 to 390
        // passes, while one from -12 to 412 fails both.
        Assert.InRange(card.X, 0, card.XMax);
        Assert.InRange(card.XMax, card.X, 400);
        game.Resize(540, 960);

        game.Skip(TimeSpan.FromSeconds(60));
        game.SolveBoard();

        var ad = game.Sees<HouseAdScreen>();
        game.Picture("ads/house-ad-es", 1);
        var texts = TextsUnder(ad.Node);
        Assert.Contains(texts, text => text.StartsWith("El anuncio acaba en", StringComparison.Ordinal));
        Assert.Contains("Saber más", texts);
        NoEnglishIn(texts);

        // The button is found by a name that stays English, since its label has just been shown to
        // read "Saber más".
        game.Click("Learn more");
        game.SeesText("Volver");
        game.Picture("ads/landing-es");
        NoEnglishIn(TextsUnder(Sheet("Landing page")));
        game.Click("Back");

        // The countdown's words follow it to its end.
        game.Until(() => ad.IsFinished, "the ad to end");
        // One more frame is run after the ad reports its end, so that its label has had an update
        // in which to take the closing words.
        game.Step();
        Assert.Contains("El anuncio ha terminado", TextsUnder(ad.Node));
    }

    [Fact]
    public void In_Spanish_the_store_sheet_names_each_product_by_its_own_title()
    {
        using var game = Journey.Launch(StoreSteps.Shopper);
        game.Get<ILocalizationManager>().SetNewLocale(Locale.ES);
        game.Click("More", game.Counter(CommonItems.Coin).Node);
        game.Finish(game.Sees<BankWindow>().Model.ShowCompletion);

        // Two products are bought in turn, so a sheet that gave every product the same title would
        // fail on one of them.
        foreach (var (id, title) in new[] { ("bundle_starter", "Regalo inicial"), (StoreSteps.Pouch, "Bolsa de monedas") })
        {
            game.Buy(id);
            var texts = TextsUnder(game.SeesStoreSheet().Node);
            game.Picture($"store/sheet-es-{id}");
            Assert.Contains(title, texts);
            Assert.Contains("Tienda de prueba", texts);
            NoEnglishIn(texts);
            // This looks at the store's product data, not at the sheet: the starter bundle must be
            // described as "Regalo inicial para Gemlace".
            Assert.Contains(game.Billing.Products, product => product.Metadata!.LocalizedDescription == $"{title} para Gemlace");

            // The purchase is called off and the window that follows is closed, which leaves the
            // bank clear for the next product.
            game.CancelPurchase();
            game.Click("button.ok");
        }
    }

    [Fact]
    public void In_Spanish_the_login_sheet_has_no_English()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.Get<ILocalizationManager>().SetNewLocale(Locale.ES);
        game.Click("Settings");
        game.Click("settings.saveprogress");
        game.Click("FacebookConnect");
        game.SeesText("Continuar como Robin");
        game.Picture("services/facebook-sheet-es");
        NoEnglishIn(TextsUnder(Sheet("Facebook login")));
        game.Click("Cancelar");
    }

    [Fact]
    public void In_Spanish_the_consent_form_has_no_English()
    {
        // The platform and the region are set before launch, since the form comes up during the
        // start. For the same reason the start is not awaited: it cannot complete until the form
        // is answered.
        using var game = Journey.Launch(Player.New.BeforeLaunch(journey =>
        {
            PlatformServices.Get<DeviceStandIn>().Platform = DevicePlatform.Android;
            journey.Ads.Consent.IsConsentRegion = true;
        }), awaitStart: false);
        game.Click("Allow all");
        game.UntilBoardIsReady();

        game.Get<ILocalizationManager>().SetNewLocale(Locale.ES);
        // The form was first answered in the launch's language, so it is asked for again now that
        // the language is Spanish.
        game.Get<IConsentManager>().ShowConsent();
        game.SeesText("Tus opciones de anuncios");
        game.Picture("ads/consent-form-es");
        NoEnglishIn(TextsUnder(Sheet("Consent form")));
        game.Click("Only what is needed");
    }

    /// <summary>
    /// Finds a sheet by its node's name, which does not change with the language. First throws when
    /// no such sheet is open.
    /// </summary>
    private static Node Sheet(string name) => Scene.FindAll<ModalInput>().Select(sheet => sheet.Node).First(sheet => sheet.Name == name);

    private static void NoEnglishIn(List<string> texts) =>
        Assert.DoesNotContain(texts, text => English.Any(word => text.Contains(word, StringComparison.Ordinal)));

    /// <summary>
    /// Labels on inactive nodes are left out, so hidden English does not count.
    /// </summary>
    private static List<string> TextsUnder(Node root) =>
        [.. Scene.FindAll<Label>().Where(label => label.Node.ActiveInHierarchy && label.Node.IsChildOf(root)).Select(label => label.PlainText)];
}
