using Game.Purchasing;

namespace Game.Offers;

/// <summary>The looks that offers share. Each takes a view, gives it its parts and puts it on the template's root.</summary>
internal static class OfferKit
{
    // The templates of products: a large card for an offer of one, its price beside the shop's, and rows for an offer of several.
    public const string SaleCard = "offers/ProductSaleCard";
    public const string Row = "offers/ProductRow";
    public const string PackRow = "offers/ProductPackRow";

    public const float Width = DialogFrame.ContentWidth;

    // A widget's countdown is a little wider than the widget but leaves a gap to its neighbours on the shelf; two units
    // fit in either language, the longer Spanish ones at a slightly smaller size.
    private const float WidgetTimerWidth = 212;

    private const string PriceLine = "offers/PriceLine";
    private const float WidgetSize = 200;
    private const string Normal = nameof(OfferStateType.Normal);
    private const string Purchased = nameof(OfferStateType.Purchased);

    /// <summary>A dialog with a drawing, a countdown, a line of text and then the content.</summary>
    /// <param name="name">Picks the drawing "offers/art/NAME" and the texts "offer.NAME.title" and "offer.NAME.text".</param>
    public static T Window<T>(T view, string name, params ReadOnlySpan<Node> content) where T : OfferWindow
    {
        // Wide enough for the longest countdown of every language, such as "23 h 59 min".
        view._timer = Kit.Timer(360).At(Anchor.UpperLeft, 16, -18);
        var showcase = Kit.Showcase(Art.Get($"offers/art/{name}"), 560).With(view._timer);
        var dialog = Kit.Dialog($"offer.{name}.title", [showcase, Kit.Body($"offer.{name}.text"), .. content]);
        dialog.Node.RaisesCounters();
        return dialog.Add(view);
    }

    /// <summary>The same with a column of the offer's products for its content.</summary>
    public static T ProductsWindow<T>(T view, string name, string element, params ProductViewOverride[] overrides) where T : OfferWindow
    {
        view._products = Products(element, overrides);
        return Window(view, name, view._products);
    }

    public static OfferProductListView Products(string element, params ProductViewOverride[] overrides) =>
        Kit.Column(24).Named("Products").Add(new OfferProductListView { _element = new PrefabReference(element), _overrides = overrides });

    /// <summary>A square button for the gallery's shelf, with the countdown at its foot.</summary>
    public static T Widget<T>(T view, Image icon, params ReadOnlySpan<Node> extras) where T : OfferWidget =>
        Widget(view, icon, WidgetSize, extras);

    /// <summary>
    /// The same button made wider, for an offer that has more to say than its drawing: the drawing keeps a square on
    /// the left and the extras share the card, so they are laid out for a card <paramref name="width"/> wide.
    /// </summary>
    public static T Widget<T>(T view, Image icon, float width, params ReadOnlySpan<Node> extras) where T : OfferWidget
    {
        // On a wide card the drawing's square is the card's left end; on a square one it is the whole card.
        var (size, x, y) = width > WidgetSize ? (150f, (WidgetSize - width) / 2 + 8, 22f) : (184f, 0f, 16f);
        view._timer = WidgetTimer();
        var look = Kit.Card(Tone.Pink, width - 12, WidgetSize - 12).Node
            .With([Kit.Glow(WidgetSize, Color.White).At(x, 0), icon.Sized(size).At(x, y).Node.Playing(Motion.Wiggle), view._timer, .. extras]);
        var button = Kit.Pressable("Offer widget", look).OnClick(view.OnClick);
        return new Node("Offer", button).Sized(width, WidgetSize).Add(view);
    }

    /// <summary>The countdown under a widget on the gallery's shelf.</summary>
    public static Timer WidgetTimer()
    {
        var timer = Kit.Timer(WidgetTimerWidth, height: 56).At(Anchor.LowerCenter, 0, -14);
        timer.Target!.MinFontSize = timer.Target.FontSize * 0.75f;
        // The capsule and its clock stand out of the tile's card, and a tap on them is a tap on the tile.
        foreach (var graphic in timer.Node.GetAllInChildren<Graphic>().Where(graphic => graphic is not Label))
            graphic.RaycastTarget = true;
        return timer;
    }

    /// <summary>The reward on a tray over a large button.</summary>
    public static T ProductCard<T, TProduct>(T view, KitButton button, params ReadOnlySpan<Node> extras)
        where T : OfferProductView<TProduct> where TProduct : OfferProduct
    {
        // The packs take the tray's height, so that their amounts letter as the look's large amounts on cream do: at
        // 230 they fell just short of it and read as small brown figures.
        view._rewards = Kit.RewardRow(Width - 60, 260, PackView.OnCreamAddress);
        var tray = Kit.Well(Width, 280).At(Anchor.UpperCenter).With(view._rewards);
        var root = new Node("Product", [tray, Seat(view, button.Breathing()).At(Anchor.LowerCenter, 0, 14), .. extras]).Sized(Width, 530);
        view._offerState = root.WithStates(Enum.GetNames<OfferStateType>());
        return root.Add(view);
    }

    /// <summary>The reward with its button beside it.</summary>
    public static T ProductRow<T, TProduct>(T view, KitButton button, params ReadOnlySpan<Node> extras)
        where T : OfferProductView<TProduct> where TProduct : OfferProduct
    {
        view._rewards = Kit.RewardRow(540, 180, PackView.SmallOnCreamAddress).At(Anchor.MiddleLeft, 30);
        var root = Kit.Well(Width, 220).Named("Product").Node
            .With([view._rewards, Seat(view, button).At(Anchor.MiddleRight, -36, 4), .. extras]);
        view._offerState = root.WithStates(Enum.GetNames<OfferStateType>());
        return root.Add(view);
    }

    /// <summary>A row for a product that costs money.</summary>
    public static T StoreRow<T>(T view, params ReadOnlySpan<Node> extras) where T : OfferProductIAPView
    {
        var button = RowButton(tone: Tone.Gold);
        view._priceView = button.WithPrice();
        return ProductRow<T, OfferProductIAP>(view, button, extras);
    }

    public static KitButton RowButton(LocalizationText text = default, Tone? tone = null) => Kit.Button(text, tone, 360, 140);

    /// <summary>The button, and the tick that takes its place once the product is bought.</summary>
    private static Node Seat<TProduct>(OfferProductView<TProduct> view, KitButton button) where TProduct : OfferProduct
    {
        view._button = button.Named("Buy");
        var tick = Kit.Icon(Icons.Check, button.Node.Height).ShownIn(Purchased);
        return Kit.Group(Kit.Group(button).ShownIn(Normal), tick).Sized(button.Node.Width, button.Node.Height);
    }

    private static OfferSaleView Sale()
    {
        var text = Kit.Caption(size: 66);
        var burst = Kit.Burst(text, 220).Rotated(-10).At(Anchor.LowerRight, 6, 4);
        return burst.Add(new OfferSaleView { _text = text.Localized() });
    }

    [Template(SaleCard)]
    private static Node BuildSaleCard()
    {
        var button = Kit.Button(tone: Tone.Gold, width: 540);
        var view = new OfferProductIAPOverwriteView { _priceView = button.WithPrice(new OverwritePurchasingPriceView()), _sale = Sale() };
        return ProductCard<OfferProductIAPOverwriteView, OfferProductOverwriteIAP>(view, button, view._sale);
    }

    [Template(Row)]
    private static Node BuildRow() => StoreRow(new OfferProductIAPView());

    [Template(PackRow)]
    private static Node BuildPackRow()
    {
        var button = RowButton("offer.free", Tone.Gold);
        var price = Kit.RewardRow(300, 96, PriceLine);
        button.Face.With(price);
        var view = new OfferProductPackView { _pricePacks = price, _free = button.Caption.Node };
        return ProductRow<OfferProductPackView, OfferProductPack>(view, button);
    }

    [Template(PriceLine)]
    private static Node BuildPriceLine() => Kit.PackLine(96, Format.DigitGrouping, Tone.Gold.Lettering);
}
