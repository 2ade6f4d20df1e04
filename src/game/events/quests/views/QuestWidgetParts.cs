using Game.Gallery;

namespace Game.Quests;

/// <summary>
/// The look of a quest feature's button on the gallery's shelf: its drawing, a badge with the finished quests that wait
/// and the time left below. The widget takes over the nodes.
/// </summary>
internal sealed record QuestWidgetParts(Button Button, Node Look, StateViewContainer States, LocalizationModule Badge, Timer Timer)
{
    public const string UNCOLLECTED_STATE = "hasUncollected";
    public const string DEFAULT_STATE = "default";

    public static QuestWidgetParts Build(Sprite icon, string name)
    {
        var badge = Kit.Badge(size: 68).At(Anchor.UpperRight, 6, 6).ShownIn(UNCOLLECTED_STATE);
        var time = Kit.Caption(size: 42).Stretch(4, 0, 4, 2);
        // The longest time ("12h 12m", and the longer "12 h 12 min" of other languages) fits the pill, as wide as the
        // card clocks' place, at the game's smallest type, which it keeps.
        time.MinFontSize = Kit.SmallestType;
        var timer = Kit.Pill(Kit.CardTimerWidth, 56).With(time).At(Anchor.LowerCenter);
        var look = Kit.Group(Kit.Icon(icon, 165).At(0, 16), badge, timer).Sized(MetaHUD.WidgetSize);
        var button = Kit.Pressable(name, look);
        var states = button.Node.WithStates(DEFAULT_STATE, UNCOLLECTED_STATE);
        return new QuestWidgetParts(button, look, states, badge, timer.Node.Add(new Timer { Target = time }));
    }

    /// <summary>The badge shows while any finished quest waits to be collected.</summary>
    public static void ShowWaiting(StateViewContainer states, LocalizationModule badge, int waiting)
    {
        states.State = waiting < 1 ? DEFAULT_STATE : UNCOLLECTED_STATE;
        if (waiting >= 1)
            badge.UpdateText($"{waiting}");
    }
}
