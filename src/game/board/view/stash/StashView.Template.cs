namespace Game.CoreKernel.Gemlace.View;

internal partial class StashView
{
    public const float ShelfWidth = 1316;
    /// <summary>The slots in a row of the whole shelf.</summary>
    public const int SlotsInRow = 12;

    /// <summary>
    /// The empty slot's colour: a dark, greyed berry. Lighter than the darkest stones and darker than the pale ones, and
    /// weaker in colour than the strong ones, so that every stone, black and navy too, keeps its shape on the shelf.
    /// </summary>
    public static readonly Color SlotColor = Color.Hex(0x702c50);

    /// <summary>The top of an empty slot, in the shade of the shelf's lip: the slot reads as a hollow that a stone sits in.</summary>
    public static readonly Color SlotShadowColor = Color.Hex(0x3e0f2a);

    /// <summary>The stash as the level's HUD shows it.</summary>
    public static StashView Build()
    {
        var grid = SlotGrid(96, new Padding(27, 34));
        grid.Node.Add(new Slab { Tone = Tone.Plum, Radius = 44 });
        var flare = Kit.Shape(Color.White, 0, 0, 44).Named("Flare").Stretch().IgnoreLayout();
        (flare.Color, flare.RaycastTarget) = (Palette.Sunlight.WithAlpha(0), false);
        var outline = Kit.Shape(Palette.Sunlight.WithAlpha(0.12f), 0, 0, 34).Named("Colour bonus").IgnoreLayout().Inactive();
        (outline.Outline, outline.OutlineWidth) = (Palette.Sunlight, 6);
        var label = Kit.Tag("board.shelf.permanent", Tone.Gold, 400, 62).Node.At(Anchor.UpperRight, -40, 44).IgnoreLayout().Inactive();
        var diamonds = new Node("Diamonds").At(Anchor.UpperCenter).IgnoreLayout();
        var held = Kit.Shape(Color.White.WithAlpha(0.08f), 0, 0, 44).Named("Held").Stretch().IgnoreLayout();
        (held.Outline, held.OutlineWidth, held.RaycastTarget) = (Color.White, 9, false);
        // The rim alone reads as any bright frame; the words on its edge say what it means, and no other mark carries
        // them. Drawn over the diamonds, whose first row reaches the shelf's lip.
        var heldTag = Kit.Tag(HeldText, Tone.Pink, TagWidth, 64);
        heldTag.Node.Named("Held tag").At(Anchor.UpperLeft, TagX, TopY).IgnoreLayout();
        held.Node.SetActive(false);
        heldTag.Node.SetActive(false);
        var (cleaner, magnet, bonus) = (ShelfCleanerFx(), MagnetFx(), BonusLevelFx());

        var body = new Node("Body", grid, outline, flare, held.Node, diamonds, heldTag.Node).AsColumn(0);
        var root = new Node("Stash", body, label, cleaner.Node, magnet.Node, bonus.Node).AsColumn(0);
        return root.Add(new StashView
        {
            _animator = root.Add(new Animator { Controller = Reactions() }),
            _capacityAnimatorController = Reactions()
                .State(CapacityEffectState, new Clip(0.7f).Alpha(flare, [0, 0.5f, 0.2f, 0]), then: IdleState),
            _animatorWaiter = root.Add<AnimatorWaiter>(),
            _grid = grid,
            _placeholder = new Template<Graphic>(() => Slot(SlotColor)),
            _blocksContainer = diamonds,
            _colorBonusOutline = outline,
            _heldRim = held.Node,
            _heldTag = heldTag.Node,
            _permanentShelfLabel = label,
            _maxLength = SlotsInRow,
            _shelfCleanerFx = cleaner,
            _magnetFx = magnet,
            _bonusLevelFx = bonus,
        });

        AnimatorController Reactions() => new AnimatorController()
            .Default(IdleState, new Clip(0.01f))
            .On(ReactTrigger, new Clip(0.4f).Scale(body, [1, 1.04f, 0.99f, 1]).Alpha(flare, [0, 0.35f, 0]), then: IdleState);
    }

    protected static StashLayoutGroup SlotGrid(float slotSize, Padding padding) => new Node("Shelf").Add(new StashLayoutGroup
    {
        Constraint = GridConstraint.FixedColumnCount,
        ConstraintCount = SlotsInRow,
        CellSize = new Vector2(slotSize),
        Spacing = new Vector2(10, 12),
        Padding = padding,
    });

    protected static Graphic Slot(Color color)
    {
        var slot = Kit.Shape(SlotShadowColor.WithAlpha(color.A), 0, 0, 28).Named("Slot");
        slot.BottomFill = color;
        slot.Node.Playing(node => new Clip(0.3f).Scale(node, 0.3f, 1, Ease.OutBack)).Add<OneShotAnimatorSleeper>();
        return slot;
    }

    private static StashEffect ShelfCleanerFx()
    {
        var broom = Kit.Icon("board/art/broom", 280).At(0, 80).With(Kit.Sparkles(200, 90, 50).At(-40, -100));
        broom.Node.Playing(node => new Clip(0.9f)
            .MoveX(node, -ShelfWidth / 2, ShelfWidth / 2, Ease.InOutSine)
            .Rotate(node, [-15, 18, -15, 18, -15, 10])
            .Scale(node, [0, 1, 1, 1, 1, 1, 0]));
        return new StashEffect(Overlay("Shelf cleaner", broom), 0.35f, 0.9f);
    }

    private static StashEffect MagnetFx()
    {
        var magnet = Kit.Icon("board/art/magnet", 240);
        var pull = Kit.Group(Kit.Glow(560), magnet, Kit.Sparkles(420, 300, 30)).At(0, 150);
        pull.Playing(node => new Clip(1.1f)
            .Scale(node, [0, 1.1f, 1, 1.05f, 1, 1.05f, 0]).Rotate(magnet, [0, 0, 7, -7, 7, -7, 7, -7, 0, 0]));
        return new StashEffect(Overlay("Magnet", pull), 0.4f, 1.1f);
    }

    private static StashEffect BonusLevelFx()
    {
        const float PlateWidth = 860;
        var plate = Kit.Group(Kit.Rays(900), Kit.TitlePlate("board.shelf.bonus", PlateWidth, Tone.Gold), Kit.Sparkles(1200, 300, 40)).At(0, 60);
        plate.Playing(node => new Clip(1.5f).Scale(node, [0, 1.1f, 1, 1, 1, 1, 1.05f, 0]));
        return new StashEffect(Overlay("Bonus level", plate), 0.9f, 1.5f, PlateWidth + 60);
    }

    // Above the diamonds, which draw over the rest of the HUD.
    private static Node Overlay(string name, Node content)
    {
        var overlay = new Node(name, content).IgnoreLayout().SortedOn(UISortingLayer.HUDForeground, BoardSorting.EffectOrder).Inactive();
        overlay.Require<Canvas>().TakesRaycasts = false;
        return overlay;
    }
}
