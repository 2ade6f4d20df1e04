using Game.Tutorials;

namespace Game.Flasks;

internal sealed partial class FlasksMainWindow
{
    public const string CounterElement = "flask_main_counter_widget";
    public const string RewardElement = "flask_main_reward";

    /// <summary>The current stage's box, its progress and the rewards button, of which the lesson on rewards speaks.</summary>
    public const string StageAnchor = "flask_main_stage";

    private const float Width = 1320;

    [Template(FlasksMainWindowModel.Address)]
    private static Node Build()
    {
        var timer = Kit.Timer(420);
        var counter = FlasksItemWidgetView.Compose(380, out var counterSeat);
        counterSeat.LitAs(CounterElement);
        var info = Kit.InfoButton();
        var header = Kit.Row(40, timer.Node, counterSeat, info.Node);

        var art = FlasksArtView.Compose(720, 600, stages: 3);
        var stageReward = FlasksCurrentStageRewardView.Compose(540, 300);
        var progress = FlasksStageProgressView.Compose(540, 76);
        // The stages won are what the flasks are for: no lesson's hand or words lie over them.
        progress.Node.KeptClearOfWords();
        var rewards = Kit.Button("magicflasks.main.rewards", Tone.Neutral, 540, 110);
        rewards.Node.LitAs(RewardElement).AddAnchor(RewardElement);
        var side = Kit.Column(36, stageReward.Node, progress.Node, rewards.Node);
        side.AddAnchor(StageAnchor);
        var top = Kit.Row(30, art.Node, side);

        // Two shelves stand in full view: the one being filled and the last one tried.
        var scroll = Kit.Scroll(16).Sized(Width, FlasksShelfView.Height * 2 + 40);
        var shelves = scroll.Content.Add(new FlasksShelvesListView { _element = new AssetReference(FlasksShelfView.Address), _scrollView = scroll });
        var panel = Kit.Well(Width + 20, FlasksShelfView.Height * 2 + 60).Node.With(scroll.Node);
        panel.Add<Animator>()
            .Default("Idle")
            .On(PanelHide, "Hiding", new Clip(0.25f).Alpha(scroll.Node, 1, 0).Scale(scroll.Node, [1, 0.96f]), then: PanelHidden)
            .State(PanelHidden, new Clip(0.01f).Alpha(scroll.Node, 0, 0))
            .On(PanelShow, "Showing", new Clip(0.25f).Alpha(scroll.Node, 0, 1).Scale(scroll.Node, [0.96f, 1]), then: "Idle");

        var rowNode = new Node("Flasks row").Sized(Width, 260);
        var grid = rowNode.Add(new GridLayoutGroup
        {
            CellSize = new Vector2(FlasksEntryView.Size, FlasksEntryView.Size * 1.25f),
            Spacing = new Vector2(30, 0),
            Constraint = GridConstraint.FixedRowCount,
            ConstraintCount = 1,
            ChildAlignment = Anchor.MiddleCenter,
        });
        rowNode.Add(new GridLayoutModificationController
        {
            _gridLayoutGroup = grid,
            _modifications = [new(GridLayoutModificationController.ComparisonOperator.GreaterOrEqual, 6, [new GridSpacingModifier(new Vector2(8, 0))])],
            _fallbackModifiers = [new GridSpacingModifier(new Vector2(30, 0))],
        });
        var entries = rowNode.Add(new FlasksEntriesListView { _element = new AssetReference(FlasksEntryView.Address) });
        var row = Kit.Card(Tone.Cream, Width + 20, 290).Node.With(rowNode);

        var trails = new Node("Trails").Stretch().IgnoreLayout();
        var column = Kit.Column(40, header, top, panel, row);
        // On a wide window the column is taller than the room under the title, and shrinks rather than run under it,
        // keeping a margin above and below, so that the row of flasks does not stand on the window's foot.
        var fit = new Node("Fit", column).Stretch().Add(new ScaleToFit { Content = column, Margin = new Vector2(10, 80) });
        var screen = Kit.Screen("magicflasks.title", fit.Node, trails);
        var view = screen.Add(new FlasksMainWindow
        {
            _stageProgressView = progress,
            _itemWidgetView = counter,
            _entriesListView = entries,
            _shelvesListView = shelves,
            _shelvesListAnimator = panel.Add<AnimatorWaiter>(),
            _currentStageRewardView = stageReward,
            _artView = art,
            _timer = timer,
            _trailsContainer = trails,
            _trailTemplate = Trail,
            _trailSpeed = 2400,
            _flaskPlaceSound = AudioReference.At("flasks/sounds/place"),
            _stageCompletedSound = AudioReference.At("flasks/sounds/stage"),
        });
        info.Clicked += view.OnInfoClick;
        rewards.Clicked += view.OnRewardClick;
        return screen.Node;
    }

    private static Node Trail()
    {
        var spark = Kit.Glow(150, Color.Hex(0xff86c8, 0.9f)).Node;
        var core = Kit.Glow(70, Color.White).Node;
        return Kit.Group(spark, core).Sized(150, 150).IgnoreLayout();
    }
}
