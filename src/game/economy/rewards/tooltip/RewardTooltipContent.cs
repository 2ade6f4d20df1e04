/*
 * Lists the packs of the injected reward. The optional provider is asked first for each pack's
 * template, and a null answer leaves the choice to the list.
 */
namespace Core.Rewards;

internal sealed partial class RewardTooltipContent : UIModule<RewardTooltipContentInjection>
{
    internal required PackListView _rewards;

    [Inject(Optional = true)] private IRewardTooltipPackViewProvider? _packViewProvider;

    protected override Task OnInitialize(CancellationToken token) =>
        _rewards.Spawn([.. Injection.Reward.Packs], GetPackViewReference, token);

    private AssetReference? GetPackViewReference(IPack pack) =>
        _packViewProvider is not null && _packViewProvider.TryGetView(pack, out var view) ? view : null;
}
