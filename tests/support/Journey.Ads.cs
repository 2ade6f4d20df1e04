using Gemlace.Platform;

namespace Gemlace.Testing;

// Ads, as the player sits through them.
internal sealed partial class Journey
{
    /// <summary>The ad SDK's stand-in, with its switches.</summary>
    public MediationStandIn Ads => PlatformServices.Get<MediationStandIn>();

    public bool ShowsAd => Shows<HouseAdScreen>();

    /// <summary>Takes away the ad tokens that a player starts with, each of which would replace an ad.</summary>
    public void DropAdTokens()
    {
        var items = Get<ItemManager>();
        items.Apply(new Transaction(TransactionType.Game, items.Get<ConsumablePack>(CommonItems.TokenAds).Negate(), "journey"));
    }

    /// <summary>Waits for a full-screen ad, watches it to its end and closes it.</summary>
    public void WatchAd()
    {
        var ad = Sees<HouseAdScreen>();
        Until(() => ad.IsFinished, "the ad to end");
        CloseAd();
    }

    /// <summary>Waits for a full-screen ad and closes it at once, which forfeits a reward. The game has heard of it afterwards.</summary>
    public void CloseAd()
    {
        Click(HouseAdScreen.CloseName);
        SeesNo<HouseAdScreen>();
        Step(3);
    }
}
