/*
 * Builds the node tree of the pass offer dialog and hands the nodes that change at run time to a
 * new BattlepassOfferWindow. The showcase carries two independent switches: one for on sale or
 * sold out, one for whether a pass was bought before. Build only does the wiring. ShowInitiation
 * picks the states and fills the texts on each showing, and OnUpdateState moves the window to the
 * sold-out look after a purchase.
 */
using Game.Offers;

namespace Game.Battlepass.Global.UI;

internal sealed partial class BattlepassOfferWindow
{
    public const string Address = "battlepass/OfferWindow";

    [Template(Address)]
    private static Node Build()
    {
        // The showcase is kept low, with the tag that greets the season's first pass in its corner, so that the rows
        // of the two passes keep the room for their words and their prices' tags.
        var timer = Kit.Timer(360).At(Anchor.UpperLeft, 16, -18);
        var glow = Kit.Glow(560, Palette.Sunlight.WithAlpha(0.6f));
        var passes = Kit.Group(
            glow.Node,
            Kit.Icon("battlepass/art/basic-pass", 230).Node.At(-140, -20),
            Kit.Icon("battlepass/art/gold-pass", 260).Node.At(120, -6)).Sized(DialogFrame.ContentWidth, 320).At(0, -16);
        // The alpha starts and ends at 0.4, so the loop has no jump. The window disables this
        // animator once the pass is sold out.
        var animator = passes.Add<Animator>().Default("Shine", new Clip(2.4f).Alpha(glow, [0.4f, 1, 0.4f]).Looping());
        var showcase = Kit.Well(DialogFrame.ContentWidth, 330).Node.With(passes, timer);
        var soldout = Kit.Tag("battlepass.offer.soldout", Tone.Go, 640, 90).Node.At(Anchor.LowerCenter, 0, 20).ShownIn(SOLDOUT_STATE);
        showcase.With(soldout);
        var states = showcase.WithStates(ACTIVE_STATE, SOLDOUT_STATE);

        var first = Kit.Tag("battlepass.offer.first", Tone.Pink, 560, 76).Node.ShownIn(NOT_PURCHASED_STATE);
        var again = Kit.Tag("battlepass.offer.again", Tone.Neutral, 560, 76).Node.ShownIn(PURCHASED_STATE);
        // Both tags sit in one group with its own states, so that the window can hide the whole
        // group without touching the sold-out switch.
        var firstPurchase = Kit.Group(first, again).Sized(560, 76).At(Anchor.UpperRight, -16, -18);
        showcase.With(firstPurchase);
        var firstStates = firstPurchase.WithStates(NOT_PURCHASED_STATE, PURCHASED_STATE);
        var info = Kit.Body("battlepass.offer.info", 52).Sized(DialogFrame.ContentWidth, 140);
        var extension = Kit.Body("battlepass.offer.extension", 46).Sized(DialogFrame.ContentWidth, 64);
        var products = OfferKit.Products(BattlepassBasicOfferView.Address,
            new ProductViewOverride("gold", new PrefabReference(BattlepassGoldOfferView.Address), ExactMatch: true));

        // The extension line starts inactive, and ShowExtension turns it on only when there are
        // days to announce.
        var dialog = Kit.Dialog("battlepass.offer.title", showcase, info.Node, extension.Node.Inactive(), products.Node);
        dialog.Node.RaisesCounters();
        return dialog.Add(new BattlepassOfferWindow
        {
            _products = products,
            _timer = timer,
            _autoReopenAfterPurchase = true,
            _stateViewContainer = states,
            _firstPurchaseViewContainer = firstStates,
            _animator = animator,
            _infoText = info.Localized(),
            _extensionText = extension.Localized(),
            _firstPurchaseRequirement = new RequirementBattlepassWasPurchased { Value = true },
        }).Node;
    }
}
