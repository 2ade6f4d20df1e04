using Game.Quests;

namespace Game.WeeklyQuests;

/// <summary>A gift on one of the board's bars.</summary>
internal class WeeklyQuestThresholdView : QuestThresholdView<WeeklyQuestProgressSettings.ThresholdData>
{
    public const string Address = "quests/weekly/WeeklyQuestThreshold";

    // How far a gift's foot stands above the bar's middle: clear of the bar and its caption.
    private const float GiftLift = 36;

    protected override QuestTooltipContentInjection TooltipContent(IReadOnlyList<IPack> reward) =>
        new WeeklyQuestTooltipContentInjection(reward, WeeklyQuestTooltipContent.Address, "WeeklyQuestTooltip", int.MaxValue);

    [Template(Address)]
    private static Node Build() => Compose(110, 300, [], (states, value, anchor, animator) => new WeeklyQuestThresholdView
    {
        _stateViewContainer = states, _thresholdValue = value, _tooltipAnchor = anchor, _animator = animator,
    });

    /// <summary>
    /// A gift standing on the bar, its value under the bar and anything else under that. The view's middle is the bar's,
    /// so that it can be placed along the bar by its value alone.
    /// </summary>
    protected static Node Compose<T>(float size, float height, Node[] extra, Func<StateViewContainer, Label, Node, Animator, T> make)
        where T : WeeklyQuestThresholdView
    {
        var middle = height / 2;
        var closed = Kit.Icon(QuestArt.GiftClosed, size).ShownIn(CLOSED_STATE);
        var opened = Kit.Icon(QuestArt.GiftOpened, size).ShownIn(OPENED_STATE);
        var gift = Kit.Group(closed, opened).Sized(size).At(Anchor.UpperCenter, 0, -Math.Max(0, middle - GiftLift - size));
        var value = Kit.Text(default, 40, Ink.Brown).Sized(size, 60).At(Anchor.UpperCenter, 0, -(middle + 32));
        var anchor = Kit.Group().Sized(10).At(Anchor.UpperCenter);
        foreach (var node in extra)
            node.At(Anchor.UpperCenter, 0, -(middle + 92));
        var look = Kit.Group([gift, value, anchor, .. extra]).Sized(size, height);
        var button = Kit.Pressable("Gift", look);
        var animator = gift.Add<Animator>().Default("Idle").State(OPEN, new Clip(0.5f).Scale(gift, [1, 1.4f, 0.9f, 1]).Rotate(gift, [0, -12, 12, 0]), then: "Idle");
        var view = button.Node.Add(make(button.Node.WithStates(CLOSED_STATE, OPENED_STATE), value, anchor, animator));
        button.Clicked += view.OnClick;
        return button.Node;
    }
}
