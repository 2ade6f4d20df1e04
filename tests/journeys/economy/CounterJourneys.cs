/*
 * Exercises item balances and the widgets that show them: saving, spend reports, energy that
 * recharges, overflows or is unlimited for a while, locking by level, and the rows and tooltips
 * that list packs. Each journey launches its own game and changes balances through Credit, the
 * item manager or the developer's console. Balances can be read directly, but a counter runs up to
 * its number, so CounterShows waits for it. Journeys that need the counters raised, or a view of
 * their own on screen, go through RaiseCounters and Show.
 */
using Game.CoreKernel.Gemlace.UI;
using Gemlace.Server;

namespace Gemlace.Journeys.Economy;

public sealed class CounterJourneys
{
    private static ItemReference Energy => CommonItems.Energy;

    [Fact]
    public void ANewPlayerHasTheInitialItemsAndACheatedBalancePersists()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        // Only consumable packs are compared, each with the balance of its own item.
        foreach (var pack in game.Get<ItemConfig>().InitialItems.OfType<ConsumablePack>())
            Assert.Equal(pack.Amount, game.Balance(pack.Reference));
        var coins = game.Balance(CommonItems.Coin);
        game.CounterShows(CommonItems.Coin, coins);

        game.Click("Developer");
        var list = game.Sees<DebugConsole>()._list;
        game.ScrollUntilClickable("Items", list);
        game.Click("Items");
        // The section unfolds under its heading, which stays where it was pressed, near the list's foot.
        game.ScrollUntilClickable(game.Get<ItemManager>().Providers.Last().GetType().Name, list);
        // The last provider's type name is the heading to press, so the journey relies on the
        // coin's +5 being reachable under whichever provider comes last.
        game.Click(game.Get<ItemManager>().Providers.Last().GetType().Name);
        game.Click(nameof(ItemProvider));
        game.Picture("economy/cheats");
        game.Click("+5");
        // The counter is read after a new start, so the five extra coins must have been saved.
        game.Relaunch();
        game.CounterShows(CommonItems.Coin, coins + 5);
    }

    [Fact]
    public void ASpendIsReportedWithTheNewBalanceAndAVoidOneIsNot()
    {
        using var game = Journey.Launch();
        var price = new ConsumablePack(CommonItems.Coin, 30);
        // The void spend goes first. If it were reported as well, the collector would hold two
        // lines and Assert.Single would fail.
        game.Get<ItemManager>().Apply(new Transaction(TransactionType.Void, price.Negate(), "silent"));
        game.Get<ItemManager>().Apply(new Transaction(TransactionType.Hard, price.Negate(), "journey"));

        var collector = game.Server.Get<TelmarkCollector>();
        game.Until(() => collector.Events("consumable_item_spend").Count > 0, "the spend to be reported");
        var line = Assert.Single(collector.Events("consumable_item_spend"));
        // The transaction carries -30, but the report gives the amount as a positive 30.
        Assert.Equal(("Hard", "Coin", "30", "journey"), (line["type"], line["item_name"], line["amount"], line["source"]));
        Assert.Equal($"{game.Balance(CommonItems.Coin)}", line["global_hard"]);
    }

    [Fact]
    public void SpentEnergyCountsDownAndComesBackWhileTheGameIsClosed()
    {
        using var game = Journey.Launch();
        var timer = game.Get<RechargeManager>().Get(Energy)!;
        var (maximum, interval) = (timer.Maximum, timer.Interval);
        // GetOrAdd gives the level title a canvas group if it has none, so its alpha can be read
        // before and after the counters rise.
        var title = game.Sees<LevelInfoWidget>().Node.GetOrAdd<CanvasGroup>();
        Assert.Equal(1, title.Alpha);
        RaiseCounters(game);
        game.SeesText("economy.full");
        game.Until(() => title.Alpha == 0, "the title to make room for the counter");

        // Time passes at full energy before the spend. A countdown that had been running all along
        // would be about three seconds short of the text expected below.
        game.Wait(3);
        game.Credit(new ConsumablePack(Energy, -10));
        game.SeesText(Timer.Short(interval - 1));
        game.Picture("economy/energy-countdown");

        // Ten were spent and three and a half intervals bring back three whole units, hence
        // maximum - 7. The half interval leaves room for the seconds the journey itself takes.
        game.Relaunch(away: TimeSpan.FromSeconds(3.5 * interval));
        Assert.Equal(maximum - 7, game.Balance(Energy));
        // Far more time than the missing seven need, so this checks that recharging stops at the
        // maximum.
        game.Relaunch(away: TimeSpan.FromDays(2));
        Assert.Equal(maximum, game.Balance(Energy));
    }

    // Rewards are not held to the maximum. Above it the counter shows the whole balance, and it is full: no countdown and
    // no plus, until spending takes it below the maximum again. Its tab says how far above full it stands: "Full" under
    // 115 read as if 115 were the most it holds, and "Max 100" under 115 as if the counter were wrong.
    [Fact]
    public void EnergyAboveItsMaximumShowsItsWholeBalanceAndTheMaximumUntilItIsBelowTheMaximum()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        var timer = game.Get<RechargeManager>().Get(Energy)!;
        var counter = game.Sees<RechargeableWidget>(widget => widget._item == Energy);
        // Energy starts full, so the balance goes from the maximum to +15, +5, exactly full and
        // then -5, which covers both sides of the boundary.
        game.Credit(new ConsumablePack(Energy, 15));
        game.CounterShows(Energy, timer.Maximum + 15);
        game.SeesText("Full +15");
        Assert.False(game.ShowsText($"Max {timer.Maximum}"), "The counter names a maximum below its balance.");
        Assert.False(game.ShowsText("economy.full"), "The counter says Full above its maximum.");
        Assert.False(counter._moarButton!.Node.ActiveInHierarchy);
        game.Picture("economy/energy-above-maximum");

        game.Credit(new ConsumablePack(Energy, -10));
        game.CounterShows(Energy, timer.Maximum + 5);
        // This spend still leaves five above the maximum. The wait gives a countdown or a plus
        // button time to appear if the spend had wrongly started one.
        game.Wait(2);
        Assert.True(game.ShowsText("Full +5") && !counter._moarButton.Node.ActiveInHierarchy);

        // Exactly at the maximum the plain full text returns, without a number.
        game.Credit(new ConsumablePack(Energy, -5));
        game.CounterShows(Energy, timer.Maximum);
        game.SeesText("economy.full");

        // The first spend to go below the maximum starts a whole new interval, and the plus button
        // comes back.
        game.Credit(new ConsumablePack(Energy, -5));
        game.SeesText(Timer.Short(timer.Interval - 1));
        Assert.True(counter._moarButton.Node.ActiveInHierarchy);
    }

    [Fact]
    public void UnlimitedEnergyChangesTheCounterUntilItRunsOut()
    {
        using var game = Journey.Launch();
        RaiseCounters(game);
        var counter = game.Sees<RechargeableWidget>(widget => widget._item == Energy);
        // The 900 are seconds: a second later the counter reads 899 in the timer's short form.
        game.Credit(new UnlimitedPack(Energy, 900));
        Assert.Equal(RechargeableWidget.UNLIMITED, counter._stateContainer!.State);
        game.SeesText(Timer.Short(899));
        game.Picture("economy/energy-unlimited");

        // Some of the time has already run, so skipping the whole 900 seconds surely passes the
        // end. No energy was spent, so the counter returns to full.
        game.Skip(TimeSpan.FromSeconds(900));
        game.SeesText("economy.full");
        Assert.Equal(RechargeableWidget.CONSUMABLE, counter._stateContainer.State);
    }

    [Fact]
    public void ACounterGatedByLevelIsLockedBelowIt()
    {
        using var game = Journey.Launch();
        var counter = game.Counter(CommonItems.Coin);
        var level = game.Get<IProgressionManager>().GlobalLevelID;
        // The gate asks for one level more than the player has, and it is set on the counter
        // directly, so the first update below is forced.
        var gate = new RequirementCoreLevel { Operator = Operator.GE, Value = level + 1 };
        (counter._requirements, counter._lockedState) = ([gate], WidgetState.Inactive);

        counter.UpdateState(WidgetState.BackgroundFull, force: true);
        Assert.False(counter._thisButton.Interactable);

        // The comparison is greater or equal, so the player's own level is enough. The second
        // update asks for the same state without force, and must still unlock the button.
        gate.Value = level;
        counter.UpdateState(WidgetState.BackgroundFull);
        Assert.True(counter._thisButton.Interactable);
    }

    [Fact]
    public void PacksAreListedInRowsAndTooltipsAndSpendingIsAnnounced()
    {
        using var game = Journey.Launch();
        // Five packs of four kinds; the amount of 12,500 is large enough to show the gap between
        // thousands.
        var reward = Reward.Of(
            new ConsumablePack(CommonItems.Coin, 12_500), new UnlimitedPack(Energy, 5400), new TransientPack(CommonItems.Wand, 2),
            new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned), new ConsumablePack(CommonItems.ColourLens, 3));
        var (crowded, roomy, line) = (Kit.RewardRow(), Kit.RewardRow(), Kit.PackLine());
        var sheet = Kit.DialogFrame(RewardScreenModel.DefaultHeader, DialogFrame.StandardWidth, crowded, roomy, line).Node;
        Show(game, sheet);
        // The crowded row takes all five packs and the roomy one only the first two.
        game.Finish(crowded.Show(reward));
        game.Finish(roomy.Spawn([.. reward.Packs.Take(2)]));
        line.Model = new ConsumablePack(CommonItems.Coin, 40);

        game.SeesText("12 500");
        game.Picture("economy/packs");
        // At no more than a fifth of the row's width each, five packs can stand side by side,
        // while the lower bound keeps them from shrinking too far.
        Assert.All(crowded.ActiveInstances(), pack => Assert.InRange(pack.Node.Width, 100, crowded.Node.Width / 5));

        var tooltip = new TooltipModel(line.Node);
        tooltip.Injections.Add(new RewardTooltipContentInjection(reward));
        game.Get<TooltipController>().Show(tooltip);
        // One entry for each pack of the reward.
        Assert.Equal(5, game.Sees<RewardTooltipContent>()._rewards.ActiveInstances().Count);
        game.Picture("economy/reward-tooltip");

        // The alert is not awaited, so its text can be looked for while it is still up.
        game.Get<ConsumableSpendAlertController>().ShowAlert(new ConsumablePack(CommonItems.Coin, 90)).Forget();
        game.SeesText("You spent");
    }

    /// <summary>
    /// The node has no content of its own; it is put on the canvas only to ask for the counters in
    /// front.
    /// </summary>
    private static void RaiseCounters(Journey game) =>
        Show(game, new Node("Counters").RaisesCounters(WidgetState.ForegroundFull));

    private static void Show(Journey game, Node view)
    {
        // Injection comes before parenting, so the view has its dependencies by the time it joins
        // the canvas.
        DiContext.InjectEngineObject(view);
        view.SetParent(game.Get<IUIManager>().GetCanvasTransform(UILayer.UI));
    }
}
