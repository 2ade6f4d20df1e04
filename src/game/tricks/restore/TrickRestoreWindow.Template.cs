namespace Game.Tricks;

internal sealed partial class TrickRestoreWindow
{
    private const float SlotWidth = 480;

    [Template(TrickRestoreWindowModel.Address)]
    private static Node Build()
    {
        var watch = Kit.AdButton("trick.free", SlotWidth - 60);
        var buy = Kit.PriceButton(SlotWidth - 60);
        var (forAd, forCoins) = (Goods(250), Goods(300));
        var (advertSlot, coinsSlot) = (Slot(forAd, watch), Slot(forCoins, buy));
        // Said under the offers while the player cannot pay for the coin one: its click still leads on, to the shop.
        // The line keeps its room when unsaid, so the buttons stand in one place either way.
        var short_ = Kit.Body("trick.restore.short", 46).Aligned(Anchor.MiddleCenter);
        var shortRoom = new Node("Short of coins", short_.Node.Stretch()).Sized(2 * SlotWidth, 56);
        var dialog = Kit.Dialog(default, Kit.Body("trick.restore.text", 64), Kit.Row(advertSlot, coinsSlot), shortRoom);
        // Over a level with a banner the window stood higher than over one without, and a second click missed.
        Game.CoreKernel.Gemlace.UI.SteadyOverBanner.Keep(dialog);

        var view = dialog.Add(new TrickRestoreWindow
        {
            _title = dialog.Title,
            _restorePrice = buy.Label,
            _entryView1 = forAd,
            _entryView2 = forCoins,
            _button = buy.Node.WithStates(nameof(ButtonMode.Positive)),
            _short = short_,
            _controller = RaiseCoins(dialog),
            _advertView = watch.WithPlacement(Kit.UseTicket),
            _advertSlot = advertSlot,
            _coinsSlot = coinsSlot,
            _stateViewContainer = dialog.Node.WithStates(DefaultState),
        });
        watch.Clicked += view.OnShowAdClick;
        buy.Clicked += view.OnPurchaseClick;
        return dialog;
    }

    private static WidgetController RaiseCoins(Node window) =>
        window.Add(new WidgetController { Settings = [new ItemWidgetSettings(CommonItems.Coin, WidgetState.ForegroundPart)] });

    private static RewardEntryView Goods(float iconSize)
    {
        var icon = Kit.Icon((Sprite?)null, iconSize);
        var prize = Kit.Group(Kit.Rays(iconSize * 2.2f, Color.White.WithAlpha(0.9f)), icon).At(Anchor.MiddleCenter, 0, 75);
        var amount = Kit.Amount(size: 130).Band(Anchor.LowerCenter, 150);
        return new Node("Goods", prize, amount).Add(new RewardEntryView { _image = icon, _label = amount, _format = Format.PrefixPlus });
    }

    private static Node Slot(Node goods, Node button)
    {
        var well = Kit.Well(SlotWidth, 640).Named("Slot");
        well.Node.Add(new RectMask { Radius = well.Radius });
        return well.With(goods.Stretch(0, 20, 0, 240), button.At(Anchor.LowerCenter, 0, 50));
    }
}
