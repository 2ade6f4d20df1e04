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
        // A pass's row leaves some of its gifts out of its list of packs and names them in its tags, as it does the
        // event energy; the screen of the purchase shows every one that the purchase pays.
        var shown = rewardModel.Rewards.Select(reward => new Reward(reward.Entries.Select(entry =>
            entry.View is { Hidden: true } view ? new RewardEntry(entry.Item, new RewardView { Reference = view.Reference, Special = view.Special }) : entry))
        {
            Settings = reward.Settings,
        });
        return new RewardScreenModel(shown, [], _screen) { Header = texts.Header, Notice = texts.Notice, Footer = texts.Footer };
    }
}
