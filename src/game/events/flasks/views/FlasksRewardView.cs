using Game.Events;

namespace Game.Flasks;

/// <summary>One entry of a stage's reward: its icon, its amount and a light in the item's own colour.</summary>
internal class FlasksRewardView : LitStageRewardEntryView<FlasksIconView>
{
    public const string Template = "flasks/Reward";
    public const string BubbleTemplate = "flasks/BubbleReward";

    protected override FlasksIconView ComposeLight(float size) => FlasksIconView.ComposeLight(size);

    protected override void ShowLook(FlasksIconView light, string look) => light.SetViewState(look);

    [Template(Template)]
    private static Node Build() => Compose(new FlasksRewardView(), EntrySize);

    [Template(BubbleTemplate)]
    private static Node BuildInBubble() => ComposeInBubble(new FlasksRewardView());
}
