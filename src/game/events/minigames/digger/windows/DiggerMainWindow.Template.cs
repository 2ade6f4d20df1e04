using Game.Tutorials;

namespace Game.MiniGames.Digger;

internal sealed partial class DiggerMainWindow
{
    private const float Width = 1320;

    [Template(DiggerMainWindowModel.Address)]
    private static Node Build()
    {
        var timer = Kit.Timer(400);
        var clock = timer.Node.WithStates(Normal, Alert);
        var alert = Kit.Glow(420, Tone.Stop.Top.WithAlpha(0.5f)).Node.ShownIn(Alert);
        var timerGroup = Kit.Group(alert, timer.Node).Sized(400, 90).At(Anchor.UpperLeft, 60, -10);
        var info = Kit.InfoButton().At(Anchor.UpperRight, -60, -6);
        var rewards = Kit.IconButton("Rewards", Art.Get(DiggerArt.Box), Tone.Gold, 110, round: true).At(Anchor.UpperRight, -190, -6);

        var frames = Frames(out var framesPanel).At(Anchor.UpperCenter, 0, -130);
        var stages = Stages(out var rewardsPanel).At(Anchor.UpperCenter, 0, -540);
        var field = Field(out var fieldPanel);

        // The clock, the rules and the chest are what a lesson's words must leave in sight.
        timerGroup.KeptClearOfWords();
        info.Node.KeptClearOfWords();
        rewards.Node.KeptClearOfWords();
        var screen = Kit.Screen("digger.title", timerGroup, info, rewards, frames, stages, field.Node);
        var view = screen.Add(new DiggerMainWindow
        {
            _framesPanel = framesPanel,
            _fieldPanel = fieldPanel,
            _rewardsPanel = rewardsPanel,
            _tooltipAnchor = rewards,
            _timer = timer,
            _timerStateViewContainer = clock,
            _soundCellDestroy = Sound("cell-destroy"),
            _soundObjectFound = Sound("object-found"),
            _soundGemInsert = Sound("gem-insert"),
            _soundBonusActivate = Sound("bonus-activate"),
        });
        info.OnClick(view.InfoButtonClick);
        rewards.OnClick(view.RewardsButtonClick);
        return screen;
    }

    private static AudioReference Sound(string name) => AudioReference.At($"digger/sounds/{name}");

    private static Node Frames(out DiggerMainFramesPanelUI framesPanel)
    {
        var root = new Node("Showcase").At(Anchor.MiddleCenter);
        // A hollow in a cream sheet of its own, as the screen's ground is the backdrop and not a dialog.
        var sheet = Kit.Panel(Width, 380).Node.Named("Showcase sheet");
        var well = Kit.Well(0, 0).Node.Named("Showcase well").Stretch(24);
        var panel = new Node("frames_panel", root).Stretch(30);
        sheet.With(well.With(panel));
        framesPanel = panel.Add(new DiggerMainFramesPanelUI
        {
            _root = root,
            _frameTemplate = new Template(() => Assets.Get<Template>(DiggerMainFrameUI.Address).Build()),
            _decorTemplate = new Template(() => Assets.Get<Template>(DiggerMainDecorUI.Address).Build()),
            _minFieldSize = new Position2Int(8, 3),
        });
        CenterOnPivot(root);
        return sheet;
    }

    private static Node Stages(out DiggerMainRewardsPanelUI panel)
    {
        var row = Kit.Row(20).Named("Stages");
        var currentBox = Kit.Icon(Art.Get(DiggerArt.Box), 150);
        // The multiplier that the stage's stars have reached, on its chest: the star that the field's stars and the
        // stage's result wear, with its figure, popping in as the card's squares fill and start again towards the next.
        // A small dark pill here went unseen, and the result's "x2" seemed to come from nowhere.
        var multiplierLabel = Kit.Text(default, 76, Ink.White);
        multiplierLabel.Node.Sized(130, 90);
        var multiplier = Kit.Group(Kit.Icon(DiggerArt.Multiplier, 170).Node, multiplierLabel.Node.At(0, -8)).Sized(170).At(Anchor.LowerRight, 110, -30);
        multiplier.Playing(node => Motion.PopIn(node, 0.4f));
        var current = Kit.Group(currentBox.Node, multiplier).Sized(150).Named("Current box").At(Anchor.MiddleLeft, 20, 0);
        var root = Kit.Group(current, row.At(Anchor.MiddleCenter, 90, 0)).Sized(Width, 340).Named("stages_panel");
        panel = root.Add(new DiggerMainRewardsPanelUI
        {
            _root = row,
            _stageTemplate = new Template(() => Assets.Get<Template>(DiggerMainStageUI.Address).Build()),
            _currentBoxImage = currentBox,
            _currentMultiplierGroup = multiplier,
            _currentMultiplier = multiplier.WithStates("x2", "x3", "x4", "x5"),
            _currentMultiplierLabel = multiplierLabel,
            _boxes = [Art.Get(DiggerArt.Box), Art.Get(DiggerArt.Folder + "box-silver"), Art.Get(DiggerArt.Folder + "box-gold")],
        });
        return root;
    }

    private const float CounterHeight = 110;
    private const float CounterGap = 40;
    private const float BottomMargin = 110;

    private static DiggerMainFieldPanelUI Field(out DiggerMainFieldPanelUI panel)
    {
        var background = new Node("Grid").Stretch();
        var grid = background.Add(new GridBackground { _sprite = Art.Get(DiggerArt.Tile), RaycastTarget = false });
        var objects = new Node("Objects").Stretch();
        var cells = new Node("Cells").Stretch();
        var fieldRoot = new Node("Field", background, objects, cells).At(Anchor.MiddleCenter);
        objects.Add(new DiggerFieldObjectsPanelUI
        {
            _root = objects,
            _gemTemplate = new Template(() => Assets.Get<Template>(DiggerFieldGemUI.Address).Build()),
            _bonusTemplate = new Template(() => Assets.Get<Template>(DiggerFieldBonusUI.Address).Build()),
        });
        cells.Add(new DiggerFieldCellsPanelUI
        {
            _root = cells, _backgroundRenderer = grid, _cellTemplate = new Template(() => Assets.Get<Template>(DiggerFieldCellUI.Address).Build()),
        });

        var score = Kit.Text(default, 72, Ink.White);
        score.Node.Sized(170, 100);
        var icon = Kit.Icon(DiggerArt.Pickaxe, 110).Node;
        var counter = Kit.Group(Kit.Pill(300, CounterHeight).Node, icon.At(Anchor.MiddleLeft, 10, 0), score.Node.At(Anchor.MiddleCenter, 50, 0))
            .Sized(300, CounterHeight).Named("Digger currency").At(Anchor.UpperCenter, 0, CounterHeight);
        // A lesson's words keep off the pickaxes left, which the player counts on at every step.
        counter.KeptClearOfWords();
        // Each paid cell knocks the pickaxe.
        var animator = counter.Add<Animator>()
            .On(DiggerMainFieldPanelUI.ActTrigger, new Clip(0.3f).Scale(icon, [1, 1.25f, 0.95f, 1]), then: "Idle");

        // The counter sits on the frame's top edge, wholly above the field, so that it never hides the top row of a tall grid.
        // Below, the frame keeps a margin from the window's edge as the showcase keeps one from the title, also on a
        // short window, where the field is as tall as the room left.
        // Above, it keeps a gap under the stage's card, whose foot it touched.
        var area = new Node("field_panel", fieldRoot).Stretch(60, 860 + CounterGap + CounterHeight, 60, BottomMargin);
        var frame = Kit.Card(Tone.Plum, Width, 100, 56).Node.Stretch(-30, -30, -30, -30).IgnoreLayout().Named("Field frame");
        area.With(frame, counter);
        frame.SiblingIndex = 0;
        panel = area.Add(new DiggerMainFieldPanelUI
        {
            _fieldRoot = fieldRoot,
            _gemsPanel = objects.Require<DiggerFieldObjectsPanelUI>(),
            _cellsPanel = cells.Require<DiggerFieldCellsPanelUI>(),
            _scoreText = score,
            _scoreAnimator = animator,
        });
        CenterOnPivot(fieldRoot);
        return panel;
    }

    // Children placed from the upper left corner of a node that stays centred as it is resized.
    private static void CenterOnPivot(Node root) => root.Pivot = new Vector2(0.5f, 0.5f);
}
