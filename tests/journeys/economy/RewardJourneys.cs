using Core.Fly;
using Gemlace.Server;

namespace Gemlace.Journeys.Economy;

public sealed class RewardJourneys
{
    private static ItemReference Coin => CommonItems.Coin;

    [Fact]
    public void IconsFlyFromTheLinesAndTheCounterCountsAfterTheLastLanding()
    {
        using var game = Journey.Launch();
        var before = game.Balance(Coin);
        var reward = Reward.Of(
            new ConsumablePack(Coin, 1000), new ConsumablePack(CommonItems.Wand, 2), new UnlimitedPack(CommonItems.Energy, 1800),
            new ConsumablePack(CommonItems.Magnet, 1), new ConsumablePack(Coin, 250));
        game.Offer([reward]);
        game.SeesText("+1 250");
        game.Picture("economy/reward-screen");
        Assert.Equal(before, game.Balance(Coin));

        game.Click("Collect");
        game.Sees<ProjectileItemView>();
        Assert.Equal(before + 1250, game.Balance(Coin));
        game.Picture("economy/icons-burst", settleSeconds: 0.35);
        game.Picture("economy/icons-flying", settleSeconds: 0.45);
        Assert.Equal(before, game.Counter(Coin)._burstAnimator!.Current);

        game.CounterShows(Coin, before + 1250);
        game.UntilInputIsOn();
        Assert.False(game.Shows<ProjectileItemView>());
        game.Picture("economy/counted");
    }

    [Fact]
    public void OnATallScreenTheHeadingTheRewardAndTheButtonStayTogether()
    {
        using var game = Journey.Launch();
        game.Offer([Reward.Of(new ConsumablePack(Coin, 100), new ConsumablePack(CommonItems.Wand, 2))]);
        var screen = game.Sees<RewardScreen>();
        game.Wait(1);
        var usual = Spread();

        game.Resize(450, 1050);
        game.Picture("economy/reward-screen-tall", 1);
        Assert.InRange(Spread(), usual * 0.99f, usual * 1.01f);

        // Measured in widths of the title plate, which scales with the screen as the rest does.
        float Spread() =>
            (screen._header!.Node.WorldRect.Center.Y - screen._footer!.Node.WorldRect.Center.Y) / screen._header.Node.WorldRect.Width;
    }

    [Fact]
    public void AChestOpensOntoOnePageForEachGroup()
    {
        using var game = Journey.Launch();
        var noAds = new Reward(
            [new RewardEntry(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned), new RewardView { Special = true })])
        {
            Settings = new RewardSettings { Group = "a" },
        };
        var everything = Reward.Of(game.Get<ItemConfig>().Items.Select(item => new ConsumablePack(item, 5)));
        var screen = game.Offer([everything, noAds], RewardIconView.Injection(RewardIconView.Chest));
        game.Sees<RewardIconView>();
        game.Picture("economy/reward-chest", settleSeconds: 0.9);

        game.Sees<RewardEntryView>(line => line.Model.Pack is PermanentPack);
        game.Picture("economy/reward-special");
        game.Back();
        game.SeesText("+5");
        game.Picture("economy/reward-all-items");
        Assert.False(game.Get<ItemManager>().HasPermanent(CommonItems.NoAds));

        game.Click("Collect");
        game.Finish(screen.HideCompletion);
        Assert.True(game.Get<ItemManager>().HasPermanent(CommonItems.NoAds));
    }

    [Fact]
    public void ARewardLeftOnScreenIsOfferedAgainInTheGalleryAndCreditedOnce()
    {
        using var game = Journey.Launch();
        var before = game.Balance(Coin);
        game.Offer([Reward.Of(new ConsumablePack(Coin, 40))]);
        game.SeesText("+40");
        game.Picture("economy/reward-single");

        game.KillAndRelaunch();
        Assert.Equal(before, game.Balance(Coin));
        game.EnterGallery();
        game.SeesText("+40");
        game.Click("Collect");
        game.SeesNo<RewardScreen>();

        game.Relaunch();
        Assert.Equal(before + 40, game.Balance(Coin));
        Assert.Empty(game.Get<IProfileManager>().Get<RewardProfile>().Records);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheKnownPartOfARewardIsCreditedOnceAndTheRestIsKept(bool appliedAtOnce)
    {
        using var game = Journey.Launch();
        var before = game.Balance(Coin);
        var unknown = new ConsumablePack(new ItemReference(new string('f', 32)), 1);
        var model = new RewardModel([Reward.Of(new ConsumablePack(Coin, 7), unknown)], "journey");
        game.Get<RewardManager>().Store(model);
        if (appliedAtOnce)
            game.Get<RewardManager>().Apply(model);
        Assert.Equal(before + (appliedAtOnce ? 7 : 0), game.Balance(Coin));

        game.EnterGallery();
        if (!appliedAtOnce)
            game.Click("Collect");
        game.SeesNo<RewardScreen>();
        Assert.Equal(before + 7, game.Balance(Coin));
        var kept = Assert.Single(game.Get<IProfileManager>().Get<RewardProfile>().Records);
        Assert.Equal(unknown.Reference, Assert.Single(kept.Reward.Packs).Reference);
    }

    [Fact]
    public void AScreenWhoseLinesFailStillClosesAndCredits()
    {
        using var game = Journey.Launch();
        var before = game.Balance(Coin);
        game.Expect("A broken line");
        Assets.Provide("journey/BrokenLine", new Template(() => new Node("Line").Add(new BrokenLine())));
        var view = new RewardView { Reference = new PrefabReference("journey/BrokenLine") };
        game.Offer([new Reward([new RewardEntry(new ConsumablePack(Coin, 5), view)])]);
        game.Sees<BrokenLine>();

        game.Back();
        game.SeesNo<RewardScreen>();
        Assert.Equal(before + 5, game.Balance(Coin));
    }

    [Fact]
    public void IconsThatFailStillReleaseTheCounterAndTheInput()
    {
        using var game = Journey.Launch();
        var before = game.Balance(Coin);
        game.Expect("Animation not found for Nowhere");
        game.Get<ProjectileRepository>().Register(DataAsset.Parse<ProjectileConfig>(
            """
            { "groups": [{ "layer": 32, "fallback": {
                "$type": "ProjectileItem", "projectile": "economy/Projectile", "animation": { "$name": "Nowhere" } } }] }
            """, "Broken"));

        var context = new PositionTransactionContext(Vector2.Zero);
        game.Get<ItemManager>().Apply(new Transaction(TransactionType.Free, new ConsumablePack(Coin, 3), "journey", context));
        game.CounterShows(Coin, before + 3);
        game.UntilInputIsOn();
    }

    [Fact]
    public void AGrantIsShownOnceAndDischargedEvenBesideADebitOfAnUnknownItem()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        game.Credit(new ConsumablePack(CommonItems.Wand, 3));
        var (coins, wands) = (game.Balance(Coin), game.Balance(CommonItems.Wand));
        var profile = game.Get<IProfileManager>();
        var charger = game.Server.Get<ChargerService>();
        charger.Add(new Grant(profile.UserID, Coin.AssetId, 300));
        charger.Add(new Grant(profile.UserID, CommonItems.Energy.AssetId, 30, "UnlimitedPackCharge"));
        charger.Add(new Grant(profile.UserID, CommonItems.Wand.AssetId, -1));
        charger.Add(new Grant(profile.UserID, new string('f', 32), -1));
        charger.Add(new Grant(profile.UserID, Coin.AssetId, 1, "ItemProfile"));

        game.Press(Key.F1);
        game.Click("Search");
        game.Type("update ch");
        game.Click("Update Charges");
        game.Until(() => charger.PendingIds(profile.UserID).Count == 0, "the grants to be discharged");
        game.Minimise();
        game.Wait(1);
        Assert.Empty(profile.Get<Core.Charges.ChargeProfile>().Charges);
        Assert.Single(profile.Get<RewardProfile>().Records);
        Assert.Equal((coins, wands - 1), (game.Balance(Coin), game.Balance(CommonItems.Wand)));

        game.EnterGallery();
        game.SeesText("+300");
        game.Click("Collect");
        game.SeesNo<RewardScreen>();
        Assert.Equal(coins + 300, game.Balance(Coin));
        Assert.InRange(game.Get<ItemManager>().Get<UnlimitedPack>(CommonItems.Energy).Period, 1790, 1800);
    }

    private sealed class BrokenLine : RewardEntryView
    {
        public override void ShowInitiation() => throw new InvalidOperationException("A broken line");
    }
}
