namespace Game.Cascades;

/// <summary>One entry of a stage's reward: its icon and amount, "x5" for a pack that is counted.</summary>
internal class CascadesRewardView : RewardEntryView
{
    public const string Template = "cascades/Reward";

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

    internal static Node Compose(CascadesRewardView view, float size)
    {
        var icon = Kit.Icon((Sprite?)null, size);
        var light = CascadesIconView.Compose(size * 1.5f);
        var amount = Kit.Caption(size: size * 0.42f).Sized(size * 1.3f, size * 0.5f).At(Anchor.LowerCenter);
        var root = Kit.Group(light.Node.At(0, size * 0.15f), Kit.Group(icon).At(0, size * 0.15f), amount).Sized(size * 1.3f, size * 1.3f);
        (view._image, view._label, view._iconView) = (icon, amount, light);
        return root.Add(view).Node;
    }
}
