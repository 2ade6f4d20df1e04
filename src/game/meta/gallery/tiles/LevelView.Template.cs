namespace Module.Game.MetaGallery.Runtime.UI;

internal sealed partial class LevelView
{
    public static readonly Vector2 Size = new(388, 520);

    /// <summary>How far below the tile's top edge its tag's middle stands.</summary>
    public const float TagDrop = 24;

    private const float PictureSide = 348;
    private const float PlateWidth = 316;
    private const float PlateHeight = 96;

    public static LevelView Build(TileKind kind)
    {
        var icon = Kit.Icon((Sprite?)null).Stretch(8).Named("Preview").Inactive();
        var loader = Kit.Spinner(110);
        var flash = Kit.Shape(Color.White, 0, 0, 20).Stretch();
        flash.Alpha = 0;
        var stones = kind == TileKind.Bonus ? Kit.Group() : BuildLooseStones();
        var (bonusOpen, bonusWon) = kind == TileKind.Bonus ? (Kit.Icon(Icons.Chest, 250).Node, BuildOpenedChest()) : default;
        var picture = Kit.Shape(Palette.Ink, PictureSide, PictureSide, 20).Named("Picture").At(Anchor.UpperCenter, 0, -20);
        if (bonusOpen is not null && bonusWon is not null)
            picture.With(Kit.Group(Kit.Glow(PictureSide), bonusOpen.Playing(Motion.Wiggle), bonusWon).HiddenIn(LockedState));

        var progressText = Kit.Caption(size: 66).Stretch(30);
        var progress = Kit.Icon("gallery/art/progress-ring", 220).Named("Saved run").With(progressText);
        (progress.Type, progress.FillMethod) = (ImageType.Filled, FillMethod.Clockwise);
        // Light enough that the picture the player came back for still shows through under the ring.
        var progressDisc = Kit.Shape(Palette.Ink.WithAlpha(0.4f), 230, 230, 230).Inactive();
        progress.Node.Add(new DependentActivity { Targets = [progressDisc.Node] });
        var padlock = Kit.Shape(Palette.Ink.WithAlpha(0.88f), 0, 0, 20).Stretch().With(Kit.Icon(Icons.Lock, 210)).ShownIn(LockedState);
        picture.With(icon, loader, stones.HiddenIn(LockedState), progressDisc, progress, padlock, flash);

        var size = BuildSizeBadge();
        var segmented = Kit.Icon("gallery/art/segments", 64).Named("Segmented");
        var mode = Kit.Icon(Icons.Star, 64).Named("Mode");
        var attributes = Kit.Column(6, size, segmented, mode).At(Anchor.UpperLeft, 28, -28).ShownIn(OpenState);
        // The gem sits out on the tile's corner, clear of the loose stones at the top right of the picture.
        var museum = Kit.Icon("museum/art/gem-meta", 88).Named("Museum gem").At(Anchor.UpperRight, 34, 28).Inactive();
        var skip = Kit.Pressable("Skip level", Kit.Icon(CommonItems.LevelSkipTicket, 120).Node).At(Anchor.UpperRight, 8, -130);

        var (incentStars, metaStars) = (ProgressionLevelStarsView.Build(), MetaStarProgressionLevelStarsView.Build());
        var stars = Kit.Group(incentStars, metaStars).Sized(0).At(Anchor.UpperCenter, 0, -346).HiddenIn(LockedState);
        var footer = new Footer();
        var sparks = BuildSparks();

        var card = Kit.Card(Tone.Gold, 0, 0, 40).Stretch();
        card.Node.Add(new StateViewTone { Default = ToneOf(kind), [LEVEL_COMPLETED_STATE] = Tone.Plum });
        var lockedCard = Kit.Card(Tone.Plum, 0, 0, 40).Stretch().ShownIn(LockedState);
        var body = new Node("Tile", card, lockedCard, picture, attributes, footer.Root, stars, museum, sparks).Stretch();
        var label = BuildLabel(kind);
        // The tag sits on the tile's top edge, mostly within it: standing out over the gap, it met the foot of the tile
        // above, and under a lit or beckoning neighbour it read as a part of that one.
        if (label is not null)
            body.With(Kit.Group(label).Sized(0).At(Anchor.UpperCenter, 0, -TagDrop).ShownIn(OpenState, LockedState));

        var shaken = Kit.Group(body, Kit.Group(skip).Stretch().ShownIn(OpenState)).Stretch();
        var button = Kit.Pressable("Level", Kit.Group(shaken).Sized(Size.X, Size.Y));
        var view = button.Node.Add(new LevelView
        {
            _tileKind = kind,
            _animator = Animate(button.Node.Add<Animator>(), body, shaken, stones, flash, sparks),
            _accessStateController = shaken.WithStates(OpenState, LockedState, WonState, SpentState),
            _backgroundStateController = card.Node.WithStates(LEVEL_DEFAULT_STATE, LEVEL_COMPLETED_STATE),
            _levelSizeStateController = size,
            _levelCostStateController = footer.Costs,
            _icon = icon,
            _iconLoader = loader,
            _segmentedAttribute = segmented.Node,
            _modeAttribute = mode.Node,
            _museumAttribute = museum,
            _levelSkipBadge = skip.Node,
            _levelProgress = progress,
            _levelProgressText = progressText,
            _playButtonImage = bonusOpen,
            _completedImage = bonusWon,
            _premiumPassLabel = kind == TileKind.Premium ? label : null,
            _paidLevelLabel = kind == TileKind.Paid ? label : null,
            _bonusLabel = kind == TileKind.Bonus ? label?.Get<LocalizationModule>() : null,
            _incentStars = incentStars,
            _metaStarProgressionStars = metaStars,
            _coinsCostText = footer.Coins,
            _energyCostText = footer.Energy,
            _paidCostText = footer.Paid,
            _freeCost = footer.FreeBadge,
            _replayLevel = footer.ReplayMark,
            _lockedCaption = footer.LockedCaption,
            _playWord = footer.PlayWord,
            _freeWord = footer.FreeWord,
            _advertPlacementView = footer.Ad.WithPlacement(),
        });
        button.Clicked += view.OnPointerClick;
        footer.Ad.Clicked += view.OnPointerClick;
        skip.Clicked += view.SkipLevel;
        DeveloperButtons.AddTo(button.Node, ("Win", view.CheatComplete), ("Undo", view.CheatUnComplete)).At(0, 100);
        return view;
    }

    private static Tone ToneOf(TileKind kind) => kind switch
    {
        TileKind.Premium => Tone.Pink,
        TileKind.Paid => Tone.Neutral,
        TileKind.Bonus => Tone.Go,
        _ => Tone.Gold,
    };

    // A bonus tile's tag carries its level's number, as no picture of its own does: the levels beside it count it.
    private static Node? BuildLabel(TileKind kind) =>
        kind == TileKind.Regular ? null : Kit.Tag($"main.hud.level.{kind.ToString().ToLowerInvariant()}", ToneOf(kind), kind == TileKind.Bonus ? 260 : 210, 62).Node;

    /// <summary>
    /// A bonus level has no picture of its own: its tile shows the chest it pays from, and once won that chest open on
    /// its coins, marked done, as a won tile shows its finished picture.
    /// </summary>
    private static Node BuildOpenedChest() => Kit.Group(
        Kit.Icon("gallery/art/chest-open", 270).Node,
        Kit.Icon("gallery/art/tick", 110).Node.At(Anchor.UpperRight, 24, 10)).Sized(270).Named("Opened chest").At(0, 26);

    /// <summary>Until it is won, a picture lies dull under stones that are still to be sorted.</summary>
    private static Node BuildLooseStones() =>
        Kit.Shape(Palette.Ink.WithAlpha(0.3f), 0, 0, 20).Stretch().Named("Stones").With(Kit.Icon("gallery/art/loose-stones").Stretch(6));

    private static StateViewContainer BuildSizeBadge()
    {
        var sizes = Enum.GetNames<BoardSize>();
        var badge = Kit.Pill(96, 56).Named("Size");
        foreach (var size in sizes)
            badge.With(Kit.Caption(size: Kit.SmallestType).Saying(size).Stretch(0, 0, 0, 2).ShownIn(size));
        return badge.Node.WithStates(sizes);
    }

    private static ParticleSystem BuildSparks() => Kit.Particles("Sparks", new ParticleSystem
    {
        PlayOnEnable = false,
        Looping = false,
        Rate = 0,
        Burst = 36,
        Shape = EmitterShape.Rectangle,
        ShapeSize = new Vector2(PictureSide),
        Speed = (200, 900),
        Size = (60, 130),
        Drag = 2.5f,
        Colors = [Color.White, Palette.Sunlight],
    }).At(0, 60);

    private static Animator Animate(Animator animator, Node body, Node shaken, Node stones, Box flash, ParticleSystem sparks)
    {
        var complete = new Clip(0.7f)
            .Scale(body, [1, 1.16f, 0.97f, 1])
            .Alpha(flash, [0, 0.9f, 0.3f, 0])
            .During(0, 0.35f).Alpha(stones, 1, 0).Scale(stones, 1, 1.4f)
            .Call(0, () => sparks.Play());
        return animator
            .On(SET_NOT_COMPLETED, new Clip(0.01f).Alpha(stones, 1, 1))
            .On(SET_COMPLETED, new Clip(0.01f).Alpha(stones, 0, 0))
            .On(PLAY_COMPLETE, complete)
            .Layer("Taps")
            .On(REACT_COMPLETED, Motion.Bump(shaken, 1.04f), then: "Idle")
            .On(REACT_NOT_COMPLETED, new Clip(0.3f).Rotate(shaken, [0, 3, -2, 0]), then: "Idle")
            .On(BECKON, new Clip(1.2f).Scale(shaken, [1, 1.1f, 1, 1.1f, 1]).Call(0, () => sparks.Play()), then: "Idle");
    }

    /// <summary>The strip under the picture: a plate for each way to pay, which turns quiet once the level is won.</summary>
    private sealed class Footer
    {
        public Footer()
        {
            var (play, replay) = (Lettering("main.hud.level.play"), Lettering("main.hud.level.replay"));
            var number = Kit.Caption(size: 64);
            // The word for a replay keeps clear of the mark that stands on the plate's left.
            var open = Kit.Group(play.Stretch(), replay.Stretch(72, 0, 12, 0), number.Stretch()).Stretch();
            var (go, gold) = (Plate(Tone.Go), Plate(Tone.Gold));
            var quiet = Kit.Pill(PlateWidth, PlateHeight - 12);
            var plates = Kit.Group(go.ShownIn(FREE_COST_STATE, ENERGY_COST_STATE), gold.ShownIn(COINS_COST_STATE, PAID_COST_STATE)).Stretch();

            // A won level's price follows the word for what a tap anywhere on the tile does, so that the replay it buys
            // is plain before the tap; the replay mark keeps its room at the left. The word is written at the smallest
            // type, so that a tile drawn smaller still has the room for it whole at that type.
            var (coinsReplay, energyReplay) = (ReplayWord(), ReplayWord());
            var (coinsMargin, energyMargin) = (MarkRoom(), MarkRoom());
            var costs = new Node(
                "Cost",
                plates,
                quiet,
                WonPrice(coinsMargin, coinsReplay, Kit.Icon(Icons.Coin, 40), Coins).ShownIn(COINS_COST_STATE),
                WonPrice(energyMargin, energyReplay, Kit.Icon(Icons.Energy, 40), Energy).ShownIn(ENERGY_COST_STATE),
                Price(Paid).ShownIn(PAID_COST_STATE),
                open.ShownIn(FREE_COST_STATE),
                Kit.Group(Ad).ShownIn(ADS_COST_STATE)).Stretch();
            Costs = costs.WithStates(FREE_COST_STATE, COINS_COST_STATE, ENERGY_COST_STATE, ADS_COST_STATE, PAID_COST_STATE);
            LockedCaption = number.Localized();

            var free = Lettering("main.hud.level.free");
            FreeBadge = Plate(Tone.Go).Named("Free").With(free.Stretch()).Node.Inactive();
            (PlayWord, FreeWord) = (play.Localized(), free.Localized());
            var mark = Kit.Group(ReplayMark).Sized(0).At(Anchor.MiddleLeft, 36).ShownIn(WonState);
            var done = Kit.Caption("main.hud.level.done", 60).Stretch().ShownIn(SpentState);
            Root = new Node("Footer", Kit.Group(costs).Stretch().HiddenIn(SpentState), mark, done, FreeBadge)
                .Sized(PlateWidth, PlateHeight)
                .At(Anchor.LowerCenter, 0, 26);

            // These lie under the cost's container but follow the tile's access, so they are driven from above it.
            ShowIn(plates, OpenState);
            ShowIn(quiet.Node, WonState);
            ShowIn(play.Node, OpenState);
            ShowIn(replay.Node, WonState);
            ShowIn(number.Node, LockedState);
            foreach (var part in new[] { coinsReplay.Node, energyReplay.Node, coinsMargin, energyMargin })
                ShowIn(part, WonState);
        }

        public Node Root { get; }

        public StateViewContainer Costs { get; }

        public Node FreeBadge { get; }

        public LocalizationModule LockedCaption { get; }

        /// <summary>The word on an open level's plate.</summary>
        public LocalizationModule PlayWord { get; }

        /// <summary>The word on the badge that a lesson shows for a level it gives away.</summary>
        public LocalizationModule FreeWord { get; }

        public Label Coins { get; } = Lettering();

        public Label Energy { get; } = Lettering();

        public Label Paid { get; } = Lettering();

        public Node ReplayMark { get; } = Kit.Icon(Icons.Retry, 40).Named("Replay");

        public KitButton Ad { get; } = Kit.AdButton("main.hud.level.play", PlateWidth, PlateHeight + 6);

        private static Label Lettering(LocalizationText text = default) => Kit.Caption(text, 60);

        private static Label ReplayWord() => Kit.Caption("main.hud.level.replay", Kit.SmallestType);

        // The room that the replay mark takes at the left of a won level's price, past the row's own padding.
        private static Node MarkRoom() => new Node("Mark room").FixedSize(42, 1);

        private static Node Price(params ReadOnlySpan<Node> parts) => new Node("Price", parts).Stretch(16, 0, 10, 4).AsRow(4);

        // A won level's price, packed closer, so that the mark, the word and the price fit a tile drawn small.
        private static Node WonPrice(params ReadOnlySpan<Node> parts) => new Node("Price", parts).Stretch(14, 0, 6, 4).AsRow(2);

        private static Slab Plate(Tone tone) =>
            new Node("Plate").Stretch().Add(new Slab { Tone = tone, Radius = 36, Depth = 8, RaycastTarget = false });

        private void ShowIn(Node part, string access) => Root.Add(new StateViewActivity { Target = part, Default = false, [access] = true });
    }
}
