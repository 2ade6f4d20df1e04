/*
 * Checks that RewardManager pays each stored reward exactly once. A reward is stored as a record
 * in the RewardProfile, applied to the wallet directly or through a RewardScreen, and its record
 * is then removed; without a record Apply pays nothing. The tests compare the coin balance with
 * the one read at the start, and Owed with the records still unpaid.
 */
using System.Reflection;

namespace Game.Tests;

public sealed class RewardTests : IDisposable
{
    private readonly Journey _game = Journey.Launch();

    public void Dispose() => _game.Dispose();

    private RewardManager Rewards => _game.Get<RewardManager>();

    private IReadOnlyList<RewardRecord> Owed => _game.Get<IProfileManager>().Get<RewardProfile>().Records;

    [Fact]
    public void OnlyAStoredRewardIsCreditedAndOnlyOnce()
    {
        var coins = Coins();
        var stored = Model(40);
        var withdrawn = Model(7);

        // Neither this reward nor the withdrawn one has a record when applied, so of 1000, 7 and
        // 40 coins only the 40 arrive.
        Rewards.Apply(Model(1000));
        Rewards.Store(withdrawn);
        Rewards.Remove(withdrawn);
        Rewards.Apply(withdrawn);
        Rewards.StoreAndApply(stored);
        Rewards.Apply(stored);
        _game.Step(2);

        Assert.Equal(coins + 40, Coins());
        Assert.Empty(Owed);
    }

    [Fact]
    public void ARewardStoredBeforeTheProfileLoadedIsKeptAndCreditedOnceItHas()
    {
        var coins = Coins();
        // A second manager is built by hand so that it has not yet been initialised. Until then it
        // keeps the reward to itself: no coins are paid and no record reaches the profile.
        var starting = new RewardManager(_game.Get<IProfileManager>(), _game.Get<ItemManager>(), _game.Get<WindowManager>(), _game.Get<IActionQueue>());
        var early = Model(15);

        starting.Store(early);
        starting.Apply(early);
        _game.Step(2);
        Assert.Equal(coins, Coins());
        Assert.Empty(Owed);

        // What the profile's loading has it do; this one hears no other event of the game.
        typeof(RewardManager).GetMethod("Initialize", BindingFlags.NonPublic | BindingFlags.Instance)!.Invoke(starting, null);
        _game.Step(2);
        Assert.Equal(coins + 15, Coins());
        Assert.Empty(Owed);
    }

    [Fact]
    public void ARewardShownTwiceIsCreditedOnceAndOneNeverStoredIsNotShown()
    {
        var coins = Coins();
        var unstored = Model(1000);
        Rewards.Apply(unstored, RewardScreenModel.For(unstored));
        _game.Wait(1);
        Assert.False(_game.Shows<RewardScreen>());

        var stored = Model(40);
        Rewards.Store(stored);
        Rewards.Apply(stored, RewardScreenModel.For(stored));
        Rewards.Apply(stored, RewardScreenModel.For(stored));
        // Each Apply was made while the record existed, so two screens come up one after the
        // other. Collecting the first uses up the record, and the second pays nothing.
        for (var shown = 0; shown < 2; shown++)
        {
            _game.Click("Collect", _game.Sees<RewardScreen>().Node);
            _game.Wait(2);
        }

        Assert.False(_game.Shows<RewardScreen>());
        Assert.Equal(coins + 40, Coins());
        Assert.Empty(Owed);
    }

    [Fact]
    public void AForcedRewardIsCreditedWithoutARecord()
    {
        var coins = Coins();

        // ForceApply skips the record check, so a reward that was never stored is paid.
        _game.Finish(Rewards.ForceApply<RewardScreenModel>(Model(25), null));

        Assert.Equal(coins + 25, Coins());
        Assert.Empty(Owed);
    }

    [Fact]
    public void ARewardThatCannotBePaidNowIsKeptAndOneLeftForAMonthIsDroppedAtTheNextStart()
    {
        var coins = Coins();
        // More coins taken than the player holds: the transaction is refused, so the reward waits.
        var refused = Model(-(coins + 1));
        Rewards.StoreAndApply(refused);
        _game.Step(2);
        Assert.Equal(coins, Coins());
        Assert.Single(Owed);

        // A relaunch 31 days later is past the thirty days a record is kept, so the unpaid reward
        // is dropped.
        _game.Relaunch(TimeSpan.FromDays(31));
        Assert.Empty(Owed);
    }

    private int Coins() => _game.Get<ItemManager>().Amount<ConsumablePack>(CommonItems.Coin);

    private static RewardModel Model(int coins) => new([Reward.Of(new ConsumablePack(CommonItems.Coin, coins))], "test");
}
