/*
 * Builds the board's node tree and puts a BoardView on its root, with the built parts in its
 * fields. The order follows what each step takes in: the pages' column goes into the list, the
 * list into the list area, and the area into the mode tabs, which stand under the root beside the
 * follower, trails and banner. No page is made here, only templates from which the board later
 * takes pooled views as its list asks for them.
 */
namespace Module.Game.MetaGallery.Runtime.UI;

internal sealed partial class BoardView
{
    private const float TopPadding = 14;

    /// <summary>The room between two pages of the list.</summary>
    private const float PageSpacing = 50;

    /// <summary>How far the list runs on below the tab bar's raised tab, to the band under the other tabs.</summary>
    private const float UnderTheRaisedTab = 50;

    /// <summary>The scene stretches the root over the room that the HUD leaves.</summary>
    public static Node Build()
    {
        // The top padding is only a starting value: AdjustTopPadding overwrites it for the active
        // mode.
        var content = new Node("Pages")
            .Band(Anchor.UpperCenter, 0)
            .AsColumn(PageSpacing, Anchor.UpperCenter, new Padding(0, TopPadding, 0, 60))
            .FitContent(width: false);
        var (list, follower) = (BuildList(content), BuildFollower());
        list._onValueChanged += follower.OnPositionChanged;

        // Both limits belong to the list area and not to the scrolled content, so they stay put
        // while the pages move. TakePageView hands one of them to each page.
        var headerLimit = new Node("Header limit").Sized(0).At(Anchor.UpperCenter);
        // Lowered by the same NotesHeight that _topPaddingMode adds below, so change the two
        // together.
        var modeHeaderLimit = new Node("Mode header limit").Sized(0).At(Anchor.UpperCenter, 0, -ModeTabsController.NotesHeight);
        var curtain = Kit.HitArea().Named("Curtain").Node.Inactive();
        // This canvas group is on the pages alone, apart from the one on the root that
        // SetInteractable switches.
        curtain.Add(new BoardCurtain { _covered = content.Add<CanvasGroup>() });
        var noPages = BuildNoPages();
        var area = new Node("List area", list, headerLimit, modeHeaderLimit, noPages, curtain);

        var modeTabs = ModeTabsController.Build(area);
        var (trail, modesTrail) = (BuildTrail("Trail", Palette.Sunlight), BuildTrail("Modes trail", Tone.Neutral.Top));
        var banner = StageCompleteView.Build();
        // The follower's parent is the rail from BuildFollower. Adding the follower's own node
        // here would part it from its bounds.
        var root = new Node("Board", modeTabs.Stretch(), follower.Node.Parent!, trail, modesTrail, banner);

        // One template for each tile kind, in a dictionary that the main and the mode pages share.
        var tiles = Enum.GetValues<LevelView.TileKind>().ToDictionary(kind => kind, kind => new Template<LevelView>(() => LevelView.Build(kind)));
        // The tabs and the board refer to each other, so the link back is set once the board
        // exists. The initializer runs before the outer Add, so the root has its CanvasGroup by
        // the time the board joins it.
        return modeTabs._boardView = root.Add(new BoardView
        {
            _pageView = new Template<PageView>(() => PageView.BuildMain(tiles)),
            _modePageView = new Template<PageView>(() => PageView.BuildForMode(tiles)),
            _pagesSwitchView = new Template<PagesSwitchView>(PagesSwitchView.Build),
            _scrollView = list,
            _scrollFollower = follower,
            _contentLayoutGroup = content.Require<LayoutGroup>(),
            _pageHeaderTopLimit = headerLimit,
            _pageModeHeaderTopLimit = modeHeaderLimit,
            _noPagesContainer = noPages,
            _curtain = curtain,
            _modeTabs = modeTabs,
            _trailFX = trail,
            _modesTrailFX = modesTrail,
            _trailSpeed = 5,
            _stageCompleteView = banner,
            _canvasGroup = root.Add<CanvasGroup>(),
            _switchTabSound = Sounds.Tab,
            _topPaddingDefault = TopPadding,
            _topPaddingReplay = TopPadding,
            _topPaddingReplayNoModes = TopPadding,
            _topPaddingMode = TopPadding + ModeTabsController.NotesHeight,
        });
    }

    private static PooledScrollRect BuildList(Node content)
    {
        // On to the tab bar's band, which is lower than its raised tab.
        var viewport = new Node("List", content).Stretch(0, 0, 0, -UnderTheRaisedTab);
        viewport.Add<Graphic>();
        viewport.Add<RectMask>();
        return viewport.Add(new PooledScrollRect
        {
            _viewport = viewport, _content = content, _contentLayout = content.Require<LayoutGroup>(), _elasticity = 0.16f,
        });
    }

    // The multiplier rides a short rail in the corner, so it gives a little as the pages pass under it.
    private static ScrollFollower BuildFollower()
    {
        var widget = RewardMultiplierWidget.Build();
        var rider = new Node("Follower", widget).Sized(widget.Node.Width, widget.Node.Height);
        // As wide as the rider but 60 units taller, which leaves it room to move only up and down:
        // a rider 240 high gets bounds of 300.
        var bounds = new Node("Bounds").Sized(rider.Width, rider.Height + 60);
        new Node("Rail", bounds, rider).Sized(bounds.Width, bounds.Height).At(Anchor.LowerLeft, 16, -20);
        return rider.Add(new ScrollFollower { _useBounds = true, _boundsRect = bounds });
    }

    /// <summary>
    /// Starts inactive. ToggleNoPagesContainer shows it and stops the list's scrolling in the same
    /// step.
    /// </summary>
    private static Node BuildNoPages()
    {
        var text = Kit.Column(30, Kit.Amount("main.hud.finished.title", 104), Kit.Body("main.hud.tab.nolevels").Preferred(1040));
        var body = Kit.Column(60, Kit.Showcase(Icons.Trophy, 620, 1160), text);
        return Kit.Panel(PageView.Width, 1220).Named("No pages").With(body, Kit.Sparkles(1100, 600).At(0, 220)).Node.Inactive();
    }

    private static Node BuildTrail(string name, Color color)
    {
        // In world space the particles stay where they were emitted, so a moving trail leaves them
        // behind it. At 110 a second, living half a second at most, about 55 are alive at once.
        var tail = Kit.Particles("Tail", new ParticleSystem
        {
            IsWorldSpace = true, Rate = 110, Lifetime = (0.25f, 0.5f), Speed = (30, 220), Size = (50, 110), Colors = [Color.White, color],
        });
        var star = Kit.Icon(Icons.Star, 130).Node.Playing(node => Motion.Spin(node, 0.8f));
        return new Node(name, tail, Kit.Glow(380, color), star).Inactive();
    }
}
