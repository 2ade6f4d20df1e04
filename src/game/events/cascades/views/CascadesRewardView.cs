using Game.Events;

namespace Game.Cascades;

/// <summary>One entry of a stage's reward: its icon and amount, "x5" for a pack that is counted.</summary>
internal class CascadesRewardView : StageRewardEntryView
{
    public const string Template = "cascades/Reward";
    public const string BubbleTemplate = "cascades/BubbleReward";
    private const float BubbleIcon = 120;

    internal CascadesIconView? _iconView;

    protected override async Task OnInitialized(Item? item, CancellationToken cancellation)
    {
        await base.OnInitialized(item, cancellation);
        if (item is not null)
            _iconView?.SetState(item.AssetName);
        if (Pack.GetType() == typeof(ConsumablePack) && _label is not null)
            _label.Text = $"x{_label.Text}";
    }

    [Template(Template)]
    private static Node Build() => Compose(new CascadesRewardView(), 150);

    [Template(BubbleTemplate)]
    private static Node BuildInBubble()
    {
        var view = new CascadesRewardView();
        view._iconView = CascadesIconView.Compose(BubbleIcon * 1.5f);
        return ComposeInBubble(view, BubbleIcon, view._iconView.Node);
    }

    internal static Node Compose(CascadesRewardView view, float size)
    {
        view._iconView = CascadesIconView.Compose(size * 1.5f);
        return Compose(view, size, view._iconView.Node);
    }
}
