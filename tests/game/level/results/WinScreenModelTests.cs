/*
 * Checks how the win screen's reward grows with the booster and with watched ads. Each call on the
 * model returns the extra reward for that step and adds it to the totals on display, so the order
 * of calls matters: Amounts reads the extra, Shown the running total with its multiplier badge.
 */
using Game.CoreKernel.Gemlace.UI;

namespace Game.Tests;

public sealed class WinScreenModelTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void TheBoosterAndEachAdAddAShareOfTheBaseReward()
    {
        var model = Win(hasBooster: true, new(CommonItems.Coin, 50), new(CommonItems.Wand, 1));
        Assert.Equal([50, 1], Amounts(model.OnMultiplierApplied()));
        Assert.Equal([(100, 2), (2, 2)], Shown(model));

        // The Wand is not among the items that ads multiply, so it earns nothing here and its
        // badge drops to 0, while the coins gain another base share of 50.
        Assert.Equal([50], Amounts(model.OnAdWatched()));
        Assert.Equal([(150, 3), (2, 0)], Shown(model));
        Assert.True(model.CanWatchAd);

        Assert.Equal([50], Amounts(model.OnAdWatched()));
        Assert.Equal([(200, 4), (2, 0)], Shown(model));
        Assert.Equal((50, false), (model.GetAdBonusCoins(2), model.CanWatchAd));
    }

    [Fact]
    public void ACoinShowerMultipliesOnlyTheCoinsByMore()
    {
        var model = Win(hasBooster: false, new(CommonItems.Coin, 50), new(CommonItems.Gem, 3));
        // The extra is the base times one less than the multiplier: 50 * 4 = 200 coins and 3 * 1 =
        // 3 gems. The ordinary ad after it adds 50 and 3, which gives 300 and 9.
        Assert.Equal([200, 3], Amounts(model.OnAdWatched(normalMultiplier: 2, coinMultiplier: 5)));
        model.OnAdWatched();
        Assert.Equal([(300, 6), (9, 3)], Shown(model));
    }

    private static WinScreenModel Win(bool hasBooster, params ConsumablePack[] packs)
    {
        // The same reward is both the content of the model and the base from which later shares
        // are worked out.
        var reward = Reward.Of(packs);
        return new WinScreenModel(GalleryLevelConfig.Create("level"), new RewardModel([reward], "test"), reward)
        {
            ItemConfig = new ItemConfig { Hard = CommonItems.Coin, AdMultiplied = [CommonItems.Coin, CommonItems.Gem] },
            HasMultiplier = hasBooster,
            RewardsMultiplier = 2,
            RewardsAdMultiplier = 2,
        };
    }

    private static IEnumerable<int> Amounts(RewardModel model) => model.Rewards[0].Packs.Cast<ConsumablePack>().Select(pack => pack.Amount);

    private static IEnumerable<(int Amount, int Badge)> Shown(WinScreenModel model) =>
        model.Packs.Select(entry => (((ConsumablePack)entry.Pack).Amount, ((WinScreenRewardView)entry.View!).Multiplier));
}
