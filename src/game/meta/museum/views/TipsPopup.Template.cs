using Game.Tutorials;

namespace Game.Museum;

internal sealed partial class TipsPopup
{
    private const float Width = 1200;
    private const float FreeWidth = 480;

    public static TipsPopup Build()
    {
        // The bar counts the coins in the jar against what it holds, under a coin of its own; each claim below says
        // what it pays with a plus, as a reward does, so that no count can be read for another.
        var bar = Kit.Bar(700, 60, Tone.Gold);
        var barText = bar.AddCaption();
        bar.With(Kit.Icon(Icons.Coin, 96).At(Anchor.MiddleLeft, -40, 0));
        // Wider than the word, so that the lesson's hand can press beside it, its ring off the word.
        var free = Kit.Button("museum.tips.free", Tone.Go, FreeWidth, 150);
        free.Node.Named(ClaimButton).LitAs(ClaimButton).AddAnchor(ClaimButton);
        var freeAmount = Kit.Amount(size: 64);
        var timer = Kit.Timer(340);
        var freeBox = Kit.Column(8, Coins(freeAmount), Kit.Group(free.Node.ShownIn(MuseumTipsManager.Available), timer.Node.ShownIn(MuseumTipsManager.Cooldown)).Sized(FreeWidth, 150));
        var freeStates = freeBox.WithStates(MuseumTipsManager.Available, MuseumTipsManager.Cooldown);
        var ad = Kit.AdButton("museum.tips.ad", 340, 150);
        var adView = ad.WithPlacement();
        var adAmount = Kit.Amount(size: 64);
        var adBox = Kit.Column(8, Coins(adAmount), ad.Node).ShownIn(MuseumTipsManager.Advert, MuseumTipsManager.Paid);
        var paid = Kit.PriceButton(340, 150);
        var paidAmount = Kit.Amount(size: 64);
        var paidBox = Kit.Column(8, Coins(paidAmount), paid.Node).ShownIn(MuseumTipsManager.Paid);
        var emptyText = Kit.Body(new LocalizationText("museum.tips.empty", 0, 0)).FixedSize(1000, 160);
        var empty = emptyText.Node.ShownIn(MuseumTipsManager.Empty);
        // A jar still locked holds nothing and gathers nothing: its words say what opens it, not that it holds 0 coins.
        var lockedText = Kit.Body(new LocalizationText("museum.tips.locked", "")).FixedSize(1000, 160);
        var locked = lockedText.Node.ShownIn(MuseumTipsManager.Locked);
        var claims = Kit.Row(20, freeBox, adBox, paidBox).HiddenIn(MuseumTipsManager.Locked);
        bar.Node.HiddenIn(MuseumTipsManager.Locked);
        // Framed like the game's other dialogs: a plum frame under a title plate.
        var frame = Kit.DialogFrame("museum.tips.title", Width, bar.Node, claims, empty, locked);
        frame.Node.LitAsBackdrop(Panel);
        var close = frame.Close;
        var content = Kit.Group(frame.Node).Sized(Width, 640).At(Anchor.LowerCenter, 0, 520);
        var states = content.WithStates(
            MuseumTipsManager.Locked, MuseumTipsManager.Free, MuseumTipsManager.Empty, MuseumTipsManager.Advert, MuseumTipsManager.Paid);
        // The room behind dims as under any other dialog, past the page's content to the window's edges, and a tap on it
        // closes the tips. The tab bar stays bright and takes its clicks: a tab opens its page at the first one, and
        // the museum with its tips goes.
        var veil = Kit.Veil();
        veil.Node.Stretch(-4 * Kit.CanvasWidth, -4 * Kit.CanvasWidth, -4 * Kit.CanvasWidth, Kit.TabBandHeight - Kit.TabBarHeight);
        // Drawn over the page's own title plate and close button too, so that one title shows at a time and the museum's
        // close button takes no click while the tips are open.
        var root = Kit.Group(veil.Node, content).Stretch().Named("Tips popup").SortedOn(UISortingLayer.UIUnderground, 1);
        var animator = root.Add<Animator>()
            .On("show", Motion.PopIn(content).During(0, 0.15f).Alpha(veil.Node, 0, 1))
            .On("hide", Motion.PopOut(content).Alpha(veil.Node, 1, 0));
        var view = root.Add(new TipsPopup
        {
            _animator = animator,
            _content = content,
            _frame = frame.Node,
            _heading = frame.Title.Node,
            _stateViewContainer = states,
            _progressBar = bar,
            _progressText = barText,
            _freeAmount = freeAmount,
            _advertAmount = adAmount,
            _paidAmount = paidAmount,
            _freeStateViewContainer = freeStates,
            _freeTimer = timer,
            _emptyText = emptyText.Localized(),
            _lockedText = lockedText.Localized(),
            _advertPlacementView = adView,
            _priceText = paid.Label,
        });
        free.Clicked += view.ClaimFree;
        ad.Clicked += view.ClaimAdvert;
        paid.Clicked += view.ClaimPaid;
        close.Clicked += view.Hide;
        veil.OnClick = view.Hide;
        return view;
    }

    // Each claim says what it pays: the tips come as coins.
    private static Node Coins(Label amount) => Kit.Row(8, Kit.Icon(Icons.Coin, 76).Node, amount.Node);
}
