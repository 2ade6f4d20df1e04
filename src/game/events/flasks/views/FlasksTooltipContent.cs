namespace Game.Flasks;

/// <summary>Every entry of a stage's reward, in a bubble, a little smaller than in the list.</summary>
internal sealed class FlasksTooltipContent : UIModule<FlasksTooltipContentInjection>
{
    public const string Address = "flasks/TooltipContent";

    internal required RewardListView _items;
    internal float _scale = 0.5f;

    protected override async Task OnInitialize(CancellationToken token)
    {
        await _items.Spawn(Injection.Reward.Entries, token);
        foreach (var view in _items.ActiveInstances())
            view.Node.LocalScale = new Vector2(_scale, _scale);
    }

    [Template(Address)]
    private static Node Build()
    {
        var row = Kit.Row(24);
        var items = row.Add(new RewardListView { _element = new PrefabReference(FlasksRewardView.BubbleTemplate) });
        // The bubble's entries are drawn at their own size, so that the amounts keep the kit's type.
        return row.Add(new FlasksTooltipContent { _items = items, _scale = 1f }).Node;
    }
}
