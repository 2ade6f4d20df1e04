using Core.Fly;

namespace Core.UI;

// The HUD's item counters. Like every widget, one stays hidden until a widget controller lists it.
internal static partial class Kit
{
    public const float CounterWidth = 470;
    public const float CounterHeight = 136;

    public static ItemWidget Counter(ItemReference item, float width = CounterWidth) =>
        Counter(new ItemWidget { _item = item }, width);

    /// <summary>With a countdown under it, and another look while the item is unlimited.</summary>
    public static RechargeableWidget RechargeCounter(ItemReference item, float width = CounterWidth) =>
        Counter(new RechargeableWidget { _item = item }, width);

    /// <summary>The same look for a widget of your own. Its node is named after the item, such as "Coin counter".</summary>
    /// <param name="hidesWhenInactive">An inactive counter goes from sight rather than dimming, for one that has nothing to count then.</param>
    public static T Counter<T>(T widget, float width = CounterWidth, bool hidesWhenInactive = false) where T : ItemWidget
    {
        var item = widget._item.Get();
        var icon = Icon(item.Sprite, CounterHeight);
        var emblem = Group(icon).Sized(CounterHeight).At(Anchor.MiddleLeft);
        var amount = Caption(size: 72).Stretch(CounterHeight + 6, 22, 104, 26);
        var pill = Pill(0).Named("Pill").Stretch(CounterHeight / 2, 20, 10, 20);
        // Edged in the backdrop's own colour, in which it melts on the lit backdrop: on a dimmed one, as under a
        // lesson that dims all but the HUD, the ink pill keeps its shape instead of going with the ground.
        (pill.Outline, pill.OutlineWidth) = (Palette.BackdropTop, 5);
        var more = IconButton("More", Icons.Plus, Tone.Go, 92);
        var moreSeat = Group(more).Sized(92).At(Anchor.MiddleRight, 0, 4);
        var look = new Node("Look", HitArea(), pill, amount, emblem, moreSeat).Stretch();
        var root = new Node($"{item.AssetName} counter", look).Sized(width, CounterHeight).SortedOn(UISortingLayer.HUDForeground);

        var body = look.Add<Button>();
        // A click on the counter itself is heard like one on its plus.
        look.Add(new ButtonAnimator { _button = body, _soundDown = Sounds.ButtonDown, _soundUp = Sounds.ButtonUp });
        (widget._icon, widget._amount, widget._moarButton, widget._thisButton) = (icon, amount, more, body);
        widget._burstAnimator = amount.Node.Add(new BurstAnimator { _valueType = BurstAnimator.ValueType.NumberGroups });
        widget._stateAnimator = AnimateCounter(root.Add<Animator>(), look, emblem, amount, moreSeat, hidesWhenInactive ? 0 : 0.5f);
        root.Add(new FlyReaction
        {
            _itemReference = [widget._item],
            _animator = icon.Node.Add<Animator>()
                .On("React", new Clip(0.16f).Scale(icon, [1.3f, 1]), then: "Idle")
                .On("Complete", Motion.Bump(icon, 1.35f), then: "Idle"),
            _reactSfx = AudioReference.At("economy/sounds/land"),
        });

        if (widget is RechargeableWidget rechargeable)
            AddRecharge(rechargeable, look, pill);
        return root.Add(widget);
    }

    /// <summary>What a click on the counter or on its plus does.</summary>
    public static ItemWidget OnClick(this ItemWidget counter, Action action)
    {
        counter._thisButton.Clicked += action;
        counter._moarButton?.Clicked += action;
        return counter;
    }

    /// <summary>How far the HUD's top row reaches down the screen, with the countdown that hangs under a counter.</summary>
    public const float CounterRowHeight = 240;

    /// <summary>
    /// Brings the coin and energy counters before a window while it is open, without their plus. The window's body
    /// keeps below them, so that no counter covers its title or its close button.
    /// </summary>
    public static WidgetController RaisesCounters(this Node window, WidgetState state = WidgetState.ForegroundPart)
    {
        window.KeepsBelowCounters();
        return window.Add(new WidgetController { Settings = [.. CounterSettings(state, RaisedCounters)] });
    }

    /// <summary>Keeps a window's body below the HUD's top row, for a window that brings some counters before it.</summary>
    public static Node KeepsBelowCounters(this Node window)
    {
        window.Get<UIContainer>()?.Root?.Find(PopUpFit)?.Stretch(0, CounterRowHeight, 0, 0);
        return window;
    }

    /// <summary>
    /// The listed counters in the given state and the HUD's other ones hidden, so that none that a window below raised,
    /// nor a ticket counter, stays up over this one.
    /// </summary>
    public static IEnumerable<IWidgetSettings> CounterSettings(WidgetState state, params ItemReference[] counters) =>
        HudCounters.Select(item => new ItemWidgetSettings(item, counters.Any(counter => counter.AssetId == item.AssetId) ? state : WidgetState.Hidden));

    private static ItemReference[] RaisedCounters => [CommonItems.Coin, CommonItems.Energy];

    private static ItemReference[] HudCounters =>
        [.. RaisedCounters, CommonItems.TokenAds, CommonItems.LevelSkipTicket, Game.EventLocations.EventEnergyWidget.EventEnergy];

    private static void AddRecharge(RechargeableWidget widget, Node look, Box pill)
    {
        var time = Caption("economy.full", 44).Stretch(12, 0, 12, 4);
        // Wide enough for "+1 in 1m 58s" at the caption's size.
        var tab = Pill(300, 58).Named("Timer").With(time).At(Anchor.LowerCenter, 20, -42);
        var infinity = Icon(Icons.Infinity, 130).At(Anchor.MiddleCenter, 30).ShownIn(RechargeableWidget.UNLIMITED);
        widget._amount.HiddenIn(RechargeableWidget.UNLIMITED);

        var gold = Shape(Tone.Gold.Top, 0, 0, 99).Stretch().ShownIn(RechargeableWidget.UNLIMITED);
        gold.BottomFill = Tone.Gold.Bottom;
        pill.With(gold);

        widget._aboveMaximumText = "economy.above_max";
        widget._nextUnitText = "economy.next_unit";
        widget._timer = tab.Node.Add(new Timer { Target = time, Locale = time.Localized() });
        widget._stateContainer = look.With(infinity, tab).WithStates(RechargeableWidget.CONSUMABLE, RechargeableWidget.UNLIMITED);
    }

    private static Animator AnimateCounter(Animator animator, Node look, Node emblem, Label amount, Node more, float inactiveAlpha)
    {
        const float blend = 0.15f;
        var group = look.Add(new CanvasGroup { Alpha = 0, BlocksRaycasts = false });
        (string Name, float Alpha, When[] Conditions)[] looks =
        [
            ("Hidden", 0, [When.Bool("Invisible")]),
            ("Shown", 1, [When.Bool("Invisible", false), When.Bool("Active")]),
            ("Dimmed", inactiveAlpha, [When.Bool("Invisible", false), When.Bool("Active", false)]),
        ];
        foreach (var (name, alpha, conditions) in looks)
        {
            animator.State(
                name, new Clip(0.01f).Value(value => (group.Alpha, group.BlocksRaycasts) = (value, value > 0), alpha, alpha));
            animator.Transition(null, name, [.. conditions, When.Trigger("Instant")]);
        }

        // Added after the instant changes, which must be tried first. A counter whose first instant change was lost (its
        // animator was reset, or it was first told its state without one) still leaves its blank start for the look it
        // is asked for, rather than staying unseen.
        foreach (var to in looks)
            animator.Transition(AnimatorController.Idle, to.Name, to.Conditions, blend: blend);
        foreach (var from in looks)
        {
            foreach (var to in looks.Where(to => to.Name != from.Name))
                animator.Transition(from.Name, to.Name, to.Conditions, blend: blend);
        }

        return animator
            // The plus fades as it shrinks, so that it never lingers as a grey speck once the counter stands over a window.
            .Switch("Full", new Clip(blend).Scale(more, 0, 1, Ease.OutBack).Alpha(more, 0, 1),
                new Clip(blend).Scale(more, 1, 0).Alpha(more, 1, 0, Ease.OutCubic))
            .Switch("Highlight", Motion.Breathe(look, 1.1f))
            .Layer("Changes")
            .On("Decrease", Motion.Bump(amount, 0.8f), then: "Idle")
            .On("Change", new Clip(0.5f).Scale(emblem, [1, 1.5f, 1]).Rotate(emblem, [0, 14, -10, 0]), then: "Idle");
    }
}
