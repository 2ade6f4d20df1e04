/*
 * Checks the wallet rules of ItemManager and the recharge timer behind a limited item. A private
 * provider registers a "lives" item with a maximum of 5 that regains one unit every 300 seconds,
 * and it notes the events it hears. Tests change the balance through Apply and move time through
 * Pass, then read the ItemManager or the Timer. The test class is created anew for each test, so
 * each starts with its own game and five lives.
 */
namespace Game.Tests;

public sealed class WalletTests : IDisposable
{
    private const int Interval = 300;

    private static readonly ItemReference Lives = new("lives");

    private readonly Journey _game = Journey.Launch();
    private readonly ItemManager _items;
    private readonly LivesProvider _provider = new();

    public WalletTests()
    {
        _items = _game.Get<ItemManager>();
        // The provider needs its dependencies before it is registered and initialised, and the
        // lives can only be applied once the item is known. Clearing Heard last removes the events
        // of this setup, so that tests see only their own.
        DiContext.Inject(_provider);
        _items.Register(_provider);
        _provider.Initialize();
        Apply(new ConsumablePack(Lives, 5));
        _provider.Heard.Clear();
    }

    private Rechargeable Timer => _game.Get<RechargeManager>().Get(Lives)!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ATransactionIsAppliedWholeOrNotAtAll()
    {
        // Either debit alone could be paid from five lives, but together they need six. The whole
        // transaction is refused, including the unlimited time listed before them.
        Assert.False(Apply(new UnlimitedPack(Lives, 60), new ConsumablePack(Lives, -3), new ConsumablePack(Lives, -3)));
        // An empty pack succeeds without changing anything, so no event is heard.
        Assert.True(Apply(new ConsumablePack(Lives)));
        Assert.False(_items.HasUnlimited(Lives));
        Assert.Empty(_provider.Heard);

        Assert.True(Apply(new ConsumablePack(Lives, -5)));
        Assert.Equal([":5 to :0", "complete"], _provider.Heard);
        Assert.Throws<KeyNotFoundException>(() => Apply(new ConsumablePack(new ItemReference("nothing"), 1)));
    }

    [Fact]
    public void ExactlyEnoughPaysAndOneShortDoesNot()
    {
        // Transient units are counted apart from consumable ones: with 5 and 2 held, a consumable
        // 6 is still too much.
        Apply(new TransientPack(Lives, 2));

        Assert.Equal(
            (true, false, true, false, true, false),
            (_items.Has(new ConsumablePack(Lives, 5)), _items.Has(new ConsumablePack(Lives, 6)),
                _items.Has(new TransientPack(Lives, 2)), _items.Has(new TransientPack(Lives, 3)),
                _items.HasConsumableOrUnlimited(new ConsumablePack(Lives, 5)), _items.HasConsumableOrUnlimited(new ConsumablePack(Lives, 6))));
        Assert.False(_items.Has([new ConsumablePack(Lives, 5), new TransientPack(Lives, 3)]));
    }

    [Fact]
    public void CheckingAPermanentItemDoesNotOwnItAndAForcedEmptyPackRevokesIt()
    {
        var ownership = new PermanentPack(Lives, PermanentStatuses.Owned);
        _items.Check(ownership);
        Assert.False(_items.HasPermanent(Lives));

        Apply(ownership);
        // Ownership covers any count, so 99 passes with only five lives held.
        Assert.True(_items.HasConsumableOrUnlimited(new ConsumablePack(Lives, 99)));
        // An empty pack normally does nothing; forceEmpty makes it overwrite the stored status.
        _items.Apply(new Transaction(TransactionType.Game, new PermanentPack(Lives), "test"), forceEmpty: true);
        Assert.False(_items.HasPermanent(Lives));
    }

    [Fact]
    public void UnlimitedTimeIsExtendedWhileItRunsAndRestartedAfterwards()
    {
        Apply(new ConsumablePack(Lives, -3), new UnlimitedPack(Lives, 600));
        // Starting unlimited time refills the lives, from 5 - 3 = 2 back to the maximum.
        Assert.Equal(5, Timer.Current);
        Apply(new UnlimitedPack(Lives, 3600));
        Assert.Equal(4200, _items.Get<UnlimitedPack>(Lives).Period);

        // 9000 seconds outlast the 4200 that were left, so the next grant counts from now and is
        // not added to the old end.
        Pass(9000);
        Apply(new UnlimitedPack(Lives, 60));
        Assert.Equal(60, _items.Get<UnlimitedPack>(Lives).Period);
    }

    [Fact]
    public void TheCountdownStartsBelowTheMaximumAndKeepsItsRemainder()
    {
        Pass(5000);
        // A full item has no countdown, which is reported as -1.
        Assert.Equal(-1, Timer.GetRechargeTime());
        Apply(new ConsumablePack(Lives, -3));
        Pass(Interval + 100);
        Apply(new ConsumablePack(Lives, -1));

        // Of 400 seconds, 300 returned one life (2 to 3) and 100 count towards the next. Spending
        // a life leaves that progress alone: 200 seconds remain for the next one, and 200 + 300 +
        // 300 = 800 for all three missing.
        Assert.Equal((2, 200, 800), (Timer.Current, Timer.GetRechargeTime(), Timer.GetRechargeTime(full: true)));
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(2, 7)]
    public void ExpiredCapacityTakesBackOnlyTheUnitsItMadeRoomFor(int bought, int left)
    {
        // The grant raises the maximum to 7 and fills the two new places. When it ends, two units
        // are taken back: 7 becomes 5, and with two bought 9 becomes 7.
        Apply(new RechargedPack(Lives, RechargeType.Capacity, 2, 3600), new ConsumablePack(Lives, bought));
        Assert.Equal((7, 7 + bought), (Timer.Maximum, Timer.Current));

        Pass(3600);
        Assert.Equal((5, left), (Timer.Maximum, Timer.Current));
    }

    [Fact]
    public void ATimedGrantLastsItsWholePeriod()
    {
        Apply(new RechargedPack(Lives, RechargeType.Capacity, 2, 3600));

        // One second before the end the grant still counts in full, with a period of 1 left.
        Pass(3599);
        Assert.Equal(7, Timer.Maximum);
        var left = _provider.Get<RechargedPack>(Lives);
        Assert.Equal((RechargeType.Capacity, 2, 1L), (left.Type, left.Amount, left.Period));

        Pass(1);
        Assert.Equal(5, Timer.Maximum);
    }

    [Fact]
    public void AfterARestartACapacityGrantIsCreditedOnce()
    {
        var dispatcher = _game.Get<EventDispatcher>();
        dispatcher.Dispatch(new SignalEvent(ApplicationEventSignal.RESTART));
        // The provider is initialised a second time after the restart. Were the grant then handled
        // twice, the lives would reach 9 and not 5 + 2 = 7.
        _provider.Initialize();

        Apply(new RechargedPack(Lives, RechargeType.Capacity, 2, 3600));
        Assert.Equal(7, Timer.Current);
    }

    private bool Apply(params IPack[] packs) => _items.Apply(new Transaction(TransactionType.Game, packs, "test"));

    /// <summary>
    /// Moves the game's clock and then ticks the timer by hand, so that recharges and expiries are
    /// settled before the next assertion.
    /// </summary>
    private void Pass(long seconds)
    {
        TimeMachine.Timelapse += seconds;
        Timer.Tick();
    }

    private sealed class LivesProvider : AbstractItemProvider
    {
        public List<string> Heard { get; } = [];

        public override ItemProfile Profile { get; } = new();

        public override IEnumerable<ItemReference> Items => [Lives];

        /// <summary>
        /// The right-hand Interval is the test class's constant of 300 seconds.
        /// </summary>
        public override IEnumerable<RechargeableConfig> Rechargeables =>
            [new() { Item = Lives, Interval = Interval, Maximum = 5, Restore = true, Cleanup = true }];

        /// <summary>
        /// Lives has no item name, so a change from five to none is noted as ":5 to :0".
        /// </summary>
        [EventHandler(ItemEvent.CHANGED)]
        private void OnChanged(IPack origin, IPack result) => Heard.Add($"{origin} to {result}");

        [EventHandler(TransactionEvent.COMPLETE)]
        private void OnComplete() => Heard.Add("complete");
    }
}
