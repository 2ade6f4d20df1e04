using Core.Advert;

namespace Game.CoreKernel.Gemlace.View;

internal sealed partial class ExtraStashView
{
    private const float ButtonHeight = 104;
    private const float ButtonsLift = 6;
    private const float PadlockSize = 112;

    private static readonly Color OfferedSlotColor = SlotColor.WithAlpha(0.3f);

    /// <summary>Fills a row of the HUD with the offer and its stand-in.</summary>
    public static void BuildIn(Node row)
    {
        var grid = SlotGrid(96, 0).Stretch();
        var ghost = grid.Node.Add(new Box { Fill = Palette.Night.WithAlpha(0.22f), Radius = 44 });
        (ghost.Outline, ghost.OutlineWidth) = (Color.White.WithAlpha(0.22f), 5);

        var price = Kit.PriceButton(290, ButtonHeight).Named("Buy shelf").HiddenIn(FULL_ADV);
        var ad = Kit.AdButton("board.shelf.more", 290, ButtonHeight).Named("Shelf ad");
        // The ad button has looks of its own for each state of its ad; the offer's states show or hide its seat.
        var adSeat = new Node("Shelf ad seat", ad.Node).Sized(290, ButtonHeight).HiddenIn(FULL);
        var buttons = Kit.Row(20, price, adSeat).At(0, ButtonsLift);
        // Faint slots in a dim frame beside the buttons read as a broken, empty panel; the lock on them says that the
        // row is there to be bought, as locked levels and widgets say it everywhere else.
        var padlock = Kit.Icon(Icons.Lock, PadlockSize).Named("Padlock").Node;
        var shelf = new Node("Offer", grid, padlock, buttons).Stretch();
        var floating = Kit.AdButton(default, 414, 96).Named("Slots ad").Inactive();
        var diamonds = new Node("Diamonds");

        var root = new Node("Extra shelf", shelf, floating, diamonds).Stretch();
        // Only keeps the row's place: a bonus level or a full stash has no offer, and nothing should show there.
        var placeholder = new Node("No offer").Sized(420, 8).Inactive();
        var animator = root.Add<Animator>()
            .Default(IdleState, Motion.PopIn(shelf))
            .On(HideTrigger, Motion.PopOut(shelf, 0.2f), then: HiddenState)
            .State(HiddenState, new Clip(0.01f).Scale(shelf, 0, 0));

        var view = root.Add(new ExtraStashView
        {
            _animator = animator,
            _animatorWaiter = root.Add<AnimatorWaiter>(),
            _grid = grid,
            // The offered shelf's slots are only a promise: faint, so that the row does not pass for slots the player
            // has, and its button is not taken for something laid over them.
            _placeholder = new Template<Graphic>(() => Slot(OfferedSlotColor)),
            _blocksContainer = diamonds,
            _maxLength = SlotsInRow,
            _shelf = shelf,
            _offerButtons = buttons,
            _padlock = padlock,
            _priceButton = price,
            _priceIcon = price.Content.Find("Icon")!.Require<Image>(),
            _placementView = ad.WithPlacement(),
            _partialShelfPlacementView = floating.WithPlacement(),
            _partialShelfAmount = floating.Caption,
            _stateViewContainer = root.WithStates(FULL, FULL_ADV, FIRST_HALF, SECOND_HALF),
            _offsetPlaceholder = placeholder,
        });
        price.Clicked += view.Buy;
        ad.Clicked += view.OnAdvertClick;
        floating.Clicked += view.OnAdvertClick;
        row.With(root, placeholder);
    }
}
