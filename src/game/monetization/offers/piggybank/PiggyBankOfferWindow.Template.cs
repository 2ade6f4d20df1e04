/*
 * Builds the node tree of the piggy bank's window: a stage with the pig, the coins and the balance
 * plate, then a hint and the product list, all in one dialog. Build hands the parts that change
 * later to the window's required fields, and the window's own methods drive them from there. The
 * bank's state picks the picture and the hint, while the animator swaps the pig for the coins once
 * CrashTrigger is set.
 */
namespace Game.Offers;

internal sealed partial class PiggyBankOfferWindow
{
    public static readonly string[] States = [PiggyBankOfferModel.INIT_STATE, PiggyBankOfferModel.MIN_STATE, PiggyBankOfferModel.MAX_STATE];

    /// <summary>The drawing, which shows coins once the bank can be bought.</summary>
    public static Image Pig(float size = 128)
    {
        var pig = Kit.Icon("offers/art/piggy", size);
        // Only INIT_STATE has its own picture, so MIN_STATE and MAX_STATE both fall to the
        // default, the full pig.
        pig.Node.Add(new StateViewImage
        {
            Default = Art.Get("offers/art/piggy-full"),
            [PiggyBankOfferModel.INIT_STATE] = Art.Get("offers/art/piggy"),
        });
        return pig;
    }

    [Template("offers/PiggyBankWindow")]
    private static Node Build()
    {
        const string idle = "Idle", broken = "Broken";
        var pig = Pig(520).Node;
        // Scaled to nothing at first: the coins share the stage with the pig and appear only as it
        // breaks.
        var coins = Kit.Icon(Icons.Coins, 480).Node.Scaled(0);
        var balance = Kit.Caption(size: 72);
        var plate = Kit.Pill(340, 104).Node.With(Kit.Row(12, Kit.Icon(Icons.Coin, 88), balance)).At(Anchor.LowerCenter, 0, -26);
        var stage = Kit.Well(OfferKit.Width, 580).Node.With(Kit.Rays(560), pig, coins, plate);
        // The pig shrinks to 0 at the fifth key, where the coins come in at 0.7, pass 1.15 and
        // settle at 1. The last keys equal the broken state's pose, so entering that state makes
        // no jump.
        var crash = new Clip(1.2f).Rotate(pig, [0, -9, 9, -14, 14, 0, 0]).Scale(pig, [1, 1, 1.05f, 1.15f, 0, 0, 0])
            .Scale(coins, [0, 0, 0, 0, 0.7f, 1.15f, 1]);
        var controller = new AnimatorController()
            .Default(idle, new Clip(0.01f).Scale(pig, 1, 1).Scale(coins, 0, 0).Rotate(pig, 0, 0))
            .State(broken, new Clip(0.01f).Scale(pig, 0, 0).Scale(coins, 1, 1))
            .On(CrashTrigger, crash, then: broken);

        var hint = Kit.Body("offer.piggy.initial");
        hint.Node.Add(new StateViewLocalization
        {
            Target = hint.Localized(),
            Default = "offer.piggy.initial",
            [PiggyBankOfferModel.MIN_STATE] = "offer.piggy.minimum",
            [PiggyBankOfferModel.MAX_STATE] = "offer.piggy.maximum",
        });

        var products = OfferKit.Products(OfferProductPiggyBankView.Address);
        var dialog = Kit.Dialog("offer.piggy.title", stage, hint, products);
        dialog.Node.RaisesCounters();
        return dialog.Add(new PiggyBankOfferWindow
        {
            _products = products,
            _balanceLabel = balance,
            _mainTooltip = hint,
            _stateContainer = dialog.Content.WithStates(States),
            _animators = [stage.Add(new Animator { Controller = controller })],
        });
    }
}
