using Game.Purchasing;
using Game.Tutorials;
using Module.Game.EventsHub;

namespace Game.DressUp;

internal sealed partial class DressUpEventView
{
    public const float StageWidth = 1320;
    /// <summary>The stage's height on a window that has no height to spare; a taller one lets it grow.</summary>
    public const float StageHeight = 1480;
    public const float PaidOverlayHeight = 230;
    private const float BubbleSize = 230;

    /// <summary>Where the paid event's strip lies under the stage, from the top of the window's content.</summary>
    public const float PaidOverlayTop = StageHeight + 210;

    /// <summary>The stage, its progress strip and the paid event's strip, from top to bottom.</summary>
    public const float Height = PaidOverlayTop + PaidOverlayHeight;

    /// <summary>The stage with the figure, its items and their bubbles, and the progress strip under it.</summary>
    public static DressUpEventView Build(DressUpFigure figure, out Node root, out (Node Stage, Node Footer, Node Figure) parts)
    {
        var glow = Kit.Glow(1300, Palette.Sunlight.WithAlpha(0.45f)).Node;
        var body = Kit.Picture(figure.Figure, DressUpFigure.Width, DressUpFigure.Height).Node.Named("dressup_person");
        var visuals = figure.Items.Select(item => VisualItem(figure, item.ItemIndex, item.Name)).ToList();
        var person = new Node("Figure", [body, .. visuals.Select(item => item.Node)]).Sized(DressUpFigure.Width, DressUpFigure.Height).At(Anchor.MiddleCenter, 0, 40);
        person.Add(new TutorialVeilDisplayElement { _id = "dressup_person" });
        // What the lesson's words about her keep clear of.
        person.AddAnchor("dressup_person");
        // A finished figure takes a bow whenever the player looks at her again.
        var completion = person.Add(new Animator()).Default("Idle").On(COMPLETED, "Bow", Motion.Bump(person, 1.06f), then: COMPLETED).State(COMPLETED);
        var places = figure.Places.Select(place => MapItem(place.ItemType, place.X, place.Y)).ToList();
        var mapNode = new Node("Map", [person, .. places.Select(place => place.Node)]).Stretch();
        mapNode.Add(new TutorialVeilDisplayElement { _id = "dressup_tooltip" });
        var map = mapNode.Add(new DressUpEventMap { _items = places, _visualItems = visuals });
        var stage = Kit.Card(figure.Tone, StageWidth, StageHeight, 72).Node.Named("Stage").With(glow, mapNode).At(Anchor.UpperCenter, 0, -10);
        // A bought event lights its stage up once, as the unlock strip below goes.
        var purchase = stage.Add(new Animator()).Default("Idle").On(ON, "Unlocking", Motion.Bump(stage, 1.03f), then: UNLOCKED).State(UNLOCKED);

        var bar = Kit.Bar(720, 90, Tone.Gold, Palette.Ink);
        var progress = bar.AddCaption();
        var progressAnimator = bar.Node.Add(new Animator()).On("React", Motion.Bump(bar.Node, 1.08f)).On("Complete", Motion.Bump(bar.Node, 1.15f), then: "Completed").State("Completed");
        var progressWaiter = bar.Node.Add<AnimatorWaiter>();
        var shirt = Kit.Icon(figure.Icon(figure.Items[0].Name), 130).Node;
        var gift = Kit.Pressable("Reward", Kit.Icon(Icons.Gift, 120).Node.Playing(Motion.Wiggle));
        var strip = Kit.Row(24, shirt, bar.Node, gift.Node).Named("Progress");
        // In the stage's upper right: a lesson lifts the gallery's event energy counter over this window at the left.
        var timer = Kit.Timer(420);
        timer.Node.At(Anchor.UpperRight, -40, -40);
        stage.With(timer.Node);
        var checkbox = Checkbox(out var checkboxView);
        var footer = Kit.Group(strip.At(Anchor.MiddleLeft, 20, 0), checkbox.At(Anchor.MiddleRight, -20, 0))
            .Sized(StageWidth, 160).At(Anchor.UpperCenter, 0, -StageHeight - 30);
        var content = new Node("Dress-up", stage, footer).Stretch();
        var states = content.WithStates(Enum.GetNames<EventStatus>());
        var view = content.Add(new DressUpEventView
        {
            _stateViewContainer = states,
            _map = map,
            _checkboxView = checkboxView,
            _timer = timer.Target,
            _timerWrapper = timer.Node,
            _progressText = progress,
            _progressSlider = bar,
            _progressAnimator = progressAnimator,
            _progressAnimatorWaiter = progressWaiter,
            _completionAnimator = completion,
            _figure = person,
            _purchaseAnimator = purchase,
            _rewardTooltipAnchor = gift.Node,
            _soundUnlock = AudioReference.At("dressup/sounds/item-on"),
            _soundLocked = AudioReference.At("dressup/sounds/locked-tap"),
        });
        foreach (var place in places)
            place.Tooltip.Node.Get<Button>()!.Clicked += place.PlayLevel;
        gift.Clicked += view.ShowTooltip;
        root = content;
        parts = (stage, footer, mapNode);
        return view;
    }

    /// <summary>The unlock of a paid event, by state: a trial, a video a level while the offer runs, or the price.</summary>
    public static Node BuildPaidOverlay(DressUpEventView view, out Node target)
    {
        var trial = Kit.Message("dressup.paid.trial", 56).Sized(720, 170).At(Anchor.MiddleLeft, 40, 0).Node.ShownIn(TRIAL);
        var locked = Kit.Message("dressup.paid.locked", 56).Sized(720, 170).At(Anchor.MiddleLeft, 40, 0).Node.ShownIn(LOCKED);
        // While the offer runs a video opens a level: the button plays the type the figure points at.
        var advert = Kit.AdButton(default, 190, 150).Named("dressup_paid_video");
        var advertView = advert.WithPlacement();
        var video = Kit.Group(Kit.Group(advert.Node).Sized(190, 150).At(Anchor.MiddleLeft, 0, 0), Kit.Message("dressup.paid.video", 52).Sized(520, 170).At(Anchor.MiddleLeft, 210, 0).Node)
            .Sized(740, 170).At(Anchor.MiddleLeft, 30, 0).ShownIn(REWARDED_VIDEO);
        // It is the paid event's trial, as on a paid location: the lesson on videos lights it and points at its button.
        video.LitAs(EventLocations.EventLocationView.TrialAnchor);
        advert.Node.AddAnchor(EventLocations.EventLocationView.TrialAnchor);
        // Low in the card, so that the struck price and the web's bonus stand wholly over it, within the card.
        const float unlockHeight = 130, unlockFoot = 18;
        var unlock = Kit.PriceButton(400, unlockHeight);
        unlock.Node.Named("dressup_paid_play").At(Anchor.LowerRight, -40, unlockFoot);
        var glow = Kit.Glow(520, Palette.Sunlight.WithAlpha(0.8f)).Node
            .At(Anchor.MiddleRight, 20, unlockFoot + unlockHeight / 2 - PaidOverlayHeight / 2).Playing(node => Motion.Breathe(node, 1.06f));
        var purchaseHighlight = glow.Add(new CanvasGroup { Alpha = 0 });
        var trialHighlight = trial.Add(new CanvasGroup());
        // The paid lesson's second step points at it, so that step lights it above its veil.
        unlock.Node.AddAnchor("dressup_paid_play");
        unlock.Node.LitAs("dressup_paid_play");
        var card = Kit.Card(Tone.Plum, StageWidth, PaidOverlayHeight, 60).Node.Named("dressup_paid_view").With(trial, locked, video, glow, unlock.Node);
        card.Add(new TutorialVeilDisplayElement { _id = "dressup_paid_view" });
        var overlay = Kit.Group(card).Sized(StageWidth, PaidOverlayHeight).At(Anchor.UpperCenter, 0, -PaidOverlayTop).Named("Paid overlay");
        var states = card.WithStates(LOCKED, TRIAL, REWARDED_VIDEO, UNLOCKED);
        card.HiddenIn(UNLOCKED);
        view._paidStateViewContainer = states;
        view._paidLocationPrice = unlock.WithPrice(new OverwritePurchasingPriceView(), tagsAbove: true);
        // The price in money is the button's whole caption: its coin would only show through the figures.
        unlock.Content.SetActive(false);
        view._advertButton = advertView;
        advert.Clicked += view.OnPlayClick;
        view._purchaseButtonHighlight = purchaseHighlight;
        view._trialButtonHighlight = trialHighlight;
        unlock.Clicked += view.OnUnlockClick;
        target = overlay;
        return overlay;
    }

    private static DressUpEventMapVisualItem VisualItem(DressUpFigure figure, int itemIndex, string name)
    {
        var art = Art.Get(figure.Item(name));
        var shadow = Kit.Picture(art, DressUpFigure.Width, DressUpFigure.Height).At(Anchor.MiddleCenter, 10, -14);
        shadow.Color = Palette.Night.WithAlpha(0.22f);
        var icon = Kit.Picture(art, DressUpFigure.Width, DressUpFigure.Height);
        var active = Kit.Group(shadow.Node, icon.Node).Stretch().Named("Picture");
        var outline = Kit.Picture(DressUpOutline.Of(art), DressUpFigure.Width, DressUpFigure.Height);
        outline.Node.Named("Outline").Playing(node => Motion.Breathe(node, 1.03f));
        var node = new Node($"Item {itemIndex}", active, outline.Node).Stretch();
        node.Add(new TutorialVeilDisplayElement());
        var animator = node.Add(new Animator { KeepStateOnDisable = true })
            .Default(DressUpEventMapVisualItem.HideState)
            .On(DressUpEventMapVisualItem.COMPLETE, "ItemComplete", Motion.PopIn(active, 0.45f), then: DressUpEventMapVisualItem.ActiveState)
            .On(DressUpEventMapVisualItem.COMPLETED, DressUpEventMapVisualItem.ActiveState)
            .On(DressUpEventMapVisualItem.UNLOCK, "ItemUnlock", Motion.FadeIn(outline.Node, 0.3f), then: DressUpEventMapVisualItem.InactiveState)
            .On(DressUpEventMapVisualItem.UNLOCKED, DressUpEventMapVisualItem.InactiveState)
            .On(DressUpEventMapVisualItem.HIDE, "ItemHiding", Motion.FadeOut(active, 0.12f), then: DressUpEventMapVisualItem.HideState)
            .On(DressUpEventMapVisualItem.HIDDEN, DressUpEventMapVisualItem.HideState);
        active.SetActive(false);
        outline.Node.SetActive(false);
        return node.Add(new DressUpEventMapVisualItem
        {
            _itemIndex = itemIndex,
            _activeObject = active,
            _outlineObject = outline.Node,
            _icon = icon,
            _outline = outline,
            _shadow = shadow,
            _animator = animator,
            _animatorWaiter = node.Add<AnimatorWaiter>(),
        });
    }

    private static DressUpEventMapItem MapItem(int itemType, float x, float y)
    {
        var name = string.Format(System.Globalization.CultureInfo.InvariantCulture, DressUpEventMap.PlayAnchorFormat, itemType);
        var icon = Kit.Icon((Sprite?)null, 150);
        // A type still to win asks to be played on a green mark; a worn type that can be changed wears a gold ring. A
        // paid event not bought says what a level costs instead: a video on a gold mark, or nothing before it is bought.
        var play = Kit.Shape(Tone.Go.Bottom, 96, 96, 48).Node.With(Kit.Icon(Icons.Play, 64).Node.At(Anchor.MiddleCenter, 4, 0)).At(Anchor.LowerRight, 10, 10);
        var video = Kit.Shape(Tone.Gold.Bottom, 96, 96, 48).Node.With(Kit.Icon(Icons.Ad, 64).Node).At(Anchor.LowerRight, 10, 10);
        var locked = Kit.Shape(Tone.Muted.Bottom, 96, 96, 48).Node.With(Kit.Icon(Icons.Lock, 60).Node).At(Anchor.LowerRight, 10, 10);
        foreach (var mark in new[] { play, video, locked })
            (mark.Get<Box>()!.Outline, mark.Get<Box>()!.OutlineWidth) = (Color.White, 6);
        var marks = Kit.Group(play, video, locked).Sized(BubbleSize);
        var cost = marks.WithStates(DressUpEventView.UNLOCKED, DressUpEventView.REWARDED_VIDEO, DressUpEventView.LOCKED);
        play.ShownIn(DressUpEventView.UNLOCKED);
        video.ShownIn(DressUpEventView.REWARDED_VIDEO);
        locked.ShownIn(DressUpEventView.LOCKED);
        var bubble = Kit.Card(Tone.Cream, BubbleSize, BubbleSize, BubbleSize / 2).Node.With(icon.Node);
        var ring = Kit.Shape(Color.White.WithAlpha(0), BubbleSize + 24, BubbleSize + 24, (BubbleSize + 24) / 2);
        (ring.Outline, ring.OutlineWidth) = (Tone.Gold.Top, 12);
        ring.Node.ShownIn(DressUpEventMapItemTooltip.ACTIVE);
        var look = Kit.Group(ring.Node, bubble, marks).Sized(BubbleSize);
        var button = Kit.Pressable(name, look);
        button.Node.AddAnchor();
        var states = button.Node.WithStates(DressUpEventMapItemTooltip.ACTIVE, DressUpEventMapItemTooltip.INACTIVE);
        look.Playing(node => Motion.Bob(node, 12));
        var tooltip = button.Node.Add(new DressUpEventMapItemTooltip { _stateViewContainer = states, _icon = icon });
        var place = new Node($"dressup_item_{itemType}", button.Node).Sized(BubbleSize).At(Anchor.MiddleCenter, x, y);
        place.Add(new TutorialVeilDisplayElement());
        button.Node.SetActive(false);
        return place.Add(new DressUpEventMapItem { _itemType = itemType, _tooltip = tooltip, _cost = cost });
    }

    private static Node Checkbox(out DressUpEventCheckboxView view)
    {
        var track = Kit.Shape(Color.White, 220, 108, 54);
        var knob = Kit.Card(Tone.Cream, 96, 88, 48);
        knob.Depth = 6;
        // The knob says what the switch is for: changing what the figure wears.
        var swap = Kit.Icon(Icons.Retry, 60);
        swap.Color = Palette.Ink;
        knob.Node.With(swap.Node);
        track.Node.Add(new StateViewGraphicColor { Default = Tone.Muted.Bottom, [DressUpEventCheckboxView.ACTIVE] = Tone.Go.Bottom });
        knob.Node.Add(new StateTransitionTransform { Default = KnobAt(-54), [DressUpEventCheckboxView.ACTIVE] = KnobAt(54) });
        var toggle = Kit.Switch(DressUpEventCheckboxView.AnchorId, track.Node.With(knob.Node));
        toggle.Node.AddAnchor(DressUpEventCheckboxView.AnchorId);
        toggle.Node.Add(new TutorialVeilDisplayElement { _id = DressUpEventCheckboxView.AnchorId });
        var states = toggle.Node.WithStates(DressUpEventCheckboxView.INACTIVE, DressUpEventCheckboxView.ACTIVE);
        view = toggle.Node.Add(new DressUpEventCheckboxView { _toggle = toggle, _stateViewContainer = states });
        return toggle.Node;

        static StateTransitionTransformData KnobAt(float x) => new(0.12f) { LocalPosition = new Vector2(x, 4) };
    }
}
