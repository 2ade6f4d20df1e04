using Game.Tutorials;

namespace Game.Museum;

internal sealed partial class MuseumBuildController
{
    public const float PanelHeight = 440;
    public const float PanelLift = 60;

    public static (Node Panel, Node Card, MuseumBuildController Controller) BuildPanel()
    {
        var name = Kit.Text(default, 72, Ink.Brown);
        var nameModule = name.Localized();
        // It says what a lesson's next tap builds, or what the tips will help to pay for: no lesson's words hide it.
        name.Node.KeptClearOfWords();
        var currency = Kit.Amount();
        var gemIcons = Kit.Group(
            Kit.Icon("museum/art/gem", 110).Node.ShownIn(nameof(UnlockSource.Currency)),
            Kit.Icon("museum/art/gem-premium", 110).Node.ShownIn(nameof(UnlockSource.PremiumCurrency))).Sized(110);
        var buildLook = Kit.Button("museum.build", Tone.Go, 620, 190);
        buildLook.Node.Named(BuildButton).LitAs(BuildButton).AddAnchor(BuildButton);
        // What is held, said as such: beside the button a bare amount reads as the price.
        var balance = Kit.Column(0, Kit.Text("museum.balance", 44, Ink.Brown).Node, Kit.Row(10, gemIcons, currency.Node));
        var buildRow = Kit.Row(20, balance, buildLook.Node).ShownIn(nameof(UnlockSource.Currency), nameof(UnlockSource.PremiumCurrency));
        // A lesson that sends the player to the button leaves it, and what they hold to pay with, to be seen.
        buildRow.KeptClearOfWords();
        var play = Kit.Button("museum.play", Tone.Go, 620, 190);
        // It names the gem that is missing, with its picture: the other kind may well be in hand.
        var noGems = Kit.Body(NoGemsText).FixedSize(1150, 100);
        var playRow = Kit.Column(10, noGems.Node, play.Node).ShownIn(PlayState);
        var coins = Kit.PriceButton(620, 190);
        var coinsAmount = coins.Label;
        // The price button carries its own coin.
        var coinsRow = Kit.Row(20, coins.Node).ShownIn(nameof(UnlockSource.HardCurrency));
        var ad = Kit.AdButton("museum.watch", 620, 190);
        var advertView = ad.WithPlacement(Kit.UseTicket);
        var adProgress = Kit.Amount();
        var adRow = Kit.Row(20, adProgress.Node, ad.Node).ShownIn(nameof(UnlockSource.Advert));
        // Money, not coins: the store's price, without the coin of a price in coins.
        var buy = Kit.Button(default, Tone.Gold, 620, 190).Named("Price button");
        var buyRow = Kit.Row(20, Kit.Icon(Icons.Gift, 100).Node, buy.Node).ShownIn(nameof(UnlockSource.InAppPurchase));
        // What the object costs, which the tips' lesson speaks of paying for, stays in sight under its name.
        foreach (var price in (Node[])[coinsRow, adRow, buyRow])
            price.KeptClearOfWords();
        var actions = Kit.Group(buildRow, playRow, coinsRow, adRow, buyRow).Sized(1200, 260);
        var body = Kit.Column(16, name.Node, actions);
        var card = Kit.Panel(1300, PanelHeight).Node.With(body);
        var panel = Kit.Group(card).Sized(1300, PanelHeight).At(Anchor.LowerCenter, 0, PanelLift).HiddenIn(NoneState);
        var states = Kit.Group(panel).Stretch().WithStates([NoneState, PlayState, .. Enum.GetNames<UnlockSource>()]);

        var blocker = new Node("Input blocker").Stretch().Inactive();
        blocker.Add(new Graphic { Color = Color.White.WithAlpha(0) });
        var gemsStart = Kit.Group().Sized(10).At(Anchor.LowerCenter, 0, 300);
        states.Node.With(blocker, gemsStart);
        var animator = buildLook.Node.Add<Animator>()
            .On(PRESSED, new Clip(0.1f).Scale(buildLook.Node, 1, 0.94f))
            .On(RELEASE, new Clip(0.15f).Scale(buildLook.Node, 0.94f, 1));
        var controller = buildLook.Node.Add(new MuseumBuildController
        {
            _inputBlocker = blocker,
            _flyingGem = MakeGem,
            _flyingGemsContainer = gemsStart,
            _buildButtonAnimator = animator,
            _stateViewContainer = states,
            _advertButton = advertView,
            _priceView = buy.Label,
            _currencyAmount = currency,
            _buildCaption = buildLook.Caption,
            _advertPrice = adProgress,
            _coinsAmount = coinsAmount,
            _titles = [nameModule],
            _noGems = noGems.Localized(),
            _buildSound = AudioReference.At("museum/sounds/build"),
            _completedSound = AudioReference.At("museum/sounds/complete"),
            _clickSound = AudioReference.At("museum/sounds/select"),
        });
        play.Clicked += controller.OnPlayClicked;
        coins.Clicked += controller.OnUnlockClicked;
        ad.Clicked += controller.OnUnlockClicked;
        buy.Clicked += controller.OnUnlockClicked;
        return (states.Node, panel, controller);
    }

    private static Node MakeGem()
    {
        var gem = Kit.Group(
            Kit.Icon("museum/art/gem", 90).Node.ShownIn("Default"),
            Kit.Icon("museum/art/gem-premium", 90).Node.ShownIn("Premium")).Sized(90).Named(FlyingGem.PoolId);
        var states = gem.WithStates("Default", "Premium");
        gem.Add(new FlyingGem { _stateViewContainer = states });
        return gem;
    }
}
