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
        return new RewardScreenModel(rewardModel.Rewards.Select(Shown), [], _screen) { Header = texts.Header, Notice = texts.Notice, Footer = texts.Footer };
    }

    /// <summary>
    /// The pass's offer keeps its event energy out of the row of packs and shows it as a tag of its own; once bought,
    /// every entry the offer named is shown, so that the screen tells all that was paid.
    /// </summary>
    private static Reward? Shown(Reward? reward)
    {
        if (reward is null || reward.Entries.All(entry => entry.View is not { Hidden: true }))
            return reward;
        var copy = reward.Clone();
        foreach (var entry in copy.Entries.Where(entry => entry.View is { Hidden: true }))
            entry.View = entry.View!.Reference is null && !entry.View.Special ? null : new RewardView { Reference = entry.View.Reference, Special = entry.View.Special };
        return copy;
    }
}
