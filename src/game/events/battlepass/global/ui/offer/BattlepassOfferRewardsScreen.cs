using Game.Offers;
using Newtonsoft.Json;

namespace Game.Battlepass.Global.UI;

/// <summary>The reward screen of a bought pass, in a template of its own.</summary>
[JsonPolymorph]
internal sealed class BattlepassOfferRewardsScreen : SimpleOfferRewardScreen
{
    [JsonProperty] private string _screen = RewardScreenModel.PREFAB;

    public override RewardScreenModel GetModel(RewardModel rewardModel)
    {
        var texts = base.GetModel(rewardModel);
        return new RewardScreenModel(rewardModel.Rewards, [], _screen) { Header = texts.Header, Notice = texts.Notice, Footer = texts.Footer };
    }
}
