namespace Core.Rewards;

internal partial class RewardScreen
{
    /// <summary>The root for modules that stand in the middle of the screen, such as a chest.</summary>
    public const string ModuleRoot = "root";

    // Over the window that gave the reward, but under the counters and the icons that fly to them.
    private const int SortingOrder = 50;

    // The middle, between the heading and the collect button, where the modules and the reward lines go.
    private const float StageTop = 720;
    private const float HeadingTop = 330, EventCounterRoom = 150;
    private const float StageBottom = 480;
    private const float StageSide = 40;

    // As tall as a 9:16 screen: a taller one would leave the heading, the reward and the button far apart.
    private const float TallestFrame = 2560;

    [Template(RewardScreenModel.PREFAB)]
    private static Node Build() => Compose();

    /// <summary>
    /// The screen, with places for a feature's own modules just above and below its reward lines: a feature's own reward
    /// screen. They stand in the lines' column, so that a short window shrinks them with the lines rather than laying
    /// them over each other.
    /// </summary>
    internal static Node Compose(Node? above = null, Node? below = null)
    {
        var special = Slots(rows: 1, perRow: 2, RewardEntryView.SpecialSize);
        var ordinary = Slots(rows: 3, perRow: 3, RewardEntryView.StandardSize);
        var list = new Node("Lines").IgnoreLayout().Add(new RewardListView
        {
            _element = new AssetReference(RewardEntryView.Address),
            _specialElement = new AssetReference(RewardEntryView.SpecialAddress),
        });
        var page = Kit.Column(0, [.. new[] { above, special, ordinary, below }.OfType<Node>(), list]);
        var stage =
            new Node("Stage", page).Stretch(StageSide, StageTop, StageSide, StageBottom)
                .Add(new ScaleToFit { Content = page, Margin = Vector2.Zero }).Node;
        var modules = new Node("Modules").Stretch(0, StageTop, 0, StageBottom).Add(new UIModuleRoot(ModuleRoot));

        var light = Kit.Group(Kit.Glow(3200, Tone.Plum.Top), Kit.Rays(2600, Tone.Pink.Top.WithAlpha(0.45f)), Kit.Glow(1300))
            .At(Anchor.MiddleCenter, 0, -120);
        var confetti = Kit.Confetti(140);
        confetti.PlayOnEnable = false;
        var particles = Kit.Group(Kit.Sparkles(1300, 1300, rate: 12));
        var header = Kit.TitlePlate(width: 1040);
        var notice = Kit.Message().Sized(1200, 170).At(Anchor.UpperCenter, 0, -210);
        var heading = Kit.Group(header.At(Anchor.UpperCenter), notice).Sized(1200, 380).At(Anchor.UpperCenter, 0, -HeadingTop);
        var collect = Kit.Button(width: 680, height: 200).Named("Collect").Breathing();
        var gate = Kit.Group(collect).Named("Collect gate");
        var gateAnimator = gate.Add<Animator>().On("Appear", Motion.PopIn(gate));
        var footer = Kit.Group(gate).At(Anchor.LowerCenter, 0, 320);

        var dimming = new Node("Dimming").Stretch().Add(new Image { Color = Palette.Night.WithAlpha(0.92f) });
        var anywhere = dimming.Node.Add<Button>();
        var frame = new Node("Frame", modules, stage, heading, footer).Stretch();
        frame.Add(new HeightLimit { Max = TallestFrame });
        var content = Kit.Portrait(light, confetti, particles, frame);
        var body = new Node("Body", dimming, Kit.SafeArea(content)).Stretch();
        var root = new Node("Reward screen", body).Stretch().SortedOn(UISortingLayer.UI, SortingOrder);

        var animator = root.Add<Animator>()
            .On("Display", Motion.FadeIn(body, 0.35f)
                .Scale(light, 0.2f, 1, Ease.OutCubic).Scale(heading, 0.4f, 1, Ease.OutBack).Alpha(stage, 0, 0))
            .On("Show", Flare().Scale(footer, [1, 1.12f, 1]))
            .On("HideRewards", new Clip(0.2f).Alpha(stage, 1, 0))
            .On("ShowRewards", Flare())
            .On("Hide", new Clip(0.55f).Alpha(body, 1, 0, Ease.InQuad)
                .During(0, 0.25f).Alpha(stage, 1, 0).Scale(footer, 1, 0, Ease.InBack));
        root.Add(new UIContainer { Root = body, Animator = root.Add(new UIAnimator { _animators = [animator] }) });
        root.KeepsBelowCounters();
        // Only the counters that the reward fills stand over the veil: a settings button that a window under the screen
        // raised goes under it with the rest of that window.
        var counters = root.Add(new RewardScreenCounters
        {
            Settings =
            [
                .. Kit.CounterSettings(WidgetState.ForegroundPart, CommonItems.Coin, CommonItems.Energy),
                new WidgetSettings(Game.Settings.SettingsButton.WidgetID, WidgetState.BackgroundFull),
            ],
        });

        var view = root.Add(new RewardScreen
        {
            SoundShow = AudioReference.At("economy/sounds/reward"),
            SoundHide = Sounds.Whoosh,
            _header = header,
            _description = notice.Localized(),
            _footer = collect.Node.Add(new LocalizationModule { Target = collect.Label }),
            _injector = root.Add<UIModuleInjector>(),
            _elements = list,
            _defaultLayout = ordinary,
            _specialLayout = special,
            _particles = particles,
            _stage = stage,
            _counters = counters,
            _heading = heading,
            _collect = gateAnimator,
        });
        collect.Clicked += view.Take;
        anywhere.Clicked += view.TakeFromBackdrop;
        return root;

        Clip Flare() => new Clip(GrowthSeconds).Scale(light, [1, 1.25f, 1]).Call(0, () => confetti.Play());
    }

    private static DynamicLayout Slots(int rows, int perRow, Vector2 size)
    {
        Node[] groups = [.. Enumerable.Range(0, rows).Select(_ => Kit.Row(0))];
        return Kit.Column(0, groups).Add(new DynamicLayout
        {
            _groups = [.. groups.Select(group => group.Require<LayoutGroup>())],
            _groupSizeLimit = perRow,
            _slotSize = size,
        });
    }
}
