namespace Game.DressUp;

internal sealed partial class DressUpEventEntryView
{
    public const string Address = "dressup/DressUpEventEntry";
    public const string PremiumAddress = "dressup/DressUpEventPremiumEntry";

    private const float Width = 940;
    private const float Height = 280;

    [Template(Address)]
    private static Node Build() => Build(Tone.Cream, premium: false);

    [Template(PremiumAddress)]
    private static Node BuildPremium() => Build(Tone.Gold, premium: true);

    /// <summary>The item's picture and name on the left, the play button with its price on the right.</summary>
    private static Node Build(Tone tone, bool premium)
    {
        var icon = Kit.Icon((Sprite?)null, 220);
        var iconSeat = Kit.Well(240, 240).Node.With(icon.Node).At(Anchor.MiddleLeft, 24, 0);
        var title = Kit.Text(default, 64, Ink.Brown).Aligned(Anchor.MiddleLeft).Sized(330, 120).At(Anchor.MiddleLeft, 290, 20);
        title.MinFontSize = Kit.SmallestType;
        var worn = Kit.Tag("dressup.entry.worn", Tone.Go, 220, 70).Node.At(Anchor.MiddleLeft, 290, -70).Named("Worn");
        var energyText = Kit.Text(default, 64, Ink.White);
        var coinsText = Kit.Text(default, 64, Ink.White);
        var price = Kit.Text(default, 60, Ink.White);
        var energy = Kit.Row(10, Kit.Icon(Art.Get("eventenergy/art/event-energy"), 84).Node, energyText.Node).ShownIn(ENERGY_COST_STATE);
        var coins = Kit.Row(10, Kit.Icon(Icons.Coin, 84).Node, coinsText.Node).ShownIn(COINS_COST_STATE);
        var ads = Kit.Row(10, Kit.Icon(Icons.Ad, 84).Node, Kit.Text("dressup.entry.watch", 56, Ink.White).Node).ShownIn(ADS_COST_STATE);
        var token = Kit.Row(10, Kit.Icon(Icons.Star, 84).Node, Kit.Text("dressup.entry.premium", 56, Ink.White).Node).ShownIn(PREMIUM_COST_STATE);
        var free = Kit.Text("dressup.entry.free", 64, Ink.White).Node.ShownIn(FREE_COST_STATE);
        var paid = price.Node.ShownIn(IAP_COST_STATE);
        var button = Kit.Button(default, Tone.Go, 300, 150);
        button.Node.Named("dressup_entry_play");
        foreach (var look in new[] { energy, coins, ads, token, free, paid })
            look.SetParent(button.Content);
        button.Node.At(Anchor.MiddleRight, -28, 0);
        button.Node.AddAnchor();
        var card = Kit.Card(tone, Width, Height, 56).Node.With(iconSeat, title.Node, worn, button.Node);
        if (premium)
            card.With(Kit.Icon(Icons.Star, 90).Node.At(Anchor.UpperLeft, 6, -6));
        var states = card.WithStates(ENERGY_COST_STATE, COINS_COST_STATE, ADS_COST_STATE, PREMIUM_COST_STATE, FREE_COST_STATE, IAP_COST_STATE);
        var view = new DressUpEventEntryView
        {
            _title = title.Localized(),
            _icon = icon,
            _levelCostStateController = states,
            _coinsCostText = coinsText,
            _energyCostText = energyText,
            _priceText = price,
            _wornMark = worn,
        };
        button.Clicked += view.OnPlayClick;
        return Kit.Group(card).Sized(Width, Height).Preferred(Width, Height).Named("dressup_entry").Add(view).Node;
    }
}
