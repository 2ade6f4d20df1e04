using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>The common reward screen with texts of the offer's own.</summary>
[JsonPolymorph]
internal class SimpleOfferRewardScreen : OfferRewardScreen
{
    [JsonProperty] private string? _header = null;
    [JsonProperty] private string? _description = null;
    [JsonProperty] private string? _footer = null;

    public override RewardScreenModel GetModel(RewardModel rewardModel) =>
        new(rewardModel.Rewards) { Header = _header, Notice = _description, Footer = _footer };
}
