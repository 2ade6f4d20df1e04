namespace Game.Battlepass.Global.UI;

/// <summary>The free row of a level: an ad reward has a template of its own.</summary>
internal sealed class BattlepassFreeRewardsListView : ListView
{
    internal AssetReference? _adReward;

    public Task Spawn(IReadOnlyList<BattlepassRewardItemModel> models, CancellationToken token) =>
        Spawn<BattlepassRewardItemModel, BattlepassRewardItemView>(models, GetAssetReference, token);

    public AssetReference? GetAssetReference(BattlepassRewardItemModel rewardItemModel) => rewardItemModel.Item.Ads ? _adReward : _element;
}
