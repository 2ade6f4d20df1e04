/*
 * Shows a stage in one of three exclusive looks, chosen by the state that Initialize sets on the
 * root's state container. The number and bonus bar belong to a nested active view, to which
 * SetBonus passes its values. A press on the box is raised as an event carrying this stage, so
 * that the rewards panel can read its reward and anchor a tooltip to the box.
 */
namespace Game.MiniGames.Digger;

/// <summary>One stage of the loop's row: done, being dug, or still locked behind its reward box.</summary>
internal sealed class DiggerMainStageUI : Component
{
    public const string Address = "digger/DiggerStage";
    public const string ACTIVE_STATE = "active";
    public const string LOCKED_STATE = "locked";
    public const string COMPLETED_STATE = "completed";

    internal required StateViewContainer _stateViewContainer;
    internal required List<Node> _lineObjects;
    internal required Image _boxImage;
    internal required DiggerMainStageActiveUI _activeStage;
    internal required Node _bonusFlyTarget;

    private Reward? _reward;

    public event Action<DiggerMainStageUI>? BoxClicked;

    public Node BonusFlyTarget => _bonusFlyTarget;

    public Reward? Reward => _reward;

    public Node Box => _boxImage.Node;

    /// <summary>
    /// The index counts from zero and is shown plus one, so index 0 reads as stage 1. The bonus bar
    /// is not set here; the owner calls SetBonus for the active stage.
    /// </summary>
    public void Initialize(DiggerStageState state, Reward reward, Sprite? box, int index, bool isLast)
    {
        _reward = reward;
        _activeStage.Initialize(index + 1);
        _boxImage.Sprite = box;
        // The line leads on to the next stage, so the last one hides it.
        foreach (var line in _lineObjects)
            line.SetActive(!isLast);
        _stateViewContainer.State = state switch
        {
            DiggerStageState.Completed => COMPLETED_STATE,
            DiggerStageState.Active => ACTIVE_STATE,
            _ => LOCKED_STATE,
        };
    }

    public void SetBonus(int multiplier, int current, int max) => _activeStage.SetBonus(multiplier, current, max);

    public void OnBoxClick() => BoxClicked?.Invoke(this);

    [Template(Address)]
    private static Node Build()
    {
        const float width = 250, height = 330;
        var line = Kit.Shape(Tone.Plum.Bottom, 60, 14, 7).Node.At(Anchor.MiddleRight, 30, 40).Named("Line");
        var box = Kit.Icon((Sprite?)null, 150);
        // The box belongs to the locked look, so presses come from stages that are still locked.
        var boxButton = Kit.Pressable("Box", box.Node).Node.At(Anchor.MiddleCenter, 0, 40).ShownIn(LOCKED_STATE);
        var done = Kit.Group(Kit.Shape(Tone.Go.Bottom, 170, 170, 85).Node, Kit.Icon(Icons.Check, 110).Node)
            .Sized(170).At(Anchor.MiddleCenter, 0, 40).ShownIn(COMPLETED_STATE);

        var number = Kit.Text(default, 56, Ink.White);
        number.Node.Sized(80, 70);
        // The row starts with a single segment; the bar adds more when a threshold needs them.
        var segments = Kit.Row(6, DiggerMainStageBarItemUI.Build().Node);
        // The items are taken from the row's children so that the list and the nodes start in the
        // same order. The bar relies on this when it inserts new segments at the front of both.
        var bar = segments.Add(new DiggerMainStageBarUI { _items = [.. segments.Children.Select(child => child.Require<DiggerMainStageBarItemUI>())], _root = segments });
        var next = Kit.Text(default, 60, Ink.White);
        next.Node.Sized(120, 70);
        var nextTag = Kit.Group(Kit.Pill(120, 70).Node, next.Node).Sized(120, 70);
        var target = Kit.Group(Kit.Icon(DiggerArt.Multiplier, 120).Node).Sized(120).Named("Bonus target");
        var full = Kit.Glow(200, Palette.Sunlight.WithAlpha(0.7f)).Node.ShownIn(DiggerMainStageActiveUI.BonusFull);
        // The card is larger than the stage's width and a little lower than its height: 250 + 60
        // by 330 - 20 gives 310x310.
        var activeRoot = Kit.Group(
                Kit.Card(Tone.Pink, width + 60, height - 20, 40).Node,
                Kit.Group(full, target).At(Anchor.UpperCenter, 0, -30),
                nextTag.At(Anchor.MiddleCenter, 0, 10),
                segments.At(Anchor.LowerCenter, 0, 40),
                number.Node.At(Anchor.UpperLeft, 40, -30))
            .Sized(width + 60, height - 20);
        // A separate holder takes the stage's active state, as the node inside it has a state
        // container of its own for the bonus bar.
        var activeHolder = Kit.Group(activeRoot).Sized(width + 60, height - 20).At(Anchor.MiddleCenter, 0, 0).ShownIn(ACTIVE_STATE);
        // The bonus states live on the inner node, and the tag's states are the labels that
        // SetBonus builds. They start at x2, since the tag shows the multiplier being worked
        // towards and the first one above 1 is 2.
        var active = activeRoot.Add(new DiggerMainStageActiveUI
        {
            _stateViewContainer = activeRoot.WithStates(DiggerMainStageActiveUI.BonusActive, DiggerMainStageActiveUI.BonusFull),
            _stageBarUI = bar,
            _stageText = number,
            _multipliers = [(nextTag.WithStates("x2", "x3", "x4", "x5"), next)],
        });

        var root = Kit.Group(line, boxButton, done, activeHolder).Sized(width, height).Named("Stage");
        var view = root.Add(new DiggerMainStageUI
        {
            _stateViewContainer = root.WithStates(COMPLETED_STATE, ACTIVE_STATE, LOCKED_STATE),
            _lineObjects = [line],
            _boxImage = box,
            _activeStage = active,
            _bonusFlyTarget = target,
        });
        // Connected last because the handler is a method of the view, which needs the finished
        // nodes first.
        boxButton.Require<Button>().OnClick(view.OnBoxClick);
        return root;
    }
}
