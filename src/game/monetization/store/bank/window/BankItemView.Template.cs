using Game.Purchasing;

namespace Game.Bank;

// The three looks of an item. A feature's own view takes one of them, as the bank's advert does: Strip(new BankPlacementItemView()).
internal partial class BankItemView
{
    public const string TileAddress = "store/BankTile";
    public const string StripAddress = "store/BankStrip";
    public const string BannerAddress = "store/BankBanner";

    private const string AmountAddress = "store/BankTileAmount";

    // A card's one pack, as a coin offer's: its amount beside its picture, at the size of a price.
    private const string BannerAmountAddress = "store/BankBannerAmount";

    // A pack of a tray that holds three or two: wide enough for its amount in the large white of the look's amounts.
    internal const string BannerFewPackAddress = "store/BankBannerFewPack";

    /// <summary>The most packs a tray letters large in one line; more stand two to a line.</summary>
    internal const int FewPacks = 3;

    // Four packs (and any more) stand two to a line, each amount beside its picture: side by side, "6 000" and "18 000"
    // stood in small brown type under pictures a quarter of the tray wide.
    internal const string BannerFourPackAddress = "store/BankBannerFourPack";

    /// <summary>The packs of a tray that stand two to a line.</summary>
    internal const int FourPacks = 4;

    // The tray's row and the room between its packs: four packs and three gaps fill it.
    private const float TrayRowWidth = 730, TrayPackGap = 10;

    // Two lines of two fill the tray's height; a little short of half its width, so that two always share a line.
    private const float FourPackWidth = (TrayRowWidth - TrayPackGap) / 2 - 4, FourPackHeight = (200 - TrayPackGap) / 2;

    // Large enough to be lettered white in its outline beside its picture, as a card's one pack is.
    private const float FourPackType = 80;

    // Three packs share the row; a little lower than wide, so that they keep inside the tray's height.
    private const float FewPackWidth = (TrayRowWidth - (FewPacks - 1) * TrayPackGap) / FewPacks, FewPackHeight = 200;

    // Large enough to be lettered white in its outline, as the offers' own windows letter their amounts.
    private const float FewPackType = 80;

    public static readonly Vector2 TileSize = new(413, 640);
    public static readonly Vector2 StripSize = new(1312, 340);
    public static readonly Vector2 BannerSize = new(1312, 600);

    /// <summary>A drawing over an amount and a price, for a grid of three.</summary>
    public static T Tile<T>(T view) where T : BankItemView
    {
        var icon = Kit.Group().Sized(320, 280).At(Anchor.UpperCenter, 0, -38);
        // The amount and the button stand a little apart, leaving the price's tags the room between them: over the
        // button's top they hid the price they speak of.
        var packs = Kit.RewardRow(370, 100, AmountAddress).At(Anchor.UpperCenter, 0, -320);
        var button = Kit.Button(tone: Tone.Gold, width: 350, height: 128).At(Anchor.LowerCenter, 0, TileButtonLift);
        var well = Kit.Well(0, 0).Band(Anchor.UpperCenter, 300, -20, 20).With(Kit.Glow(380, Color.White));
        // A tile whose drawing would not say what it sells, such as a token's, says what it is for under its drawing.
        var title = Kit.Body(size: 46).Sized(370, 96).At(Anchor.UpperCenter, 0, -224);
        var card = Kit.Card(Tone.Cream, 0, 0).Node.With(well, icon, title.Node, packs, button);

        (view._icon, view._title, view._packs, view._tileTitle) = (icon, title.Localized(), packs, title.Node);
        return Assemble(view, card, TileSize, button, new PurchasingPriceView(), Anchor.UpperCenter, tagsAbove: true);
    }

    /// <summary>A full-width row: a drawing, a title over the contents, and a price.</summary>
    public static T Strip<T>(T view) where T : BankItemView
    {
        var icon = Kit.Group().Sized(280).At(Anchor.MiddleLeft, 36);
        var title = Kit.Title(size: 80).Sized(540, 110).At(Anchor.UpperLeft, 340, -24);
        var packs = Kit.RewardRow(540, 170, PackView.SmallAddress).At(Anchor.LowerLeft, 340, 30);
        // The button stands a little low, so that it and the price's tags above it stand in the row's middle.
        var button = Kit.Button(tone: Tone.Gold, width: 370, height: 150).At(Anchor.MiddleRight, -44, -24);
        var card = Kit.Card(Tone.Neutral, 0, 0).Node.With(
            Kit.Glow(400, Color.White.WithAlpha(0.6f)).At(Anchor.MiddleLeft, -24), icon, title, packs, button);

        (view._icon, view._title, view._packs) = (icon, title.Localized(), packs);
        // The badge takes the drawing's corner, since the price's tags take the room over the button.
        return Assemble(view, card, StripSize, button, new PurchasingPriceView(), Anchor.UpperLeft, tagsAbove: true);
    }

    // The height above a tile's foot at which its button stands.
    private const float TileButtonLift = 20;

    // The height above the card's foot at which a large card's button stands.
    private const float BannerButtonLift = 44;

    /// <summary>
    /// A large card for a bundle or an offer. With <paramref name="tagsAbove"/>, the price's tags, such as a struck
    /// full price, stand wholly above the button, which stands lower to leave them the room under the tray.
    /// </summary>
    public static T Banner<T>(T view, Tone? tone = null, PurchasingPriceView? priceView = null, bool tagsAbove = false) where T : BankItemView
    {
        var light = Kit.Group(Kit.Rays(1300, Color.White.WithAlpha(0.5f)).At(Anchor.MiddleCenter, -395, -10)).Stretch(6);
        light.Add(new RectMask { Radius = 50 });
        var icon = Kit.Group().Sized(470).At(Anchor.MiddleLeft, 26, -10);
        var title = Kit.Title(size: 92).Sized(760, 120).At(Anchor.UpperRight, -40, -22);
        // Four packs of the small size ran past the tray's ends, their first and last pictures cut by its edge. Packs that
        // pass the row's end go on to a second line under the first.
        var packs = new Node("Rewards")
            .Add(new WrapLayoutGroup { Spacing = TrayPackGap, RowSpacing = TrayPackGap, CenterRows = true }).Node
            .FixedSize(TrayRowWidth, FewPackHeight)
            .Add(new PackListView { _element = new AssetReference(BannerFourPackAddress) });
        // Alone in the tray, a pack's amount lay squeezed under its picture in the small type of a crowded row.
        packs._alone = new AssetReference(BannerAmountAddress);
        var tray = Kit.Shape(Tone.Cream.Top, 770, 216, 44).At(Anchor.UpperRight, -36, -146).With(packs);
        var button = Kit.Button(tone: Tone.Gold, width: 480, height: 150).At(Anchor.LowerRight, -181, BannerLift(tagsAbove));
        var card = Kit.Card(tone ?? Tone.Neutral, 0, 0, 56).Node.With(light, icon, title, tray, button);

        (view._icon, view._title, view._packs) = (icon, title.Localized(), packs);
        view._fewPacks = new AssetReference(BannerFewPackAddress);
        return Assemble(view, card, BannerSize, button, priceView ?? new PurchasingPriceView(), Anchor.UpperLeft, tagsAbove);
    }

    [Template(TileAddress)]
    private static Node BuildTile() => Tile(new BankItemView());

    [Template(AmountAddress)]
    private static Node BuildAmount()
    {
        var line = Kit.PackLine(84, Format.DigitGrouping);
        line._label!.FontSize = 84;
        return line;
    }

    [Template(BannerFewPackAddress)]
    private static Node BuildBannerFewPack()
    {
        // The figure stands over the foot of its picture, as the large amounts on cream do elsewhere.
        var pack = Kit.Pack(FewPackWidth, onCream: true);
        pack.Node.Sized(FewPackWidth, FewPackHeight);
        var label = pack._label!;
        (label.Node.AnchorMin, label.Node.AnchorMax) = (Vector2.Zero, new Vector2(1, 0.46f));
        label.FontSize = FewPackType;
        return pack;
    }

    [Template(BannerFourPackAddress)]
    private static Node BuildBannerFourPack()
    {
        // The pictures of a line's two packs stand one above the other, so that the tray reads as two columns.
        var line = Kit.PackLine(FourPackHeight, Format.DigitGrouping);
        line._label!.FontSize = FourPackType;
        line.Node.FixedSize(FourPackWidth, FourPackHeight);
        var row = line.Node.Require<HorizontalLayoutGroup>();
        (row.ChildAlignment, row.Padding) = (Anchor.MiddleLeft, new Padding(40, 0, 0, 0));
        return line;
    }

    [Template(BannerAmountAddress)]
    private static Node BuildBannerAmount()
    {
        // As high as the tray's row, so that the row's one line stands in its middle.
        var line = Kit.PackLine(130, Format.DigitGrouping);
        line._label!.FontSize = 96;
        line.Node.Preferred(height: FewPackHeight);
        return line;
    }

    [Template(StripAddress)]
    private static Node BuildStrip() => Strip(new BankItemView());

    [Template(BannerAddress)]
    // A bundle's price brings the web's bonus, and its sale a struck full price: both stand over the button, as an offer's.
    private static Node BuildBanner() => Banner(new BankItemView(), tagsAbove: true);

    /// <summary>How high a large card's button stands: lower where the tags over it need the room under the tray.</summary>
    protected static float BannerLift(bool tagsAbove) => tagsAbove ? BannerButtonLift - 20 : BannerButtonLift;

    private static T Assemble<T>(T view, Node card, Vector2 size, KitButton button, PurchasingPriceView priceView, Anchor badgeCorner,
        bool tagsAbove = false)
        where T : BankItemView
    {
        var priceIcon = Kit.ItemIcon(button.Node.Height * 0.62f);
        priceIcon.Node.SetParent(button.Content);
        priceIcon.Node.SiblingIndex = 0;

        (view._button, view._price, view._priceIcon) = (button.Named("Buy").OnClick(view.Purchase), button.Caption, priceIcon);
        (view._priceView, view._textAnimator) = (button.WithPrice(priceView, tagsAbove), button.Caption.WithLoadingDots());
        AddBadges(view, card, badgeCorner);

        var root = new Node("Bank item", card.Stretch()).Sized(size.X, size.Y);
        view._animator = root.Add<Animator>()
            .On(Enable, Motion.PopIn(card, 0.25f), then: "Idle")
            .On(Refresh, new Clip(0.01f).Scale(card, 1, 1), then: "Idle")
            .On(Bounce, Motion.Bump(card, 1.05f), then: "Idle");
        return root.Add(view);
    }

    private static void AddBadges(BankItemView view, Node card, Anchor corner)
    {
        // The coupon's ticket leads the amount it brings, so the bigger figure reads as the coupon's doing, as the
        // coupon's card at the top of the shop says.
        var extraTag = Kit.Tag(tone: Tone.Go, width: 320, height: 72);
        extraTag.Target.Stretch(84, 0, 12, 6);
        var extra = extraTag.Node.With(Kit.Icon("coupons/art/widget", 66).Node.At(Anchor.MiddleLeft, 10, 0)).ShownIn(nameof(BankSale.Extra));
        var badges = Kit.Group(
            Badge(BankSale.Best, "bank.sale.best", Tone.Pink),
            Badge(BankSale.Popular, "bank.sale.popular", Tone.Neutral),
            Badge(BankSale.Sale, "bank.sale.sale", Tone.Stop),
            Badge(BankSale.Moar, "bank.sale.more", Tone.Plum),
            extra);
        var inset = corner == Anchor.UpperLeft ? 40 : corner == Anchor.UpperRight ? -68 : 0;
        var tile = corner == Anchor.UpperCenter;
        var discount = Kit.Caption(new LocalizationText("store.discount", 0), tile ? 52 : 58);
        // A tile's price button spans its whole foot and its drawing its middle, so there the burst stands out over the
        // card's right edge, below the badge on its top, clear of the drawing.
        var burst = Kit.Burst(discount, tile ? 170 : 190);
        card.With(badges.Sized(320, 72).At(corner, inset, 22), tile ? burst.At(Anchor.UpperRight, 60, -40) : burst.At(Anchor.LowerLeft, 14, 14));

        (view._sale, view._saleValue, view._bonusValue) =
            (badges.WithStates(Enum.GetNames<BankSale>()), discount.Localized(), extraTag.Target);

        static Node Badge(BankSale sale, string text, Tone tone) => Kit.Tag(text, tone, 320, 72).ShownIn($"{sale}");
    }
}
