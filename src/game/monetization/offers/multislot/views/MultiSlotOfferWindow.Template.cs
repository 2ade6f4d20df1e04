/*
 * Builds the window: a showcase with the timer, the description, the bonus bar, the conveyor and
 * the foot, all handed to the view's fields. The conveyor is prepared in several sizes, and a
 * state name chooses the one that shows. Each size is a column of containers, and a move brings
 * every slot one place up: the first shrinks away, the middle ones slide into the place before
 * them, and the last grows at the bottom. The clips made in BuildContainer answer to the triggers
 * that the container animations set, so their names must agree.
 */
namespace Game.Offers;

internal sealed partial class MultiSlotOfferWindow
{
    /// <summary>
    /// Used for the icon on the bar and for the token prefab, so that the two look the same.
    /// </summary>
    public const string TokenArt = "offers/art/trail-token";

    /// <summary>
    /// The height of a slot and a gap of 34, which makes 234.
    /// </summary>
    private const float SlotPitch = MultiSlotOfferItemView.Height + 34;

    /// <summary>
    /// Names a layout's state both where the layout is shown and where the conveyor lists its
    /// states. Both must use this method, or the layout would not answer to its state.
    /// </summary>
    private static string LayoutState(int slots) => $"slots_{slots}";

    [Template("offers/MultiSlotWindow")]
    private static Node Build()
    {
        const string text = "offer.trail.text";

        var timer = Kit.Timer(320).At(Anchor.UpperLeft, 16, -18);
        var showcase = Kit.Showcase(Art.Get("offers/art/trail"), 380).With(timer);
        var description = Kit.Body(text, 58);

        // The bar runs from the token's edge to the chest, so that the first step's few tokens show at once
        // rather than filling the part of the track that lies under the token.
        var bar = Kit.Bar(700, tone: Tone.Gold).At(-10, 0);
        var token = Kit.Icon(TokenArt, 140).At(Anchor.MiddleLeft, 10).Node.AddAnchor(RECEIVER);
        var gift = Kit.Icon(Icons.Chest, 170).Node;
        var bonus = Kit.Pressable("Bonus", gift).At(Anchor.MiddleRight);
        var barRow = Kit.Group(bar, token, bonus).Sized(OfferKit.Width, 150);
        bar._fillAnimator = bar.Node.Add<Animator>().Switch("Fill", Motion.Breathe(bar.Node, 1.03f));

        // Four layouts, for 3, 4, 5 and 6 slots. The default below, at index 1, is therefore the
        // one with 4 slots, and a change of this range would move it.
        var layouts = Enumerable.Range(3, 4).Select(BuildLayout).ToList();
        var conveyor = Kit.Column(0, [.. layouts.Select(layout => layout.Node)]);
        // Tied to the default state, so the line goes when the foot changes to LastState. The
        // button under it is bound to no state here.
        var more = Kit.Body("offer.trail.more", 52).ShownIn(DefaultState);
        var takeAll = Kit.Button("offer.trail.all", width: 560, height: 140);
        var foot = Kit.Column(16, more, takeAll);

        var dialog = Kit.Dialog("offer.trail.title", showcase, description, barRow, conveyor, foot);
        var flyContainer = Kit.Group();
        var view = dialog.Node.With(flyContainer).Add(new MultiSlotOfferWindow
        {
            _timer = timer,
            _slotsLayout = conveyor.WithStates([.. layouts.Select(layout => LayoutState(layout.SlotsAmount))]),
            _productListLayouts = layouts,
            _defaultLayout = layouts[1],
            _progressBar = bar,
            _bonusButton = bonus,
            _progressBarAnimator = barRow.Add<Animator>()
                .On(REACT, Motion.Bump(token, 1.3f), then: AnimatorController.Idle)
                .On(GIFT_FULL, Motion.Bump(gift, 1.6f), then: AnimatorController.Idle),
            _lastProductsStateViewContainer = foot.WithStates(DefaultState, LastState),
            _flyContainer = flyContainer,
            _description = description.Localized(),
            _defaultDescription = text,
            _lastItemDescription = "offer.trail.last",
            _getUnlockedFreeRewardsButton = takeAll,
        });
        // The clicks are bound last because their handlers belong to the view, which needs these
        // same buttons for its fields.
        bonus.Clicked += view.OnBonusClick;
        takeAll.Clicked += view.GiveUnlockedFreeRewards;
        return view;
    }

    [Template("offers/MultiSlotToken")]
    private static Node BuildToken() => Kit.Icon(TokenArt, 130);

    /// <summary>One container more than slots: the last lies unseen under the last slot, and grows as that moves up.</summary>
    private static MultiSlotOfferProductListView BuildLayout(int slots)
    {
        var containers = new List<MultiSlotOfferContainer>();
        // The bound is inclusive, which gives the extra container. SlotsAmount takes it off again.
        for (var i = 0; i <= slots; i++)
        {
            var (root, target) = (Kit.Group(), Kit.Group());
            // A middle container slides towards the node of the one before it, so the containers
            // must be made in order, from the top. That node stays in place during a move, since
            // the animation shifts the root inside it.
            MultiSlotOfferContainerAnimation animation =
                i == 0 ? new MultiSlotOfferContainerFirstAnimation()
                : i == slots ? new MultiSlotOfferContainerLastAnimation()
                : new MultiSlotOfferContainerMiddleAnimation { _target = target, _anchor = containers[i - 1].Node };
            var container = BuildContainer(animation, root, target, hasArrow: i > 0 && i < slots);
            // Places run downwards around zero. With 3 slots they are 234, 0 and -234, and the
            // fourth container is held at -234 too, by the Min.
            containers.Add(container.At(0, ((slots - 1) / 2f - Math.Min(i, slots - 1)) * SlotPitch));
        }

        // The height leaves out most of the gap after the last slot: 3 slots take 3 * 234 - 30 =
        // 672.
        return new Node("Slots", [.. containers.Select(container => container.Node)])
            .Sized(OfferKit.Width, slots * SlotPitch - 30)
            .ShownIn(LayoutState(slots))
            .Add(new MultiSlotOfferProductListView
            {
                _element = new PrefabReference(MultiSlotOfferItemView.Address),
                _viewIAP = new PrefabReference(MultiSlotOfferItemIAPView.StoreAddress),
                _containers = containers,
            });
    }

    private static MultiSlotOfferContainer BuildContainer(MultiSlotOfferContainerAnimation animation, Node root, Node target, bool hasArrow)
    {
        // Half a pitch up, 117, is midway between this container and the one before. The node is
        // made even where no arrow is drawn, because the clips and the animation's field need it.
        var arrow = Kit.Group().At(0, SlotPitch / 2);
        if (hasArrow)
            arrow.With(Kit.Card(Tone.Pink, 76, 60, 30).With(Kit.Icon(Icons.Down, 48)));

        var node = new Node("Container", root, target, arrow);
        // Sizes and arrow have separate layers, since a move sets Hide together with a size
        // trigger and both have to play. Maximized and Minimized last 0.01 seconds, and so set the
        // size practically at once; Appear and Disappear are the visible changes.
        var clips = new AnimatorController()
            .On("Maximized", new Clip(0.01f).Scale(root, 1, 1))
            .On("Minimized", new Clip(0.01f).Scale(root, 0, 0))
            .On("Appear", new Clip(0.3f).Scale(root, 0, 1, Ease.OutBack))
            .On("Disappear", new Clip(0.25f).Scale(root, 1, 0))
            .Layer("Arrow")
            .On("Show", Motion.FadeIn(arrow))
            .On("Hide", Motion.FadeOut(arrow));
        (animation._root, animation._arrows, animation._animator) = (root, arrow, node.Add(new Animator { Controller = clips }));
        // The animation sits on the container's own node, outside the root, so scaling the root to
        // zero leaves it and its animator untouched.
        return node.Add(new MultiSlotOfferContainer { _root = root, _animation = node.Add(animation) });
    }
}
