using Game.Tutorials;
using TileTemplates = System.Collections.Generic.IReadOnlyDictionary<
    Module.Game.MetaGallery.Runtime.UI.LevelView.TileKind, Gemlace.Engine.Template<Module.Game.MetaGallery.Runtime.UI.LevelView>>;

namespace Module.Game.MetaGallery.Runtime.UI;

internal sealed partial class PageView
{
    public const float Width = 1330;

    /// <summary>The room between two rows of tiles, and between two tiles of a row.</summary>
    public const float TileSpacing = 34;

    private const float HeaderHeight = 350;
    private const float StripHeight = 140;
    private const float GiftRise = 36;
    private const float MarkerStarsSize = 58;

    /// <summary>How far the title plate stands above the page's sheet.</summary>
    private const float Overhang = 80;

    public static PageView BuildMain(TileTemplates tiles) => Build("Main", tiles, PageLoaderView.Build());

    /// <summary>A replay mode's pages can be neither bought nor added to.</summary>
    public static PageView BuildForMode(TileTemplates tiles)
    {
        var view = Build("Mode", tiles, null);
        view._unlockNowButton.Node.Parent!.SetActive(false);
        return view;
    }

    private static PageView Build(string name, TileTemplates tiles, PageLoaderView? loader)
    {
        var bar = Kit.Bar(960, 68).At(-30, 0);
        var (marker, markerLock, markerStars) = BuildMarker();
        var progressText = bar.With(marker).AddCaption().Aligned(Anchor.MiddleLeft).Stretch(96, -12, 0, -8);
        var starIcon = Kit.Icon(Icons.Star, 124).At(Anchor.MiddleLeft, -70, 4);
        var meter = Kit.Pressable("Page progress", Kit.Group(bar.With(starIcon)).Sized(1080, StripHeight)).At(Anchor.MiddleLeft, 10);

        // The gift stands on the bar's end, high enough that the tag over a tile below it ("Premium") stays clear of it
        // in every number of columns.
        var gift = Kit.Icon(Icons.Gift, 140);
        var tick = Kit.Icon("gallery/art/tick", 130).Scaled(0);
        var bonus = Kit.Pressable("Page reward", Kit.Group(gift, tick).Sized(140)).At(Anchor.MiddleRight, 0, GiftRise);

        // The lock reaches past the meter's star on the left, so that no point of it peeks out.
        const float coverReach = 40;
        var padlock = Kit.Icon(Icons.Lock, 120).At(Anchor.MiddleLeft, 14 + coverReach);
        // Clear of the padlock also while it swells and shakes as the page opens.
        var needed = Kit.Body(size: 50).Stretch(175 + coverReach, 6, 330, 6);
        var unlock = Kit.PriceButton(300, 104).Named("Unlock now");
        var unlockSeat = Kit.Group(unlock).Sized(300, 104).At(Anchor.MiddleRight, -20, 6);
        var cover = Kit.Well(1066 + coverReach, StripHeight).Named("Lock").With(padlock, needed, unlockSeat)
            .At(Anchor.MiddleLeft, -coverReach).ShownIn(LockedState);
        cover.RaycastTarget = true;

        // The page's name stays in sight of a lesson's words, as does the bar of its stars that some of them speak of; a
        // short window that leaves them no other place off the tiles they speak of has them lie over the name instead.
        var plate = PagePlate.Build(isMuted: false).At(Anchor.UpperCenter);
        plate.Node.KeptClearOfWords(yields: true);
        meter.Node.KeptClearOfWords();
        var lockedPlate = PagePlate.Build(isMuted: true).At(Anchor.UpperCenter).ShownIn(LockedState);
        var strip = new Node("Strip", meter, cover, bonus).Band(Anchor.LowerCenter, StripHeight, 4, 50);
        var ground = BuildHeaderGround();
        var burst = BuildBurst();
        var header = new Node("Header", ground, strip, plate, lockedPlate, burst).Sized(Width, HeaderHeight).IgnoreLayout();

        var sheet = Kit.Panel(0, 0).Stretch(0, Overhang, 0, 0).IgnoreLayout().Named("Sheet");
        var placeholder = new Node("Header place").Sized(Width, HeaderHeight);
        // A short last row, such as four tiles under five in a wide window, stands in the middle of the page.
        var grid = new Node("Tiles");
        var layout = grid.Add(new GridLayoutGroupCentered
        {
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = PageColumns.Fewest,
            CellSize = LevelView.Size,
            Spacing = new Vector2(TileSpacing),
            ChildAlignment = Anchor.UpperCenter,
            centerIncompleteLine = true,
        });
        var root = new Node("Page", sheet, placeholder, grid).AsColumn(16, padding: new Padding(0, 0, 0, 60)).Preferred(Width);
        root.Add(new PageColumns { _grid = layout, _size = root.Require<LayoutElement>() });
        if (loader is not null)
            root.With(Kit.Space(10), loader);
        root.With(header);

        var view = root.Add(new PageView
        {
            _name = name,
            _tileTemplates = tiles,
            _content = grid,
            _animator = Animate(root.Add<Animator>(), cover, padlock, lockedPlate, gift, tick, bar, burst),
            _stateViewContainer = root.WithStates(UnlockedState, LockedState),
            _stickyHeader = root.Add(new StickyHeader
            {
                _header = header, _headerPlaceholder = placeholder, _ground = ground, _groundAfter = Overhang + sheet.Radius,
                _tilesRoom = 2 * LevelView.Size.Y + TileSpacing + 90,
            }),
            _themes = Assets.Single<PageThemes>(),
            _pageNameText = plate,
            _pageNameLockedText = lockedPlate,
            _bonusButton = bonus,
            _unlockNowButton = unlock,
            _unlockCostText = unlock.Label,
            _trailDestinationPoint = bar.Node,
            _loaderView = loader,
            _progressBar = bar,
            _progressText = progressText,
            _starProgressIcon = starIcon.Node,
            _starUnlockMarker = marker,
            _starUnlockLock = markerLock,
            _starUnlockStars = markerStars,
            _starProgressTooltipAnchor = marker,
            _levelsToUnlockText = needed.Localized(),
        });
        unlock.Clicked += view.UnlockPage;
        meter.Clicked += view.ShowStarProgressTooltip;
        // One on each side of the title plate, low enough that a header pinned to the top of the list keeps them whole.
        DeveloperButtons.AddTo(header, ("Finish", view.CheatComplete)).At(Anchor.UpperLeft, 40, -70);
        DeveloperButtons.AddTo(header, ("Open", view.CheatUnlock)).At(Anchor.UpperRight, -40, -70);
        return view;
    }

    /// <summary>
    /// The place on the bar at which the next page opens: a padlock with the stars it asks for while the bar is short
    /// of it. Once the bar has passed it nothing is left there, since the next page is open.
    /// </summary>
    private static (Node Marker, Node Lock, Label Stars) BuildMarker()
    {
        // On the bar beside the padlock, in the bar's own lettering and as large as its count, which it is read
        // against: hung under the padlock it lay half over the bar's edge and half over the tiles' tops, squeezed
        // between them. A star after the number says what is counted: the stars of this page that open the next.
        var stars = Kit.Caption(size: MarkerStarsSize).Aligned(Anchor.MiddleRight).Sized(72, 68).At(Anchor.MiddleLeft, 0, 0);
        var star = Kit.Icon(Icons.Star, 46).At(Anchor.MiddleRight, -2, 2);
        var count = new Node("Stars to open", stars, star).Sized(122, 68);
        (count.AnchorMin, count.AnchorMax, count.Pivot) = (new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(0, 0.5f));
        count.At(0, -6);
        var padlock = Kit.Icon(Icons.Lock, 72).At(0, 6).Named("Locked").Node.With(count);
        return (new Node("Marker", padlock) { SizeDelta = new Vector2(84, 0) }, padlock, stars);
    }

    private static Node BuildHeaderGround()
    {
        var shade = Kit.Shape(Palette.Brown.WithAlpha(0.3f), 0, 0, 0).Band(Anchor.LowerCenter, 22, -22);
        shade.BottomFill = Palette.Brown.WithAlpha(0);
        // Deep enough below the header to hide the lower edge and shadow of the cards of a row gone under it, which the
        // header's own edge at rest leaves showing, and short of the next row's cards.
        var ground = Kit.Shape(Tone.Cream.Top, 0, 0, 0).Stretch(5, -40, 5, -22).Named("Ground").With(shade);
        ground.RaycastTarget = true;
        return ground.Node.Inactive();
    }

    private static ParticleSystem BuildBurst()
    {
        var burst = Kit.Confetti(50).At(Anchor.LowerCenter, 0, StripHeight / 2);
        (burst.PlayOnEnable, burst.Speed, burst.Lifetime, burst.Spread) = (false, (400, 1500), (0.9f, 1.6f), 360);
        return burst;
    }

    private static Animator Animate(
        Animator animator, Node cover, Node padlock, Node lockedPlate, Node gift, Node tick, Node bar, ParticleSystem burst)
    {
        var unlock = new Clip(1.1f)
            .During(0, 0.7f).Rotate(padlock, [0, 16, -16, 14, -14, 0]).Scale(padlock, 1, 1.4f)
            .During(0.7f, 1.1f).Alpha(cover, 1, 0).Alpha(lockedPlate, 1, 0)
            .Call(0.7f, () => burst.Play());
        var complete = new Clip(0.6f)
            .During(0, 0.3f).Scale(gift, [1, 1.4f, 0])
            .During(0.25f, 0.6f).Scale(tick, 0, 1, Ease.OutBack)
            .Call(0, () => burst.Play());
        return animator
            .On(LOCKED_TRIGGER, new Clip(0.01f).Alpha(cover, 1, 1))
            .On(UNLOCKED_TRIGGER, Motion.Wiggle(gift))
            .On(UNLOCK_TRIGGER, unlock)
            .On(COMPLETED_TRIGGER, new Clip(0.01f).Scale(gift, 0, 0).Scale(tick, 1, 1))
            .On(COMPLETE_TRIGGER, complete)
            .Layer("Progress")
            .On(PROGRESS_TRIGGER, new Clip(ProgressSeconds).Scale(bar, [1, 1.08f, 1.03f, 1]), then: "Idle");
    }
}
