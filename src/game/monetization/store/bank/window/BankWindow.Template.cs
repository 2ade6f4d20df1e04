using Game.Purchasing;

namespace Game.Bank;

internal sealed partial class BankWindow
{
    // The list's window begins at the tips of the awning's scallops: scrolled up, an offer and its badge go out of
    // sight along a straight line there, where they showed on between the scallops, cut into their shapes.
    private const float HeaderHeight = AwningTop + 278;

    // The awning's place, and where its scallops end within its art, 290 units tall.
    private const float AwningTop = 240;

    // The window's width from which the offers and the packs stand in two columns, drawn at four fifths of their size
    // or larger.
    private const float WideFrom = 2300;

    // The list runs on behind the raised tab, down to the bar itself.
    private const float TabBarOverlap = 220;

    [Template(BankWindowModel.Address)]
    private static Node Build()
    {
        BankItemContainer[] containers =
        [
            Shelf(BankItemType.Offer, Kit.Column(36), BankItemView.BannerAddress, "bank.section.offers"),
            Carousel(),
            Shelf(BankItemType.Advert, Kit.Column(36), BankItemView.StripAddress),
            Shelf(BankItemType.Pack, Tiles(), BankItemView.TileAddress, "bank.section.coins"),
            Shelf(BankItemType.BundleFeature, Kit.Column(36), BankItemView.StripAddress, "bank.section.features"),
            Shelf(BankItemType.TicketAdsPack, Tiles(), BankItemView.TileAddress, "bank.section.tickets"),
            Shelf(BankItemType.EnergyRestore, Tiles(), BankItemView.TileAddress, "bank.section.energy"),
            Shelf(BankItemType.Moar, Tiles(), BankItemView.TileAddress, "bank.section.tricks"),
        ];
        // In a wide window the offers and the strips stand in a column beside the grids of packs.
        var columns = Kit.Row(40, Kit.Column(24), Kit.Column(24)).Named("Columns");
        // Drawn a little smaller where the two would not quite fit, the packs keep the look they have in one column.
        columns.Add<WholeScale>();
        columns.Get<HorizontalLayoutGroup>()!.ChildAlignment = Anchor.UpperCenter;
        foreach (var column in columns.Children)
            column.Get<VerticalLayoutGroup>()!.ChildAlignment = Anchor.UpperCenter;
        var payment = PriceKit.CheckboxSlot().Node;
        var coupon = Coupons.CouponBankInjector.Slot();
        var scroll = Kit.Scroll(24, [coupon, payment, .. containers, columns.Inactive()]);
        scroll.Content.Get<VerticalLayoutGroup>()!.UseChildScale = true;
        // Scrolled, the header darkens down to the list's edge, behind the awning: it lay over the list's first 190
        // units and dimmed the top of the cards there.
        var shadow = Kit.Shape(Palette.Night.WithAlpha(0), 0, 0, 0).Band(Anchor.UpperCenter, 190, -(HeaderHeight - 190)).Inactive();
        shadow.BottomFill = Palette.Night.WithAlpha(0.7f);
        var awning = Kit.Picture("store/art/awning", Kit.CanvasWidth, 290).Named("Awning").At(Anchor.UpperCenter, 0, -AwningTop);

        var screen = Kit.Screen("bank.title", scroll, shadow, awning);
        screen.Content.Stretch();
        var offers = new[] { BankItemType.Offer, BankItemType.Bundle, BankItemType.Advert, BankItemType.BundleFeature };
        var wide = screen.Content.Add(new BankWideLayout
        {
            Window = screen.Frame.Parent!,
            List = scroll.Content,
            Columns = columns,
            // The coupon's card leads the offers: over both columns it put the second row of coin prices under the tab bar.
            Left = [coupon, .. containers.Where(shelf => offers.Contains(shelf.Type)).Select(shelf => shelf.Node), payment],
            Right = [.. containers.Where(shelf => !offers.Contains(shelf.Type)).Select(shelf => shelf.Node)],
            WideFrom = WideFrom,
            FootRoom = Kit.TabBarHeight - TabBarOverlap,
        });
        screen.Title.Node.Sized(620, 170).At(Anchor.UpperCenter, 0, -262);
        screen.CloseButton.At(Anchor.UpperRight, -40, -66);

        var settingsButton = new WidgetSettings("SettingsButton", WidgetState.ForegroundFull);
        // The bank sells no gems, and their counter would cover the settings button or the close button.
        screen.Node.Add(new WidgetController
        {
            Settings = [settingsButton, .. Kit.CounterSettings(WidgetState.ForegroundPart, CommonItems.Coin, CommonItems.Energy)],
        });

        return screen.Add(new BankWindow
        {
            _scrollRect = scroll, _containers = containers, _headerMask = shadow, _settingsButton = settingsButton, _wideLayout = wide,
        });
    }

    private static Node Tiles()
    {
        var grid = new Node("Grid").AsGrid(3, BankItemView.TileSize, 36, Anchor.UpperCenter).FitContent();
        return grid.Add(new PaymentLinksViewHelper
        {
            _gridLayoutGroup = grid.Require<GridLayoutGroup>(),
            _defaultCellSize = BankItemView.TileSize,
            _alternativeCellSize = BankItemView.TileSize + new Vector2(0, 20),
        });
    }

    private static BankItemContainer Shelf(BankItemType type, Node list, string element, string? heading = null)
    {
        var footer = Kit.Space(24);
        var root = heading is null ? Kit.Column(24, list, footer) : Kit.Column(24, Heading(heading), list, footer);
        return root.Named($"{type}").Add(new BankItemContainer
        {
            Type = type, _listView = ListOf(list, element), _footer = footer, _animator = Reveal(root),
        });
    }

    private static BankBundlesContainer Carousel()
    {
        const float spacing = 28;
        var strip = new Node("Content").AsRow(spacing).FitContent();
        var viewport = new Node("Carousel", strip).Sized(Kit.CanvasWidth, BankItemView.BannerSize.Y + 60);
        viewport.Add<Graphic>();
        viewport.Add<RectMask>();
        viewport.Add(new ScrollRect { Content = strip, Horizontal = true, Vertical = false, WheelStep = 0 });

        var dots = Kit.Strip(Kit.CanvasWidth, 56, 0).Add(new InfiniteScrollProgressView { _template = Dot });
        var scroll = viewport.Add(new InfiniteScroll
        {
            _itemSize = BankItemView.BannerSize.X,
            _spacing = spacing,
            _progressView = dots,
            _velocitySnap = 200,
            _minSwapDistance = 40,
            _autoScrollDelay = 6,
        });

        var root = Kit.Column(0, viewport, dots).Named("Bundles");
        return root.Add(new BankBundlesContainer
        {
            Type = BankItemType.Bundle,
            _listView = ListOf(strip, BankItemView.BannerAddress),
            _footer = dots,
            _animator = Reveal(root),
            _infiniteScroll = scroll,
        });
    }

    private static Node Dot()
    {
        var lit = Kit.Shape(Palette.Sunlight, 36, 36, 18).ShownIn("on");
        var button = Kit.Pressable("Dot", Kit.Group(Kit.Shape(Palette.Ink, 30, 30, 15), lit).Sized(64, 56));
        return button.Node.Add(new InfiniteDotProgressView { _button = button, _container = button.Node.WithStates("off", "on") });
    }

    private static Node Heading(string text) =>
        Kit.Strip(BankItemView.BannerSize.X, 100, 30, Rule(), Kit.Text(text, 80, Ink.Gold), Rule());

    private static Node Rule() => Kit.Shape(Tone.Plum.Top, 0, 10, 5).Node.Preferred(0, 10).Flexible(1, 0);

    private static BankItemListView ListOf(Node list, string element) =>
        list.Add(new BankItemListView { _element = new PrefabReference(element) });

    private static Animator Reveal(Node root) => root.Add<Animator>()
        .On(BankItemView.Enable, Motion.FadeIn(root, 0.15f))
        .On(BankItemView.Refresh, new Clip(0.01f).Alpha(root, 1, 1));
}
