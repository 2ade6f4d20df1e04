using Game.Events;

namespace Game.Flasks;

/// <summary>One entry of a stage's reward: its icon, its amount and a light in the item's own colour.</summary>
internal class FlasksRewardView : StageRewardEntryView
{
    public const string Template = "flasks/Reward";
    public const string BubbleTemplate = "flasks/BubbleReward";
    private const float BubbleIcon = 120;

    internal FlasksIconView? _iconView;

    protected override async Task OnInitialized(Item? item, CancellationToken cancellation)
    {
        await base.OnInitialized(item, cancellation);
        if (item is not null)
            _iconView?.SetViewState(item.AssetName);
    }

    [Template(Template)]
    private static Node Build() => Compose(new FlasksRewardView(), 150);

    [Template(BubbleTemplate)]
    private static Node BuildInBubble()
    {
        var view = new FlasksRewardView();
        view._iconView = FlasksIconView.ComposeLight(BubbleIcon * 1.5f);
        return ComposeInBubble(view, BubbleIcon, view._iconView.Node);
    }

    internal static Node Compose(FlasksRewardView view, float size)
    {
        view._iconView = FlasksIconView.ComposeLight(size * 1.5f);
        return Compose(view, size, view._iconView.Node);
    }
}
