using Game.Offers;

namespace Game.Battlepass.Global.UI;

internal sealed partial class BattlepassOfferWindow
{
    public const string Address = "battlepass/OfferWindow";

    [Template(Address)]
    private static Node Build()
    {
        var timer = Kit.Timer(360).At(Anchor.UpperLeft, 16, -18);
        var glow = Kit.Glow(700, Palette.Sunlight.WithAlpha(0.6f));
        var passes = Kit.Group(
            glow.Node,
            Kit.Icon("battlepass/art/basic-pass", 300).Node.At(-170, -10),
            Kit.Icon("battlepass/art/gold-pass", 340).Node.At(150, 10)).Sized(DialogFrame.ContentWidth, 420);
        var animator = passes.Add<Animator>().Default("Shine", new Clip(2.4f).Alpha(glow, [0.4f, 1, 0.4f]).Looping());
        var showcase = Kit.Well(DialogFrame.ContentWidth, 440).Node.With(passes, timer);
        var soldout = Kit.Tag("battlepass.offer.soldout", Tone.Go, 640, 90).Node.At(Anchor.LowerCenter, 0, 20).ShownIn(SOLDOUT_STATE);
        showcase.With(soldout);
        var states = showcase.WithStates(ACTIVE_STATE, SOLDOUT_STATE);

        var first = Kit.Tag("battlepass.offer.first", Tone.Pink, 640, 80).Node.ShownIn(NOT_PURCHASED_STATE);
        var again = Kit.Tag("battlepass.offer.again", Tone.Neutral, 640, 80).Node.ShownIn(PURCHASED_STATE);
        var firstPurchase = Kit.Group(first, again).Sized(640, 80);
        var firstStates = firstPurchase.WithStates(NOT_PURCHASED_STATE, PURCHASED_STATE);
        var info = Kit.Body("battlepass.offer.info", 52).Sized(DialogFrame.ContentWidth, 140);
        var extension = Kit.Body("battlepass.offer.extension", 46).Sized(DialogFrame.ContentWidth, 64);
        var products = OfferKit.Products(BattlepassBasicOfferView.Address,
            new ProductViewOverride("gold", new PrefabReference(BattlepassGoldOfferView.Address), ExactMatch: true));

        var dialog = Kit.Dialog("battlepass.offer.title", showcase, firstPurchase, info.Node, extension.Node.Inactive(), products.Node);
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
