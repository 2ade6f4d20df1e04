/*
 * Builds the tooltip's row at spacing 16 and hands its list of small pack views to the module as
 * `_rewards`.
 */
namespace Core.Rewards;

internal sealed partial class RewardTooltipContent
{
    [Template(RewardTooltipContentInjection.PREFAB)]
    private static Node Build()
    {
        var row = Kit.Row(16);
        var packs = row.Add(new PackListView { _element = new AssetReference(PackView.SmallAddress) });
        return row.Add(new RewardTooltipContent { _rewards = packs });
    }
}
