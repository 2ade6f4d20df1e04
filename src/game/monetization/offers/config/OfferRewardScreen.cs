namespace Game.Offers;

/// <summary>The screen that follows a purchase, where the stock one won't do.</summary>
internal abstract class OfferRewardScreen : RemoteConfig<OfferRewardScreen>
{
    public abstract RewardScreenModel GetModel(RewardModel rewardModel);
}
