using Game.Purchasing;

namespace Game.DressUp;

internal sealed partial class DressUpEventEntryView
{
    public const string Address = "dressup/DressUpEventEntry";
    public const string PremiumAddress = "dressup/DressUpEventPremiumEntry";
    public const string PlayButtonName = "dressup_entry_play";

    private const float Width = 940;
    private const float Height = 280;
    private const float PictureWidth = 260, PictureHeight = 200;

    // The name stands between the picture's seat and the buttons, which take the right end's 328.
    private const float TitleLeft = 24 + PictureWidth + 30 + 24, TitleWidth = Width - 328 - 16 - TitleLeft;

    [Template(Address)]
    private static Node Build() => Build(Tone.Cream, premium: false);

    [Template(PremiumAddress)]
    private static Node BuildPremium() => Build(Tone.Gold, premium: true);

    /// <summary>
    /// The level's picture and the item's name on the left; on the right a green play button that carries its price,
    /// or in its place a gold one for a video or a premium token.
    /// </summary>
    private static Node Build(Tone tone, bool premium)
    {
        // The level's picture fills a wide seat: most pieces are wider than tall (a pair of shoes), and in a square one
        // they stood small in its middle.
        var icon = Kit.Picture((Sprite?)null, PictureWidth, PictureHeight);
        // The grey copy lies under the picture as its shadow.
        var shade = Kit.Picture((Sprite?)null, PictureWidth, PictureHeight).At(Anchor.MiddleCenter, 8, -10);
        shade.Greyscale = true;
        shade.Color = Color.White.WithAlpha(0.35f);
        var iconSeat = Kit.Well(PictureWidth + 30, 240).Node.With(shade.Node, icon.Node).At(Anchor.MiddleLeft, 24, 0);
        // A long name takes a second line rather than running under the button.
        var title = Kit.Text(default, 64, Ink.Brown, wrap: true).Aligned(Anchor.MiddleLeft).Sized(TitleWidth, 120).At(Anchor.MiddleLeft, TitleLeft, 20);
        title.MinFontSize = Kit.SmallestType;
        var worn = Kit.Tag("dressup.entry.worn", Tone.Go, 220, 70).Node.At(Anchor.MiddleLeft, TitleLeft, -70).Named("Worn");

        var energyText = Kit.Text(default, 64, Ink.White);
        var coinsText = Kit.Text(default, 64, Ink.White);
        var energy = Kit.Row(10, Kit.Icon(Art.Get("eventenergy/art/event-energy"), 84).Node, energyText.Node).ShownIn(ENERGY_COST_STATE);
        var coins = Kit.Row(10, Kit.Icon(Icons.Coin, 84).Node, coinsText.Node).ShownIn(COINS_COST_STATE);
        var free = Kit.Text("dressup.entry.free", 64, Ink.White).Node.ShownIn(FREE_COST_STATE);
        var button = Kit.Button(default, Tone.Go, 300, 150);
        button.Node.Named(PlayButtonName);
        foreach (var look in new[] { energy, coins, free })
            look.SetParent(button.Content);
        // A level sold in the store shows its price, in whichever channel the player pays.
        var price = Kit.PriceButton(300, 150);
        price.Node.Named(PlayButtonName);
        var priceView = price.WithPrice();
        // The price in money is the button's whole caption: its coin would only show through the figures.
        price.Content.SetActive(false);
        var main = Slot("Main button", button.Node.HiddenIn(IAP_COST_STATE), price.Node.ShownIn(IAP_COST_STATE));

        var advert = Kit.AdButton("dressup.entry.watch", 300, 150);
        advert.Node.Named(PlayButtonName);
        var placement = advert.WithPlacement(Kit.UseTicket);
        // The ad button answers its placement's states, so the entry's state shows a holder around it.
        var advertHolder = Kit.Group(advert.Node).Sized(300, 150).ShownIn(ADS_COST_STATE);
        var token = Kit.Button(Icons.Star, "dressup.entry.premium", Tone.Gold, 300, 150);
        token.Node.Named(PlayButtonName).ShownIn(PREMIUM_COST_STATE);
        var alternate = Slot("Alternate button", advertHolder, token.Node);

        var card = Kit.Card(tone, Width, Height, 56).Node.With(iconSeat, title.Node, worn, main, alternate);
        if (premium)
            card.With(Kit.Icon(Icons.Star, 90).Node.At(Anchor.UpperLeft, 6, -6));
        var states = card.WithStates(ENERGY_COST_STATE, COINS_COST_STATE, ADS_COST_STATE, PREMIUM_COST_STATE, FREE_COST_STATE, IAP_COST_STATE);
        var view = new DressUpEventEntryView
        {
            _title = title.Localized(),
            _icon = icon,
            _iconGrayscale = shade,
            _buttonObject = main,
            _alternateButtonObject = alternate,
            _levelCostStateController = states,
            _coinsCostText = coinsText,
            _energyCostText = energyText,
            _advertPlacementView = placement,
            _purchasingPriceView = priceView,
            _wornMark = worn,
        };
        foreach (var play in new[] { button, price, advert, token })
            play.Clicked += view.OnPlayClick;
        return Kit.Group(card).Sized(Width, Height).Preferred(Width, Height).Named("dressup_entry").Add(view).Node;
    }

    // Both buttons take the same place, so that the tutorial's hand finds the shown one where it is.
    private static Node Slot(string name, params Node[] buttons) => Kit.Group(buttons).Sized(300, 150).At(Anchor.MiddleRight, -28, 0).Named(name);
}
