using Game.Tutorials;
using Game.Offers;

namespace Game.MiniGames.Plinko;

internal sealed partial class PlinkoMainWindow
{
    // Where the board's area begins under the counters, the margin it keeps from the screen's sides, and the wider one
    // at its foot, so that a board fitted to a short window's height does not stand on the window's edge.
    private const float AreaTop = 560;
    private const float AreaMargin = 20;
    private const float AreaFoot = 60;

    // The bar's count stands this far under the bar's middle, clear of the prizes' amounts under its markers.
    private const float CountDrop = 150;

    // How far past a lesson's hole the shade takes to deepen, and the width of the spotlight art's rim in its own units.
    private const float SpotlightFeather = 110;
    private const float SpotlightBorder = 100;

    [Template(PlinkoMainWindowModel.Address)]
    private static Node Build()
    {
        var timer = Kit.Timer(400).At(Anchor.UpperLeft, 60, -10);
        var timerStates = timer.Node.WithStates("Normal", "Alert");
        var info = Kit.InfoButton().At(Anchor.UpperRight, -60, -6);
        var (walletNode, wallet, offerButton) = Wallet();

        var barView = BuildBar(out var barNode);
        var roundScore = Kit.Text(default, 96, Ink.White);
        roundScore.Node.Sized(280, 120);
        var counter = Kit.Group(Kit.Card(Tone.Gold, 300, 130, 50).Node, roundScore.Node).Sized(300, 130).Named("plinko_counter").At(Anchor.UpperCenter, 0, -410);

        var area = new Node("plinko_area").Stretch(AreaMargin, AreaTop, AreaMargin, AreaFoot);
        var controller = area.Add(new PlinkoPhysicsController { _tokensView = Counter(roundScore, counter), _scoresView = wallet });
        var veil = BoardVeil();
        var tutorialVeil = TutorialVeil();
        // The lessons tell of the tokens a launch costs, of the round's points and of the bar they fill: their words keep
        // off all three.
        walletNode.KeptClearOfWords();
        barNode.KeptClearOfWords();
        counter.KeptClearOfWords();
        barView._wordsUnder = counter;
        var screen = Kit.Screen("plinko.title", timer, info, walletNode, barNode.At(Anchor.UpperCenter, 0, -140), counter, area, veil.Node);
        // Over the whole window, the title and the way out as well, as every lesson's veil is.
        screen.Root!.With(tutorialVeil.Node);
        // Over the board, which has no room for the HUD, the coin counter stands only while a prize's coins land in it.
        var prizeCounter = new Node("Prize counter");
        prizeCounter.Add(new WidgetController { Settings = [.. Kit.CounterSettings(WidgetState.ForegroundPart, CommonItems.Coin)] });
        prizeCounter.SetActive(false);
        screen.Root.With(prizeCounter);
        var view = screen.Add(new PlinkoMainWindow
        {
            _prizeCounter = prizeCounter,
            _physicsController = controller,
            _veil = veil,
            _tutorialVeil = tutorialVeil,
            _progressBarView = barView,
            _timer = timer,
            _timerStateViewContainer = timerStates,
            _currencyOfferButton = offerButton,
        });
        info.OnClick(view.InfoButtonClick);
        return screen;
    }

    private static AudioReference Sound(string name) => AudioReference.At($"plinko/sounds/{name}");

    // The tokens in hand, and a button beside them for more while the token offer runs; without one the count takes
    // the middle of the pill.
    private static (Node Root, PlinkoCurrencyView View, OfferButton Button) Wallet()
    {
        var amount = Kit.Text(default, 72, Ink.White);
        amount.Node.Sized(170, 100);
        var more = Kit.IconButton("More tokens", Icons.Plus, Tone.Go, 80, round: true);
        var button = more.Node.Add(new OfferButton { _source = "plinko_main" });
        more.OnClick(button.Show);
        var root = Kit.Group(Kit.Pill(340, 110).Node, Kit.Icon(PlinkoArt.Token, 100).Node.At(Anchor.MiddleLeft, 10, 0), amount.Node.At(Anchor.MiddleCenter, 0, 0),
                more.Node.At(Anchor.MiddleRight, -12, 0))
            .Sized(340, 110).Named("Plinko currency").At(Anchor.UpperCenter, 0, -10);
        // Measured from where the count stands once the pill has its size.
        var middle = amount.Node.LocalPosition;
        var layout = root.Add(new PlinkoOfferButtonContainer
        {
            _target = amount.Node,
            _offerButton = button,
            _default = new StateViewTransformData { LocalPosition = middle - new Vector2(15, 0) },
            _alternate = new StateViewTransformData { LocalPosition = middle + new Vector2(25, 0) },
        });
        var view = Counter(amount, root);
        view._offsetContainers = [layout];
        return (root, view, button);
    }

    // Counts to each new number and pops as it changes, harder for a slot's multiplier; long numbers sit a little smaller.
    private static PlinkoCurrencyView Counter(Label label, Node root)
    {
        var animator = root.Add<Animator>()
            .On(PlinkoCurrencyView.ActTrigger, new Clip(0.25f).Scale(root, [1, 1.1f, 1]), then: "Idle")
            .On(PlinkoCurrencyView.MultiplierTrigger, new Clip(0.45f).Scale(root, [1, 1.3f, 0.95f, 1]), then: "Idle");
        var states = label.Node.WithStates("1", "2", "3", "many");
        label.Node.Add(new PlinkoDigitsScale { Default = new(1), ["3"] = new(0.94f), ["many"] = new(0.82f) });
        var burst = label.Node.Add(new BurstAnimator { _text = label });
        return root.Add(new PlinkoCurrencyView { _animator = animator, _amount = label, _burstAnimator = burst, _stateViewContainer = states });
    }

    // Covers the board while it is made and let go, so that nobody sees it jump into place.
    private static PlinkoVeil BoardVeil()
    {
        var cover = new Node("Plinko board veil").Stretch(AreaMargin, AreaTop, AreaMargin, AreaFoot);
        cover.Add(new Image { Color = Palette.Veil });
        var group = cover.Add(new CanvasGroup { Alpha = 1, Interactable = false, BlocksRaycasts = false });
        return cover.Add(new PlinkoVeil { _group = group, _defaultAlpha = 1 });
    }

    // Four panels around a hole, over the whole window; clear and letting taps through until a lesson shows it. They
    // take the taps, while the shade under them draws the dimming with a soft rim, as other lessons light what they show.
    private static PlinkoTutorialVeil TutorialVeil()
    {
        var overlay = new Node("Plinko tutorial veil").Stretch();
        var rim = new Node("Rim").Stretch().Add(new Image
        {
            Sprite = Art.Get(PlinkoArt.Spotlight), Color = Palette.Veil, SliceScale = SpotlightFeather / SpotlightBorder, RaycastTarget = false,
        }).Node;
        Node Shading(string side) => new Node(side).Stretch().Add(new Image { Color = Palette.Veil, RaycastTarget = false }).Node;
        var shade = new RectFrameLayoutUI.Shade(rim, Shading("Shade left"), Shading("Shade right"), Shading("Shade top"), Shading("Shade bottom"));
        var panels = new[] { "Left", "Right", "Top", "Bottom" }.Select(side => new Node(side).Stretch().Add(new Image { Color = Color.Clear }).Node).ToArray();
        var hole = new Node("Hole").Stretch().AddAnchor(LessonHoleId).Node;
        overlay.With(shade.Rim, shade.Left, shade.Right, shade.Top, shade.Bottom).With(panels).With(hole);
        var group = overlay.Add(new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false });
        var layout = overlay.Add(new RectFrameLayoutUI
        {
            _overlayRoot = overlay, _left = panels[0], _right = panels[1], _top = panels[2], _bottom = panels[3], _shade = shade, _feather = SpotlightFeather,
            _hole = hole,
        });
        var veil = overlay.Add(new PlinkoTutorialVeil { _group = group, _rectFrameLayout = layout, _defaultAlpha = 1 });
        foreach (var panel in panels)
            panel.Add<Button>().Clicked += veil.OnClickHandler;
        return veil;
    }

    private static PlinkoProgressBarView BuildBar(out Node root)
    {
        var bar = Kit.Bar(1100, 70, Tone.Gold);
        var text = bar.AddCaption();
        text.Node.AnchoredPosition = new Vector2(0, -CountDrop);
        var markers = new Node("Markers").Stretch();
        bar.Node.With(markers);
        var pressable = Kit.Pressable("Progress", Kit.Group(bar.Node).Sized(1100, 150));
        root = Kit.Group(pressable.Node).Sized(1100, 150).Named("plinko_progress_bar");
        // Each fill segment starts with a short swell of the fill, which leaves the markers on the bar as they are.
        var fill = bar.Node.QueryFirst("Track")!;
        var animator = bar.Node.Add<Animator>()
            .Default("Idle")
            .State(PlinkoProgressBarView.EffectState, new Clip(0.3f).ScaleY(fill, [1, 1.3f, 1]), then: "Idle");
        var view = root.Add(new PlinkoProgressBarView
        {
            _bar = bar, _text = text, _markersRoot = markers, _soundFill = Sound("bar-fill"), _animator = animator,
        });
        pressable.OnClick(view.ShowTooltip);
        return view;
    }
}
