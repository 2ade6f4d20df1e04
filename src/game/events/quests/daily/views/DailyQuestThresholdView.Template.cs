using Game.Quests;

namespace Game.DailyQuests;

internal sealed partial class DailyQuestThresholdView
{
    public const string Address = "quests/daily/DailyQuestThreshold";

    [Template(Address)]
    private static Node Build()
    {
        var closed = Kit.Icon(QuestArt.GiftClosed, 120).ShownIn(CLOSED_STATE);
        var opened = Kit.Icon(QuestArt.GiftOpened, 120).ShownIn(OPENED_STATE);
        var gift = Kit.Group(closed, opened).Sized(120);
        var value = Kit.Caption(size: 44).Sized(120, 50).At(Anchor.LowerCenter, 0, -44);
        var anchor = Kit.Group().Sized(10).At(Anchor.UpperCenter);
        var look = Kit.Group(gift, value, anchor).Sized(120, 130);
        var button = Kit.Pressable("Gift", look);
        button.Node.Pivoted(0.5f, 0.5f);

        var view = button.Node.Add(new DailyQuestThresholdView
        {
            _stateViewContainer = button.Node.WithStates(CLOSED_STATE, OPENED_STATE),
            _thresholdValue = value,
            _tooltipAnchor = anchor,
            _animator = gift.Add<Animator>().Default("Idle").State(OPEN, new Clip(0.5f).Scale(gift, [1, 1.4f, 0.9f, 1]).Rotate(gift, [0, -12, 12, 0]), then: "Idle"),
        });
        button.Clicked += view.OnClick;
        return button.Node;
    }
}
