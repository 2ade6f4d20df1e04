/*
 * Fills a tooltip bubble with the entries of the injected reward, spawning one bubble template for
 * each.
 */
namespace Game.Cascades;

/// <summary>Every entry of a stage's reward, in a bubble.</summary>
internal sealed class CascadesTooltipContent : UIModule<CascadesTooltipContentInjection>
{
    public const string Address = "cascades/TooltipContent";

    internal required RewardListView _items;

    protected override Task OnInitialize(CancellationToken token) => _items.Spawn(Injection.Reward.Entries, token);

    [Template(Address)]
    private static Node Build()
    {
        var row = Kit.Row(24);
        // The list and the content component share the row's node, so spawned entries are laid out
        // in it.
        var items = row.Add(new RewardListView { _element = new PrefabReference(CascadesRewardView.BubbleTemplate) });
        return row.Add(new CascadesTooltipContent { _items = items }).Node;
    }
}
