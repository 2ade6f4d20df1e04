/*
 * Checks the museum's rules inside a running game: validation of progress, gems paid by picture
 * levels, tips that grow by the hour and purchases. Each test has its own game at level 21, and
 * the constructor waits for the campaign to load before the test body uses the manager. Tests
 * mostly write to the profile's records directly and then call the manager or the tips manager,
 * which draws the consequences. Time is moved with the game's clock, so hours pass without
 * waiting.
 */
using Game.Levels;
using Game.Levels.Picture;
using Game.Museum;
using Game.Purchasing;

namespace Game.Tests;

public sealed class MuseumRulesTests : IDisposable
{
    private readonly Journey _game = Journey.Launch(Player.AtLevel(21));

    public MuseumRulesTests() => _game.Until(() => Manager.IsLoaded, "the museum campaign");

    private MuseumManager Manager => _game.Get<MuseumManager>();

    private MuseumTipsManager Tips => _game.Get<MuseumTipsManager>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ValidationKeepsAnUnfinishedObjectOneShortAndRoomsOpenInTurn()
    {
        var lobby = Manager.Profile.GetRoom("lobby");
        lobby.GetItem("lobby.obj02").SetProgress(15);
        // The object isn't completed, so its progress of 15 is cut to 14; only Complete may finish
        // it.
        Manager.ValidateRecords();
        Assert.Equal(14, lobby.GetItem("lobby.obj02").Progress);

        foreach (var id in new[] { "lobby.obj01", "lobby.obj02", "lobby.obj03" })
            lobby.GetItem(id).Complete();
        // The pair tells what this call brought about: first whether the room was finished, then
        // whether the next one was opened. Three completed objects do neither, the fourth opens
        // the garden and the sixth finishes the lobby.
        Assert.Equal((false, false), Manager.TryCompleteRoom("lobby"));

        lobby.GetItem("lobby.obj04").Complete();
        Assert.Equal((false, true), Manager.TryCompleteRoom("lobby"));
        Assert.True(Manager.Profile.GetRoom("garden").Unlocked);
        Assert.False(Manager.Profile.GetRoom("treasury").Unlocked);

        lobby.GetItem("lobby.obj05").Complete();
        lobby.GetItem("lobby.obj06").Complete();
        Assert.Equal((true, false), Manager.TryCompleteRoom("lobby"));
        // Asking again reports nothing, because both changes have already been made.
        Assert.Equal((false, false), Manager.TryCompleteRoom("lobby"));
    }

    [Fact]
    public void OnlyCorePictureLevelsPayAndEachPaysOnce()
    {
        Assert.False(Manager.TryGetReward(new PictureLevel("Saga_0500", LevelGroup.DailyPicture, BoardSize.M, false), null!, 0, out _));

        // The refused daily level above didn't use up the id, so the same id still pays 16 as a
        // Core level. That payment does use it up, and the next call fails.
        Assert.True(Manager.TryGetReward(new PictureLevel("Saga_0500", LevelGroup.Core, BoardSize.XXL, false), null!, 0, out var reward));
        Assert.Equal(16, reward.Get<ConsumablePack>(Manager.Item!)!.Amount);
        Assert.False(Manager.TryGetReward(new PictureLevel("Saga_0500", LevelGroup.Core, BoardSize.XXL, false), null!, 0, out _));

        // A size without an entry of its own pays the first entry's amount.
        Assert.True(Manager.TryGetReward(new PictureLevel("Saga_0501", LevelGroup.Core, BoardSize.XS, true), null!, 0, out var premium));
        Assert.Equal(3, premium.Get<ConsumablePack>(Manager.PremiumItem!)!.Amount);
    }

    [Fact]
    public void LevelsStopPayingAKindOfGemOnceThePlayerHoldsWhatIsNeeded()
    {
        // What levels may still pay plus what the player holds is the whole need. Taking off the
        // held amount again grants exactly the remainder, which brings the available reward to 0.
        var needed = Manager.AvailableCurrencyReward + Manager.Currency!.Amount;
        _game.Get<ItemManager>().Apply(new Transaction(TransactionType.Free, new ConsumablePack(Manager.Item!, needed - Manager.Currency.Amount), "test"));

        Assert.Equal(0, Manager.AvailableCurrencyReward);
        Assert.False(Manager.HasReward("Saga_0600", isPremium: false));
        // Premium gems are counted apart, so a full stock of the ordinary kind doesn't stop them.
        Assert.True(Manager.HasReward("Saga_0600", isPremium: true));
    }

    [Fact]
    public void TipsGrowByTheHourUpToTheCapAndOnlyWhenCounted()
    {
        var record = Unlocked(rate: 7, cap: 20);

        _game.Clock.Advance(TimeSpan.FromHours(2));
        // Time alone changes nothing in the record; Recount adds 2 hours at 7 an hour, which makes
        // 14.
        Assert.Equal(0, record.Amount);
        Tips.Recount();
        Assert.Equal(14, record.Amount, 3);

        _game.Clock.Advance(TimeSpan.FromHours(3));
        Tips.Recount();
        // Three more hours would bring 14 + 21 = 35, and the cap holds it at 20.
        Assert.Equal(20, record.Amount);

        // With a rate of 0 the amount keeps its fraction, but the timestamp still moves to now, so
        // the idle hour can't be paid later at a higher rate.
        record.Rate = 0;
        record.Amount = 3.7f;
        _game.Clock.Advance(TimeSpan.FromHours(1));
        Tips.Recount();
        Assert.Equal((3.7f, TimeMachine.NowUnixSeconds()), (record.Amount, record.Timestamp));
        Assert.False(Tips.FreeAvailable(checkCooldown: false));
    }

    [Fact]
    public void AFreeClaimPaysCoinsKeepsTheFractionAndWaitsForItsCooldown()
    {
        var record = Unlocked(rate: 0, cap: 100);
        record.Amount = Tips.FreeTips + 0.5f;
        var coins = Coins;

        // The claim isn't awaited, because its coins come only after Collect is clicked. The tips
        // leave the record at once: the whole FreeTips go and the half stays.
        Tips.ClaimFree().Forget();
        Assert.Equal(0.5f, record.Amount, 3);
        _game.Sees<RewardScreen>();
        _game.Click("Collect");
        _game.Until(() => Coins == coins + Tips.FreeTips, "the tips as coins");

        // The record is filled again so that the amount suffices and only the cooldown can refuse
        // the claim.
        record.Amount = Tips.FreeTips;
        Assert.False(Tips.FreeAvailable(checkCooldown: true));
        // Up to two seconds may have passed on the clock while the reward screen was handled.
        Assert.InRange(Tips.GetFreeCountdown(), Manager.Config!.FreeTipsCooldown - 2, Manager.Config.FreeTipsCooldown);
        _game.Clock.Advance(TimeSpan.FromSeconds(Manager.Config.FreeTipsCooldown));
        Assert.True(Tips.FreeAvailable(checkCooldown: true));
    }

    [Fact]
    public void WhileTheMuseumBuysAProductItLeavesOnlyThatOneToTheBuyer()
    {
        var globe = Manager.GetProduct("com.gemlace.game.museum_globe")!;
        var tips = Manager.GetProduct(Manager.Config!.PaidTipsProductId)!;
        Complete("lobby", 6);

        // Inside this scope Handle accepts both purchases but leaves the tips to the code that
        // opened it. The globe, another product, is delivered right away and completes its object.
        using (Manager.HandleOwnPurchase(tips.ID))
        {
            Assert.True(Manager.Handle(Bought(tips, MuseumManager.TipsPurchaseType)));
            Assert.True(Manager.Handle(Bought(globe, MuseumManager.ObjectPurchaseType)));
        }

        Assert.True(Manager.Profile.GetRoom("garden").GetItem("garden.obj05").Completed);
        Assert.Equal(Tips.Amount, Tips.Record.Amount, 3);
    }

    [Fact]
    public void APurchaseThatArrivesBeforeTheMuseumIsDeliveredOnceItComes()
    {
        var config = Manager.Config!;
        var globe = Manager.GetProduct("com.gemlace.game.museum_globe")!;
        var purchase = Bought(globe, MuseumManager.ObjectPurchaseType);
        // With the configuration gone, Handle answers false and the object stays unbuilt. The
        // purchase isn't lost, though: Register delivers it without a second Handle call.
        Manager.Unregister(config);
        Assert.False(Manager.Handle(purchase));
        Assert.False(Manager.Profile.GetRoom("garden").GetItem("garden.obj05").Completed);

        Manager.Register(config);

        Assert.True(Manager.Profile.GetRoom("garden").GetItem("garden.obj05").Completed);
        _game.Sees<RewardScreen>();
        Assert.True(Manager.Handle(purchase));
    }

    private int Coins => _game.Get<ItemManager>().Get<ConsumablePack>(_game.Get<ItemConfig>().Hard).Amount;

    /// <summary>
    /// Changes the live record, not a copy. Setting the amount to 0 and the timestamp to now makes
    /// growth count from the moment of this call.
    /// </summary>
    private MuseumTipsRecord Unlocked(float rate, int cap)
    {
        var record = Tips.Record;
        (record.Unlocked, record.Rate, record.Cap, record.Amount, record.Timestamp) = (true, rate, cap, 0, TimeMachine.NowUnixSeconds());
        return record;
    }

    /// <summary>
    /// Completes the first objects in the order of the room's configuration, then validates so that
    /// the manager takes the direct changes into account.
    /// </summary>
    private void Complete(string roomId, int count)
    {
        foreach (var item in Manager.GetRoom(roomId)!.Items.Take(count))
            Manager.Profile.GetRoom(roomId).GetItem(item.Id).Complete();
        Manager.ValidateRecords();
    }

    /// <summary>
    /// The type reaches the manager only within the statistic text built from it and the product's
    /// id.
    /// </summary>
    private static Purchase Bought(Product product, string type) =>
        new(MuseumManager.PurchaseSource, product, MuseumManager.Statistic(type, product.ID), PaymentStoreId.PlatformStore);

    /// <summary>
    /// A level with just the values that the reward tests vary: id, group, board size and premium.
    /// The other members return fixed values.
    /// </summary>
    private sealed class PictureLevel(string id, LevelGroup group, BoardSize size, bool premium) : IPictureLevelInfo
    {
        public LevelGroup LevelGroup => group;

        public Difficulty Difficulty => default;

        public int Index => 0;

        public string Id => id;

        public string GroupId => "";

        public LevelConfigReference Level => new("");

        public bool Premium => premium;

        public bool Segmented => false;

        public SpriteReference? IconReference => null;

        public BoardSize BoardSize => size;

        public void SetIcon(SpriteReference? icon) { }
    }
}
