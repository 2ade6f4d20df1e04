using Game.Gameplay;
using Game.Offers;
using Game.Tutorials;

namespace Game.Gallery;

internal sealed partial class MetaHUD
{
    /// <summary>The module root for the square widgets of features, on the left of the shelf.</summary>
    public const string LeftWidgets = "top_left";

    /// <summary>The module root for the square widgets of offers, on the right of the shelf.</summary>
    public const string RightWidgets = SimpleOfferVisual.DefaultRoot;

    /// <summary>The module root for wide banners, which take turns in the middle of the shelf.</summary>
    public const string CarouselWidgets = "carousel";

    /// <summary>The side of a square widget, and the height of a banner.</summary>
    public const float WidgetSize = 200;
    public const float BannerWidth = 560;

    /// <summary>The room that the counters take.</summary>
    public const float HeaderHeight = 240;

    /// <summary>The ticket counters are narrower than the top row's, since they hold small numbers.</summary>
    public const float TicketCounterWidth = 340;

    public const float WidgetGap = 20;

    // A counter and the countdown that hangs under it.
    private const float EventEnergySeatHeight = Kit.CounterHeight + 42;

    [Template("meta/MetaHUD")]
    private static Node Build()
    {
        var coins = Kit.Counter(CommonItems.Coin).At(Anchor.UpperLeft, 30, -64);
        // An active coupon's time hangs under the coin counter, where the energy counter has its own.
        coins.Node.With(Coupons.CoinsWidgetInjector.Slot(CommonItems.Coin).At(Anchor.LowerCenter, 20, -42));
        var energy = Kit.RechargeCounter(CommonItems.Energy).At(Anchor.UpperLeft, 520, -64);
        energy.Node.LitAs(MetaLevelTutorial.EnergyElement);

        var banners = Kit.Row(WidgetGap).Named("Banners").AsModuleRoot(CarouselWidgets);
        var carousel = BuildCarousel(banners);
        var logo = Kit.Picture("meta/art/puzzle-play", BannerWidth, WidgetSize).Named("Logo").Node.Inactive();
        var adTickets = TicketCounter(new TicketAdsWidget
        {
            _item = CommonItems.TokenAds, _text = "main.hud.tickets.ads",
        });
        var ticketSpacer = Kit.Space(WidgetGap).Named("Ticket spacer");
        var skipTickets = TicketCounter(new LevelSkipTicketWidget
        {
            _item = CommonItems.LevelSkipTicket, _text = "main.hud.tickets.skip",
            _spacer = ticketSpacer,
        });
        // The top row is full, so while an event runs its energy leads the shelf, with room under it for its countdown.
        var eventEnergy = EventLocations.EventEnergyWidget.Build(TicketCounterWidth);
        // Its pill stands level with the tickets' beside it; the countdown hangs into the room under the line.
        var eventEnergySeat = Kit.Group(eventEnergy.Node.At(Anchor.MiddleCenter)).Sized(TicketCounterWidth, EventEnergySeatHeight)
            .Named("Event energy");
        // Over an event's own screens its energy takes the energy's place, since that is what their levels cost.
        var eventEnergyInEnergyPlace = EventLocations.EventEnergyWidget.Build(Kit.CounterWidth, EventLocations.EventEnergyWidget.InEnergyPlaceId)
            .At(Anchor.UpperLeft, 520, -64);
        var tickets = Kit.Group(eventEnergySeat, adTickets.Node, skipTickets.Node, ticketSpacer).Named("Tickets");
        var shelf = BuildShelf(carousel.Node, banners, logo, tickets);

        var home = Kit.MenuTab(new HomeSwitchButton(), Icons.Gem, "main.hud.tab.home");

        // Tricks won in the gallery are put away under the levels' tab, where they will be used.
        home.Node.Add(new Core.Items.ItemsTargetAnchor
        {
            _items = [CommonItems.ShelfCleaner, CommonItems.Magnet, CommonItems.Wand, CommonItems.ColourLens], _target = home.Node,
        });
        var tabBar = Kit.TabBar(home, MetaHUDParts.Tabs(home));
        var corner = MetaHUDParts.Corner();
        // The top bar stays in sight of every word that a lesson or a line says over the gallery.
        shelf.Node.KeptClearOfWords(frame: true);
        corner.KeptClearOfWords(frame: true);
        var root = Kit.Hud(shelf, corner, coins, energy, eventEnergyInEnergyPlace.Node, tabBar);
        root.Add(new WidgetController
        {
            Settings =
            [
                new ItemWidgetSettings(CommonItems.Coin, WidgetState.BackgroundFull),
                new ItemWidgetSettings(CommonItems.Energy, WidgetState.BackgroundFull),
                new ItemWidgetSettings(EventLocations.EventEnergyWidget.EventEnergy, WidgetState.BackgroundFull),
                new WidgetSettings(EventLocations.EventEnergyWidget.InEnergyPlaceId, WidgetState.Hidden),
                new ItemWidgetSettings(CommonItems.TokenAds, WidgetState.BackgroundFull),
                new ItemWidgetSettings(CommonItems.LevelSkipTicket, WidgetState.BackgroundFull),
                .. MetaHUDParts.CornerSettings(),
                .. MetaHUDParts.ShelfSettings(),
            ],
        });

        // The counters' plus buttons dim with the tabs while the gallery takes no taps.
        var pluses = new[] { coins, energy, eventEnergy, eventEnergyInEnergyPlace }
            .Select(counter => counter._moarButton?.Node)
            .OfType<Node>()
            .Select(plus => plus.Add(new LiveDimmer { Group = plus.Add<CanvasGroup>() }))
            .ToList();
        var hud = root.Add(new MetaHUD
        {
            _counters = [coins.Node, energy.Node],
            _energyStandIn = eventEnergyInEnergyPlace.Node,
            _corner = corner,
            _pluses = pluses,
            _scrolls = [new ScrollRootPair(carousel, banners)],
            _homeButton = home,
            _switchMenu = tabBar,
            _carousel = carousel.Node,
            _puzzlePlayLogo = logo,
            _shelf = shelf,
            _shelfDimmer = shelf.Node.Add(new LiveDimmer { Group = shelf.Node.GetOrAdd<CanvasGroup>() }),
        });
        coins.OnClick(hud.ShowBank);
        energy.OnClick(hud.RestoreEnergy);
        eventEnergy.OnClick(hud.RestoreEventEnergy);
        eventEnergyInEnergyPlace.OnClick(hud.RestoreEventEnergy);
        eventEnergy.PresenceChanged += () =>
        {
            eventEnergySeat.SetActive(eventEnergy.IsShown);
            hud.FitBoard();
        };
        adTickets.PresenceChanged += hud.FitBoard;
        skipTickets.PresenceChanged += hud.FitBoard;
        shelf.HeightChanged += hud.FitBoard;
        return hud;
    }

    /// <summary>A click on a ticket counter explains the tickets; its plus looks for more.</summary>
    private static T TicketCounter<T>(T widget) where T : TicketAdsWidget
    {
        Kit.Counter(widget, TicketCounterWidth);
        widget._thisButton.Clicked += widget.ShowNotice;
        widget._moarButton?.Clicked += widget.OnMoarClick;
        return widget;
    }

    private static InfiniteScroll BuildCarousel(Node banners)
    {
        var viewport = new Node("Carousel", banners).Sized(0, WidgetSize + 2 * WidgetGap);
        viewport.Add<Graphic>();
        viewport.Add<RectMask>();
        viewport.Add(
            new ScrollRect { Content = banners, Horizontal = true, Vertical = false, WheelStep = 0, Movement = ScrollMovement.Unrestricted });
        return viewport.Add(new InfiniteScroll
        {
            _itemSize = BannerWidth,
            _spacing = WidgetGap,
            _velocitySnap = 200,
            _minSwapDistance = 40,
            _autoScrollDelay = 4,
        });
    }

    private static WidgetShelf BuildShelf(Node carousel, Node banners, Node logo, Node tickets)
    {
        var left = Kit.Group(MetaHUDParts.ShelfWidgets()).Named("Left widgets").AsModuleRoot(LeftWidgets);
        left.Add<ShelfWidgetSorter>();
        var right = Kit.Group().Named("Right widgets").AsModuleRoot(RightWidgets);
        right.Add<OfferWidgetSorter>();
        Node[] rows = [tickets, left, right];
        foreach (var row in rows)
            row.Stretch();

        // One line that scrolls sideways once it is fuller than the column; the clip reaches a little above and below
        // it, so that what hangs off a widget's edge is not cut.
        var line = new Node("Shelf line", [.. rows, carousel.At(Anchor.UpperLeft), logo.At(Anchor.UpperLeft)]).At(Anchor.UpperLeft);
        var view = new Node("Shelf view", line).Stretch();
        view.Add<Graphic>();
        var clip = view.Add(new RectMask { Margin = WidgetShelf.Bleed });
        var scroll = view.Add(new ScrollRect { Content = line, Horizontal = true, Vertical = false, Movement = ScrollMovement.Elastic });
        // A small round arrow at either end tells that more of the line lies beyond it, and brings it in at a click.
        var back = Kit.IconButton(WidgetShelf.BackArrow, Icons.Left, Tone.Neutral, WidgetShelf.ArrowSize, round: true);
        var more = Kit.IconButton(WidgetShelf.MoreArrow, Icons.Right, Tone.Neutral, WidgetShelf.ArrowSize, round: true);
        // Over the counters on the line, which draw above the rest of the HUD.
        back.Node.At(Anchor.MiddleLeft, 4, 0).SortedOn(UISortingLayer.HUDForeground, 1).Inactive();
        more.Node.At(Anchor.MiddleRight, -4, 0).SortedOn(UISortingLayer.HUDForeground, 1).Inactive();
        var shelf = new Node("Shelf", view, back.Node, more.Node).Band(Anchor.UpperCenter, WidgetShelf.Height, -HeaderHeight);
        var widgets = shelf.Add(new WidgetShelf
        {
            _rows = rows, _carousel = carousel, _banners = banners, _logo = logo, _line = line, _scroll = scroll, _carouselPlace = 2,
            _clip = clip, _backArrow = back.Node, _moreArrow = more.Node,
        });
        back.Clicked += () => widgets.ScrollBy(-1);
        more.Clicked += () => widgets.ScrollBy(1);
        return widgets;
    }
}
