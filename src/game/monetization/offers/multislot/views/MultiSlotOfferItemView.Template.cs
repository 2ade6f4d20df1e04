/*
 * Builds the nodes of a slot: its packs on the left, the button under a padlock on the right, and
 * a tick that replaces both once the slot is taken. Compose does this for the free slot here and
 * for the paid one in MultiSlotOfferItemIAPView, which differ in view type, button, tone and
 * button height. It also fills the view's fields and builds the animator that the view drives.
 */
using TargetAnchor = Core.UI.Targets.Anchor;

namespace Game.Offers;

internal partial class MultiSlotOfferItemView
{
    public const string Address = "offers/MultiSlotItem";
    public const float Height = 200;

    private const string PackAddress = "offers/MultiSlotPack";
    private const string LonePackAddress = "offers/MultiSlotLonePack";
    private const float PackPitch = 180;

    /// <summary>A paid step's button: lower and shorter than a free one's, so that its price tags stand over it within the step.</summary>
    protected const float PaidButtonHeight = 112;
    protected const float PaidButtonY = -34;

    /// <summary>
    /// The view is passed in already created, because the button's click is bound to its Purchase
    /// method.
    /// </summary>
    protected static T Compose<T>(T view, KitButton button, Tone tone, float buttonY = 0) where T : MultiSlotOfferItemView
    {
        // Patterns for one, two and three packs, in rising order: the pack list takes the first
        // that fits, and treats the last one differently when none before it did.
        var layouts = Enumerable.Range(1, 3).Select(BuildPattern).ToList();
        var packs = Kit.Group([.. layouts.Select(layout => layout.Node)]).At(-200, 0).Add(new MultiSlotOfferPackListView
        {
            _element = new PrefabReference(PackAddress),
            _single = new PrefabReference(LonePackAddress),
            _singlePack = new PrefabReference(PackView.LineAddress),
            _layouts = layouts,
        });
        var flying = Kit.RewardRow(3 * PackPitch, 160, PackAddress).At(-200, 0);
        // The copies lie unseen over the packs until the collect clip shows them.
        flying.Node.Add(new CanvasGroup { Alpha = 0 });

        // The padlock hangs on the button's left end, where neither the caption nor a price's tags stand.
        var padlock = Kit.Icon(Icons.Lock, 104).At(-176, buttonY + 6).Node.Named("Padlock");
        // Button and padlock share one seat, so that switching the seat off removes both.
        var seat = Kit.Group(button.Named("Take").OnClick(view.Purchase).At(0, buttonY), padlock).At(284, 4);
        var tick = Kit.Icon(Icons.Check, 140).At(284, 0).Node.Inactive();
        var root = Kit.Card(tone, OfferKit.Width, Height).Named("Slot").Node.With(packs, seat, tick, flying);

        // The tick pops up in the seat's place while the copies rise by 150 and fade from full to
        // nothing.
        var collect = new Clip(0.6f).Active(seat, false).Active(tick).Scale(tick, 0, 1, Ease.OutBack)
            .MoveY(flying.Node, 0, 150).Alpha(flying.Node, 1, 0);
        // LOCKED is a trigger that falls back to idle, so each tap can shake the padlock again;
        // NEXT and COLLECTED are switches that the view sets from the slot's state.
        view._animator = root.Add<Animator>()
            .On(LOCKED, Motion.Refuse(padlock), then: AnimatorController.Idle)
            .Switch(NEXT, new Clip(0.2f).Scale(padlock, 1, 0))
            .Switch(COLLECTED, collect);
        (view._packs, view._flyingPacks, view._button, view._anchor) = (packs, flying, button, packs.Node.Add<TargetAnchor>());
        return root.Add(view);
    }

    private static PatternLayout BuildPattern(int count)
    {
        // Centres the points on zero: two packs stand at -90 and 90, three at -180, 0 and 180.
        Node[] points = [.. Enumerable.Range(0, count).Select(index => Kit.Group().At((index - (count - 1) / 2f) * PackPitch, 0))];
        return Kit.Group(points).Add(new PatternLayout { _points = points });
    }

    [Template(Address)]
    private static Node Build() => Compose(new MultiSlotOfferItemView(), OfferKit.RowButton("offer.free"), Tone.Neutral);

    [Template(PackAddress)]
    private static Node BuildPack() => Kit.Pack(160);

    [Template(LonePackAddress)]
    private static Node BuildLonePack() => Kit.Pack(190);
}
