/*
 * Builds a gift of the points bar as one button: a closed and an opened icon in the same place,
 * shown by state, with the value below and an empty node as the tooltip's anchor.
 */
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
        var gift = Kit.Group(closed, opened).Sized(120).At(Anchor.UpperCenter);
        var value = Kit.Text(default, 44, Ink.Brown).Sized(120, 50).At(Anchor.LowerCenter);
        var anchor = Kit.Group().Sized(10).At(Anchor.UpperCenter);
        var look = Kit.Group(gift, value, anchor).Sized(120, 260);
        var button = Kit.Pressable("Gift", look);
        button.Node.Pivoted(0.5f, 0.5f);

        // The opening clip scales and turns the icons' group alone, so the value and the tooltip's
        // anchor keep still.
        var view = button.Node.Add(new DailyQuestThresholdView
        {
            _stateViewContainer = button.Node.WithStates(CLOSED_STATE, OPENED_STATE),
            _thresholdValue = value,
            _tooltipAnchor = anchor,
            _animator = gift.Add<Animator>().Default("Idle").State(OPEN, new Clip(0.5f).Scale(gift, [1, 1.4f, 0.9f, 1]).Rotate(gift, [0, -12, 12, 0]), then: "Idle"),
        });
        // Hooked up last, because the handler belongs to the view made just above.
        button.Clicked += view.OnClick;
        return button.Node;
    }
}
