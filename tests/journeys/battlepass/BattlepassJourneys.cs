using System.Globalization;
using Core.Queueing;
using Game.Battlepass;
using Game.Battlepass.Global;
using Game.Battlepass.Global.UI;
using Game.Energy;
using Game.EventLocations;
using Game.LoadableContent.Battlepass;
using Game.Notifications;
using Game.Offers;
using Game.Purchasing;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Store;
using Gemlace.Journeys.UI;
using Gemlace.Platform;
using Gemlace.Server;
using LevelBoard = Game.CoreKernel.Gemlace.View.BoardView;
using Game;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.Battlepass;

public sealed class BattlepassJourneys
{
    private const string Campaign = "season_pass";
    private const string GoldProduct = "com.gemlace.game.battlepass_gold";

    [Fact]
    public void ASeasonMeetsThePlayerOnceAndItsWidgetStaysOnTheShelf()
    {
        using var game = Launch(Player.AtLevel(32));
        var screen = game.Sees<BattlepassMainScreen>();
        game.Until(() => screen.IsShown && !screen.InAnimation, "the main screen to settle");
        Assert.Equal("2", screen._localProgressLevelText.Text);
        Assert.Equal(BattlepassMainScreen.BUTTON_ACTIVATE_STATE, screen._passButtonStateView.State);
        Assert.Matches(@"^[67] ?d", screen._timer.Target!.Text);
        game.Picture("battlepass/main-start");
        game.Wait(2.5);
        Assert.Equal("auto", Assert.Single(game.Server.Get<TelmarkCollector>().Events("battlepass_show"))["source"]);

        game.Click("Close", screen.Node);
        game.SeesNo<BattlepassMainScreen>();
        var widget = game.Sees<BattlepassWidget>();
        Assert.Equal(BattlepassWidget.ACTIVE_STATE, widget._stateViewContainer.State);
        Assert.Equal(screen._timer.Target!.Text, widget._timer.Target!.Text);
        game.Picture("battlepass/widget-active");

        game.Relaunch();
        game.Sees<BattlepassWidget>();
        game.Wait(3);
        Assert.False(game.Shows<BattlepassMainScreen>());
        Assert.True(Pass(game).Record.DisplayTimestamp > 0);
    }

    [Fact]
    public void FiveLevelsEarlyTheWidgetIsLockedAndCountsTheLevelsLeft()
    {
        using var game = Launch(Player.AtLevel(27));
        var widget = game.Sees<BattlepassWidget>();
        game.Until(() => widget._stateViewContainer.State == BattlepassWidget.LOCKED_STATE, "the locked look");
        Assert.Equal("battlepass.widget.levels", widget._lockedStatusText.Key);
        game.Picture("battlepass/widget-locked");

        game.Click(BattlepassWidget.Name);
        // The tooltip says what the crown opens, not only how far off it is.
        game.SeesText("Pass in 5 wins");
        game.Picture("battlepass/widget-locked-tooltip", settleSeconds: 0.5);
        Assert.False(game.Shows<BattlepassMainScreen>());
        game.Sees<TooltipContentText>();
        game.Wait(3.5);
        game.SeesNo<TooltipContentText>();
    }

    [Fact]
    public void WinningTheLastLevelBeforeTheUnlockOpensThePassOnce()
    {
        using var game = Launch(Player.AtLevel(31));
        var widget = game.Sees<BattlepassWidget>();
        game.Until(() => widget._stateViewContainer.State == BattlepassWidget.LOCKED_STATE, "the locked look");
        game.Click(BattlepassWidget.Name);
        game.SeesText("Pass in 1 win");
        Assert.False(game.Shows<BattlepassMainScreen>());
        game.CloseBubble();

        game.ClickTile(31);
        game.SolveBoard();
        for (var steps = 0; !game.Shows<BattlepassMainScreen>(); steps++)
        {
            Assert.True(steps < 60, "The gallery never opened the pass after the win.");
            if (!game.StepOn(["Collect", "win.home"]))
                game.Wait(0.5);
        }

        var screen = game.Sees<BattlepassMainScreen>();
        Assert.Equal(BattlepassStatus.Active, Pass(game).Status);

        // Stars count from the opening on: the win that opened the pass, like those before it, paid none.
        Assert.Equal(0, Pass(game).GetFullScore());
        game.Until(() => screen.IsShown && !screen.InAnimation, "the main screen to settle");
        game.Click("Close", screen.Node);
        game.SeesNo<BattlepassMainScreen>();
        game.Wait(2.5);
        Assert.Equal("auto", Assert.Single(game.Server.Get<TelmarkCollector>().Events("battlepass_show"))["source"]);
        Assert.Equal(BattlepassWidget.ACTIVE_STATE, game.Sees<BattlepassWidget>()._stateViewContainer.State);
    }

    [Fact]
    public void ASeasonThatRanOutWhileLockedGivesWayAndTheNextOpensOnTheWinThatReachesTheCount()
    {
        using var game = Launch(Player.AtLevel(31));
        var widget = game.Sees<BattlepassWidget>();
        game.Until(() => widget._stateViewContainer.State == BattlepassWidget.LOCKED_STATE, "the locked look");
        var first = Pass(game);

        // The week of the first season ends while its crown is still locked; the next season waits for it to close.
        game.Skip(TimeSpan.FromSeconds(first.Countdown + 60));
        game.Until(() => game.Get<BattlepassGlobalManager>().Model is { } next && !ReferenceEquals(next, first),
            "the next season to take the shelf", 30);
        Assert.Equal(BattlepassStatus.Fulfill, first.Status);
        game.UntilGalleryIsReady();
        widget = game.Sees<BattlepassWidget>();
        game.Until(() => widget._stateViewContainer.State == BattlepassWidget.LOCKED_STATE, "the locked look");
        game.Click(BattlepassWidget.Name);
        game.SeesText("Pass in 1 win");
        game.CloseBubble();

        // A week on, the game also asks for a rating on the way home.
        game.ClickTile(31);
        game.SolveBoard();
        game.UntilTheWayHome();
        game.Click("win.home");
        game.Until(() => game.Shows<BattlepassMainScreen>(), "the next season to open after the win");

        var pass = Pass(game);
        Assert.Equal(BattlepassStatus.Active, pass.Status);
        Assert.Matches(@"^[67] ?d", game.Sees<BattlepassMainScreen>()._timer.Target!.Text);
        game.Picture("battlepass/next-season-opens");
    }

    [Fact]
    public void WinsFillTheBarAndAFreeRewardIsTakenOnceWhileThePaidOneAsksForThePass()
    {
        using var game = LaunchWithTheOpeningScreenClosed();
        // Three wins' stars, as the score strategy pays them; the gallery's next entry shows them.
        EarnAndRelaunch(game, 30);
        var pass = Pass(game);
        Assert.Equal(30, pass.GetFullScore());
        var widget = game.Sees<BattlepassWidget>();
        game.Until(() => widget._localProgressLevelText.Text == "3" && widget._notification.ActiveSelf, "the widget to climb a level");
        Assert.Equal("2", widget._notificationText.Text);
        game.Picture("battlepass/widget-climbed");

        var screen = OpenFromTheWidget(game);
        Assert.Equal(BattlepassLineItemView.LAST_PASSED_STATE, Line(screen, 1).State);
        game.Picture("battlepass/main-climbed");
        game.Wait(2.5);
        Assert.Contains(game.Server.Get<TelmarkCollector>().Events("battlepass_show"), line => line["source"] == "user");

        var coins = game.Coins();
        Tap(game, screen, "Reward 0_0_0");
        game.Sees<RewardScreen>();
        game.Click("Collect");
        game.Until(() => game.Coins() == coins + 100, "the free reward");
        Assert.Equal(BattlepassRewardItemView.CLAIMED_STATE, Reward(screen, "0_0_0").State);

        Tap(game, screen, "Reward 1_1_0");
        Assert.Equal(BattlepassRewardItemView.NOT_BOUGHT_STATE, Reward(screen, "1_1_0").State);
        var offer = game.Sees<BattlepassOfferWindow>();
        Assert.Equal(BattlepassOfferWindow.ACTIVE_STATE, offer.State);

        game.Relaunch();
        Assert.Contains("0_0_0", Pass(game).Record.Claimed);
        screen = OpenFromTheWidget(game);
        Assert.Equal(BattlepassRewardItemView.CLAIMED_STATE, Reward(screen, "0_0_0").State);
    }

    [Fact]
    public void AFreeRewardPaidByAnAdSaysWhenAHeldTicketStandsInForTheAd()
    {
        using var game = LaunchWithTheOpeningScreenClosed();
        // The fourth level's free reward is paid by an ad.
        EarnAndRelaunch(game, 70);
        var screen = OpenFromTheWidget(game);
        var reward = screen.Node.GetAllInChildren<BattlepassRewardItemView>()
            .First(view => view._placementView is not null && view.State == BattlepassRewardItemView.READY_STATE);
        var button = reward._placementView!;
        var tickets = game.Balance(CommonItems.TokenAds);
        Assert.True(tickets > 1, $"The player holds {tickets} ad tickets.");
        game.Until(() => button.Status == AdvertStatus.Instant, "the ticket to stand in for the ad");
        // The button says what it spends, one ticket, and counts no tickets as if something new waited.
        game.Until(() => button.Node.GetAllInChildren<Label>().Any(label => label.Node.ActiveInHierarchy && label.PlainText == "Use 1"), "the button to say it spends one ticket");
        Assert.DoesNotContain(button.Node.SelfAndDescendants(), node => node.ActiveInHierarchy && node.Name == "Tickets");
        game.Picture("battlepass/main-ticket-claim");

        var coins = game.Coins();
        Tap(game, screen, $"Reward {reward.Model.ID}");
        Assert.False(game.ShowsAd);
        game.Until(() => reward.State == BattlepassRewardItemView.CLAIMED_STATE, "the reward to be claimed");
        Assert.Equal(tickets - 1, game.Balance(CommonItems.TokenAds));
    }

    [Fact]
    public void TwoWinsClimbTheWidgetALevelWhenThePlayerIsBackInTheGallery()
    {
        using var game = LaunchWithTheOpeningScreenClosed();
        var pass = Pass(game);
        for (var level = 32; level <= 33; level++)
        {
            game.ClickTile(level);
            game.UntilBoardIsReady();
            // The second level's timed area pays its lives on a reward screen of its own before the win.
            for (var steps = 0; game.Find<BattlepassWidget>() is null || game.Shows<LevelBoard>(); steps++)
            {
                Assert.True(steps < 60, "The win never led back to the gallery.");
                if (!game.StepOn(["Collect", "win.home"]))
                    game.Wait(0.5);
            }
        }

        Assert.Equal(20, pass.GetFullScore());
        var widget = game.Sees<BattlepassWidget>();
        game.Until(() => widget._localProgressLevelText.Text == "3" && widget._notification.ActiveSelf, "the widget to climb a level");
    }

    [Fact]
    public void TheBasicPassOpensThePaidRowAndTheGoldOneCrownsIt()
    {
        using var game = Launch(Player.AtLevel(32));
        var screen = Settled(game);
        var offer = OpenTheOffer(game, screen);

        // Before the purchase, the window says that a pass runs its own week from then on.
        Assert.True(offer._extensionText!.Node.ActiveInHierarchy);
        game.SeesText("Buying a Pass moves the season's end to 7 days from the purchase.");
        game.Picture("battlepass/offer-active");
        // Each row's event energy is a gift, as its energy is, and the gold row's first figures say what they are.
        Assert.Equal("+10", game.Sees<BattlepassBasicOfferView>()._tokensCountText.Text);
        game.SeesText("Energy cap");
        // The gold row's words end before the tag of event energy beside them.
        var gold = game.Sees<BattlepassGoldOfferView>();
        var words = gold._livesCapDescriptionText.Node.Get<Label>()!;
        var letters = words.TextBounds.Transform(words.Node.LocalToWorld);
        var tag = gold._rewardsCountText.Node.Parent!;
        Assert.True(letters.XMax <= tag.Rect.Transform(tag.LocalToWorld).X, $"\"{words.PlainText}\" runs under the tag of event energy.");
        // The gold pass raises the energy cap for the season; its unlimited energy is the timed icon beside it, so the
        // words name the cap and do not promise unlimited energy with a maximum.
        Assert.Matches(@"^Energy cap \d+ all season$", words.PlainText);

        var wallet = game.Get<ItemManager>();
        var energy = wallet.Amount<ConsumablePack>(EventEnergyWidget.EventEnergy);
        game.Click("Buy", game.Sees<BattlepassBasicOfferView>().Node);
        game.ConfirmPurchase();
        var paid = game.Sees<RewardScreen>();
        game.Picture("battlepass/purchase-basic");
        // The event energy that the offer's tag names comes with the pass, and the screen says so beside the energy,
        // where it showed only the energy.
        game.Wait(1);
        Assert.Contains(paid.Node.GetAllInChildren<RewardEntryView>(), line => line.Node.ActiveInHierarchy
            && line.Model.Pack is ConsumablePack { Amount: 10 } pack && pack.Reference == EventEnergyWidget.EventEnergy);
        game.Click("Collect");
        game.Until(() => wallet.Amount<ConsumablePack>(EventEnergyWidget.EventEnergy) > energy, "the event energy paid");
        var pass = Pass(game);
        game.Until(() => pass.Data.PaidVisual && !screen.InAnimation, "the paid row to unlock");
        game.Until(() => screen._passButtonStateView.State == BattlepassMainScreen.BUTTON_UPGRADE_STATE, "the upgrade button");
        Assert.Equal(BattlepassRewardItemView.READY_STATE, Reward(screen, "1_0_0").State);
        Assert.InRange(pass.Countdown, 7 * 86400 - 120, 7 * 86400);
        Assert.True(game.Get<IProfileManager>().Get<OfferProfile>().Get<BattlepassOfferPreferences>().BPPurchased);
        offer = game.Sees<BattlepassOfferWindow>();
        game.Until(() => offer.State == BattlepassOfferWindow.SOLDOUT_STATE, "the sold-out look");
        Assert.False(offer._extensionText!.Node.ActiveInHierarchy);
        Assert.False(game.ShowsText("battlepass.offer.first"));
        game.Picture("battlepass/offer-soldout");

        game.Click("Buy", game.Sees<BattlepassGoldOfferView>().Node);
        game.ConfirmPurchase();
        game.Sees<RewardScreen>();
        game.Picture("battlepass/purchase-gold");
        game.Click("Collect");
        game.Until(() => screen._passButtonStateView.State == BattlepassMainScreen.BUTTON_ACTIVATED_STATE, "the gold pass");
        Assert.True(screen._animatorParticles.ActiveSelf);
        game.Until(() => screen._passButtonStateView.Node.Get<CanvasGroup>() is not { Alpha: < 1 }, "the gold badge to show in full");
        if (game.Find<BattlepassOfferWindow>() is { } again)
            game.Click("Close", again.Node);
        game.Picture("battlepass/main-premium");

        game.Relaunch();
        Assert.True(Pass(game).Data.PaidVisual);
        Assert.False(game.Get<OfferManager>().TryGet<BattlepassGlobalOfferModel>(Pass(game).ID, out _));
    }

    // The shop's lesson about where to pay follows the first payment wherever it was made, once no window is left open:
    // after a first pass, closing the pass opens the shop on its switch at once, and the lesson's words say why it is
    // there. It once waited for the player's next visit to the shop, an hour later, and thanked them then.
    [Fact]
    public void AFirstPassBoughtWhereTheWebPaysLeadsToTheShopsSwitchOnceThePassIsClosed()
    {
        var start = Player.AtLevel(32).StartUtc;
        using var game = Journey.Launch(Player.AtLevel(32).WithEvents("BattlepassGlobal").WithWebCheckout()
            .WithTutorial<Game.Purchasing.PaymentLinksTutorial>()
            .BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit(Campaign, campaign => campaign with { Start = start })));
        game.AwaitCampaign<LoadableBattlepassModel>();
        var screen = Settled(game);
        var offer = OpenTheOffer(game, screen);
        game.Click("Buy", game.Sees<BattlepassBasicOfferView>().Node);
        game.ConfirmPurchase();
        game.Click("Collect", game.Sees<RewardScreen>().Node);
        game.Click("Close", game.Sees<BattlepassOfferWindow>().Node);
        game.Wait(2);
        Assert.False(game.ShowsText("paymentlinks.tutorial.hint"), "The lesson came over the pass.");

        game.Click("Close", game.Sees<BattlepassMainScreen>().Node);
        game.SeesNo<BattlepassMainScreen>();
        game.Sees<Game.Bank.BankWindow>(limitSeconds: 5);
        game.SeesText("You can pay on our website now! This switch in the shop picks where you pay.");
        game.Picture("battlepass/after-first-pass-the-shops-switch");

        // The player who turns the wheel to look through the shop has read it: the words go, and the shop turns under
        // the same notches, where the dimming once took them and did nothing until a click.
        var list = game.Sees<Game.Bank.BankWindow>()._scrollRect;
        var top = list.VerticalNormalizedPosition;
        game.Wait(1);
        game.Scroll(-3, Journey.PointOf(list.Viewport));
        game.Until(() => !game.ShowsTutorial, "the hint to go at a turn of the wheel", limitSeconds: 2);
        game.Wait(1);
        Assert.True(list.VerticalNormalizedPosition < top - 0.01f, $"The wheel left the shop at {list.VerticalNormalizedPosition} from {top}.");
        Assert.True(EventSystem.Current.Enabled, "The lesson kept input off after it went.");

        // Once it has been said, the shop opens plainly.
        game.Click("main.hud.tab.home");
        game.SeesNo<Game.Bank.BankWindow>();
        game.OpenShop();
        game.Wait(3);
        Assert.False(game.ShowsText("paymentlinks.tutorial.hint"), "The shop thanked the player twice.");
    }

    [Fact]
    public void AnEnergyCapRaiseShownAsABundleLineTellsTheMaximumItGives()
    {
        using var game = Launch(Player.AtLevel(32));
        var screen = Settled(game);
        var offer = OpenTheOffer(game, screen);
        var gold = game.Sees<BattlepassGoldOfferView>();

        // The gold pass's reward as it is sold now, its lives-cap raise drawn as a bundle line, in the pass's reward screen.
        var reward = ((BattlepassGlobalOfferModel)gold.OfferModel!).PrepareProduct(gold.Model).Reward;
        var raise = reward.Entries.Single(entry => entry.Pack is RechargedPack);
        var line = new RewardEntry(raise.Item, new RewardView { Reference = new PrefabReference(BattlepassEnergyCapBundleRewardView.CapAddress) });
        var model = new RewardModel(TransactionType.Game, PayloadGenerator.Generate(), reward.Replace(raise, line), "battlepass_offer");
        var rewards = gold.OfferModel!.Config.RewardScreen!.GetModel(model);
        game.Click("Close", offer.Node);
        game.SeesNo<BattlepassOfferWindow>();
        game.Get<RewardManager>().StoreAndApply(model, rewards);
        var window = game.Sees<RewardScreen>();
        game.Finish(rewards.ShowCompletion);
        game.Wait(1);

        var bundle = Assert.Single(window._elements.ActiveInstances<BattlepassEnergyCapBundleRewardView>());
        Assert.Equal(BattlepassEnergyCapBundleRewardView.CapAddress, bundle.Node.TemplateAddress);
        var maximum = game.Get<EnergyManager>().MaximumEnergy;
        Assert.Equal((maximum + ((RechargedPack)raise.Pack!).Amount).ToString(CultureInfo.InvariantCulture), bundle._finalEnergyText.Text);
        game.Picture("battlepass/purchase-cap-bundle");

        game.Click("Collect");
        game.Finish(rewards.HideCompletion);
        game.Until(() => game.Get<EnergyManager>().MaximumEnergy == maximum + ((RechargedPack)raise.Pack!).Amount, "the raised lives cap");
    }

    // The offer's start waits in the queue of the visit, behind every announcement; a level started meanwhile drops it
    // (the developer's "Cleanup" leaves the same state: registered, not running). The button still answers the click.
    [Fact]
    public void GetThePassOpensTheOfferEvenWhenItsStartWasDroppedFromTheQueue()
    {
        using var game = Launch(Player.AtLevel(32));
        var screen = Settled(game);
        var manager = game.Get<OfferManager>();
        var pass = Pass(game);
        Assert.True(manager.TryGetController(pass.Segment!.Config.OfferConfig!.Reference, out var controller));
        controller.Cleanup();
        game.Until(() => controller.Model is null, "the offer to stop");

        var offer = OpenTheOffer(game, screen);
        Assert.True(manager.TryGet<BattlepassGlobalOfferModel>(pass.ID, out _));
    }

    [Fact]
    public void AGoldPassPaidAfterAKillIsCreditedOnceWithTheSeasonsTime()
    {
        using var game = Launch(Player.AtLevel(32));
        var screen = Settled(game);
        game.Click(BattlepassMainScreen.PassButton, screen.Node);
        game.Click("Buy", game.Sees<BattlepassGoldOfferView>().Node);
        game.AnswerStore(SheetAnswer.PayLater);

        game.KillAndRelaunch();
        game.Until(() => game.Billing.Unfinished.Count == 0, "the delivery");
        game.CollectAll();
        var pass = Pass(game);
        game.Until(() => pass.IsFullActivated(), "the gold pass");
        var unlimited = game.Get<ItemManager>().Get<UnlimitedPack>(CommonItems.Energy).Period;
        Assert.InRange(unlimited, 6 * 86400, 7 * 86400);
        Assert.False(pass.Data.PaidVisual);

        screen = OpenFromTheWidget(game);
        game.Until(() => pass.Data.PaidVisual && screen._passButtonStateView.State == BattlepassMainScreen.BUTTON_ACTIVATED_STATE, "the unlock");
        Assert.True(screen._animatorParticles.ActiveSelf);

        var gems = game.Balance(MuseumJourneys.Gem);
        game.KillAndRelaunch();
        game.Wait(3);
        Assert.Equal(gems, game.Balance(MuseumJourneys.Gem));
        Assert.Empty(game.Billing.Unfinished);
    }

    // A pass left to be paid later waits for its payment: the wait given up says so, where it once said that nothing
    // was bought, and the pass is not sold again meanwhile, where it once was, to be charged and granted twice.
    [Fact]
    public void APassLeftToBePaidLaterIsNotSoldAgainAndIsChargedAndGrantedOnceWhenPaid()
    {
        using var game = Launch(Player.AtLevel(32));
        var screen = Settled(game);
        var energy = game.Balance(CommonItems.Energy);
        OpenTheOffer(game, screen);
        game.Click("Buy", game.Sees<BattlepassBasicOfferView>().Node);
        game.AnswerStore(SheetAnswer.PayLater);
        game.Until(() => game.CanClick("purchase.purchasing.button"), "the wait to offer its way out", limitSeconds: 40);
        game.Click("purchase.purchasing.button");
        game.SeesText("purchase.pending.text");
        Assert.False(game.ShowsText("purchase.failure.text"), "Giving up the wait said that nothing was bought.");
        game.Picture("battlepass/pass-awaits-its-payment");
        game.Click("button.ok");

        game.Expect("ExistingPurchasePending");
        game.Click("Buy", game.Sees<BattlepassBasicOfferView>().Node);
        game.Until(() => game.Billing.Sheet is not null || game.ShowsText("purchase.pending.text"), "an answer to the second purchase");
        Assert.Null(game.Billing.Sheet);
        Assert.False(game.ShowsText("purchase.failure.text"), "The pass still being paid was said to be not bought.");
        game.Click("button.ok");
        Assert.Equal(0, game.Payments().PaymentCNT);

        game.KillAndRelaunch();
        game.Until(() => game.Billing.Unfinished.Count == 0, "the delivery");
        game.CollectAll();
        game.Until(() => game.Balance(CommonItems.Energy) > energy, "the pass's energy");
        game.Relaunch();
        game.CollectAll();
        game.Wait(2);
        Assert.Equal((1, energy + 50), (game.Payments().PaymentCNT, game.Balance(CommonItems.Energy)));
        Assert.True(game.Get<IProfileManager>().Get<OfferProfile>().Get<BattlepassOfferPreferences>().BPPurchased);
    }

    [Fact]
    public void AGoldPassPaidWithItsPendingRecordLostStillGivesTheSeasonsLivesOnce()
    {
        using var game = Launch(Player.AtLevel(32));
        BuyTheGoldPassAndForgetIt(game);
        var left = Pass(game).Countdown - (long)TimeSpan.FromHours(2).TotalSeconds;

        // The store hands the purchase over at start-up, before the season's campaign and its offer are there.
        game.KillAndRelaunch(TimeSpan.FromHours(2));
        game.Until(() => game.Billing.Unfinished.Count == 0, "the delivery");
        game.CollectAll();
        var pass = Pass(game);
        game.Until(() => pass.IsFullActivated(), "the gold pass");
        // The pass bought moved the season's end, and its lives last to that end.
        var lives = game.Get<ItemManager>().Get<UnlimitedPack>(CommonItems.Energy).Period;
        Assert.True(pass.Countdown > left);
        Assert.InRange(lives, pass.Countdown - 120, pass.Countdown);
        Assert.True(game.Get<IProfileManager>().Get<OfferProfile>().Get<BattlepassOfferPreferences>().BPPurchased);

        game.KillAndRelaunch();
        game.Wait(3);
        game.CollectAll();
        Assert.InRange(game.Get<ItemManager>().Get<UnlimitedPack>(CommonItems.Energy).Period, lives - 30, lives);
        Assert.Empty(game.Billing.Unfinished);
    }

    [Fact]
    public void AGoldPassDeliveredWithNoRecordWhileTheSeasonRunsIsSoldAsTheOfferSellsItNow()
    {
        using var game = Launch(Player.AtLevel(32).AsDeveloper());
        CloseMainScreen(game);
        game.Skip(TimeSpan.FromHours(5));
        var left = Pass(game).Countdown;
        var cap = game.Get<EnergyManager>().MaximumEnergy;

        game.Get<PurchaseManager>().TestInventoryPurchase(GoldProduct);
        Assert.True(game.Get<IProfileManager>().Get<OfferProfile>().Get<BattlepassOfferPreferences>().BPPurchased);

        // Like every reward stored while nobody waited for it, it is paid at the next start.
        game.KillAndRelaunch();
        game.CollectAll();
        var pass = Pass(game);
        game.Until(() => pass.IsFullActivated(), "the gold pass");
        Assert.True(pass.Countdown > left);
        Assert.InRange(game.Get<ItemManager>().Get<UnlimitedPack>(CommonItems.Energy).Period, pass.Countdown - 120, pass.Countdown);
        Assert.Equal(cap + 5, game.Get<EnergyManager>().MaximumEnergy);
    }

    [Fact]
    public void AGoldPassWhoseSellerNeverCameIsGrantedAsConfiguredOnceAtTheNextStart()
    {
        using var game = Launch(Player.AtLevel(32));
        BuyTheGoldPassAndForgetIt(game);

        // Killed again as soon as the store has handed the purchase over, before the season and its offer are back.
        game.KillAndRelaunch(awaitStart: false);
        game.Until(() => game.Billing.Unfinished.Count == 0, "the delivery");
        game.Step();
        Assert.Null(DiContext.Instance.Container?.TryResolve<BattlepassGlobalManager>()?.Model);

        // Granted as configured at the next start and credited: never twice, never lost.
        int Owed() => game.Get<IProfileManager>().Get<RewardProfile>().Records.Count(record => record.Source == PurchaseCategory.INVENTORY);
        game.KillAndRelaunch();
        game.Until(() => game.Log.Contains("granted as configured"), "the grant");
        game.Step();
        Assert.Equal(1, Owed());
        for (var start = 0; start < 2; start++)
        {
            game.Relaunch();
            game.CollectAll();
            Assert.Equal(0, Owed());
            Assert.True(Pass(game).IsFullActivated());
        }

        Assert.Empty(game.Billing.Unfinished);
    }

    [Fact]
    public void AGoldPassBoughtFromAWindowLeftOpenLastsOnlyWhatIsLeftOfTheSeason()
    {
        using var game = Launch(Player.AtLevel(32));
        var screen = Settled(game);
        var offer = OpenTheOffer(game, screen);

        game.Skip(TimeSpan.FromHours(6));
        var left = Pass(game).Countdown;
        game.Click("Buy", game.Sees<BattlepassGoldOfferView>().Node);
        game.ConfirmPurchase();
        game.Sees<RewardScreen>();
        game.Click("Collect");
        game.Until(() => Pass(game).IsFullActivated(), "the gold pass");
        // The season's first pass moves its end a week from the purchase, and the energy sold for the season follows it.
        var unlimited = game.Get<ItemManager>().Get<UnlimitedPack>(CommonItems.Energy).Period;
        Assert.True(Pass(game).Countdown > left);
        Assert.InRange(unlimited, Pass(game).Countdown - 120, Pass(game).Countdown);
    }

    // Every pass item bought in the season moves its end a week from that purchase, the gold after the basic too: the
    // gold pass's lives last to the end it moves to, not to the end the basic pass set.
    [Fact]
    public void AGoldPassBoughtDaysAfterTheBasicGivesItsEnergyToTheEndItMoves()
    {
        using var game = Launch(Player.AtLevel(32));
        var screen = Settled(game);
        var offer = OpenTheOffer(game, screen);
        game.Click("Buy", game.Sees<BattlepassBasicOfferView>().Node);
        game.ConfirmPurchase();
        game.Click("Collect", game.Sees<RewardScreen>().Node);
        game.Until(() => game.Sees<BattlepassOfferWindow>().State == BattlepassOfferWindow.SOLDOUT_STATE, "the sold-out look");

        game.Skip(TimeSpan.FromDays(3));
        Assert.InRange(Pass(game).Countdown, 4 * 86400 - 300, 4 * 86400);
        game.Click("Buy", game.Sees<BattlepassGoldOfferView>().Node);
        game.ConfirmPurchase();
        game.Click("Collect", game.Sees<RewardScreen>().Node);
        game.Until(() => Pass(game).IsFullActivated(), "the gold pass");
        var end = Pass(game).Countdown;
        Assert.InRange(end, 7 * 86400 - 300, 7 * 86400);
        Assert.InRange(game.Get<ItemManager>().Get<UnlimitedPack>(CommonItems.Energy).Period, end - 120, end);
    }

    [Fact]
    public void AGoldPassBoughtLateInTheSeasonGivesItsEnergyToTheSeasonsNewEndAndSaysSo()
    {
        var player = Player.AtLevel(32);
        var start = player.StartUtc;
        using var game = Journey.Launch(player.WithEvents("BattlepassGlobal")
            .BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit(Campaign, campaign => campaign with { Start = start - TimeSpan.FromDays(5) })));
        game.AwaitCampaign<LoadableBattlepassModel>();
        var screen = Settled(game);
        Assert.InRange(Pass(game).Countdown, 2 * 86400 - 120, 2 * 86400);
        var offer = OpenTheOffer(game, screen);
        // The gold row's timed bolt says what it is, and for as long as the season will last once the pass is bought.
        game.SeesText("Buying a Pass moves the season's end to 7 days from the purchase.");
        game.SeesText("Unlimited for 7d");
        game.Picture("battlepass/offer-late-gold");

        game.Click("Buy", game.Sees<BattlepassGoldOfferView>().Node);
        game.ConfirmPurchase();
        game.Sees<RewardScreen>();
        game.Click("Collect");
        game.Until(() => Pass(game).IsFullActivated(), "the gold pass");
        var end = Pass(game).Countdown;
        Assert.InRange(end, 7 * 86400 - 120, 7 * 86400);
        Assert.InRange(game.Get<ItemManager>().Get<UnlimitedPack>(CommonItems.Energy).Period, end - 120, end);
        var cap = game.Get<RechargeManager>().Get(game.Get<EnergyConfig>().Energy)!;
        game.Skip(TimeSpan.FromDays(3));
        Assert.True(game.Get<ItemManager>().HasUnlimited(CommonItems.Energy), "The unlimited energy ran out with the season's old end.");
        Assert.Equal(105, cap.Maximum);
    }

    [Fact]
    public void AtTheEndWhatWasReachedAndLeftComesInOneScreenAndTheSeasonCloses()
    {
        using var game = LaunchWithTheOpeningScreenClosed();
        var pass = Pass(game);
        // Levels 1 to 4 reached: three free rewards wait, and the ad reward of level 4, which the end does not pay.
        game.Get<ItemManager>().Apply(new Transaction(TransactionType.Game, new ConsumablePack(pass.ScoreItem, 70), TransactionSource.ADMIN));
        var magnets = game.Balance(CommonItems.Magnet);
        var campaign = game.AwaitCampaign<LoadableBattlepassModel>();

        game.Skip(TimeSpan.FromSeconds(pass.Countdown + 1));
        var end = game.Sees<RewardScreen>();
        game.SeesNo<BattlepassWidget>();
        game.Picture("battlepass/end-reward");
        game.Wait(2.5);
        Assert.Equal(3, game.Server.Get<TelmarkCollector>().Events("battlepass_reward").Count(line => line["source"] == "auto"));
        game.Click("Collect", end.Node);
        game.Until(() => campaign.Status == ContentStatus.Success, "the season to close");
        Assert.Equal(BattlepassStatus.Fulfill, pass.Status);
        Assert.Equal(magnets, game.Balance(CommonItems.Magnet));

        var coins = game.Coins();
        game.Relaunch();
        game.Wait(3);
        Assert.False(game.Shows<RewardScreen>());
        Assert.Equal(coins, game.Coins());
    }

    [Fact]
    public void ASeasonWithdrawnWhileItsScreenIsOpenTakesTheScreenWithIt()
    {
        using var game = Launch(Player.AtLevel(32));
        var screen = Settled(game);
        var pass = Pass(game);

        game.Server.Schedule.Loadable.Remove(Campaign);
        game.RefreshManifest();
        game.Until(() => pass.IsDisposed, "the withdrawn season to stop");
        game.SeesNo<BattlepassMainScreen>();
        game.SeesNo<BattlepassWidget>();
        Assert.False(screen.IsAlive() && screen.Node.ActiveInHierarchy);
    }

    [Fact]
    public void ASeasonWithdrawnWhileItsTriggersWaitInTheQueueStopsWithoutAFault()
    {
        using var game = LaunchWithTheOpeningScreenClosed();
        var pass = Pass(game);
        game.ClickTile(game.NextFreeLevel);
        game.SolveBoard();
        for (var steps = 0; steps < 30 && !game.CanClick("win.home"); steps++)
        {
            if (game.ShowsAd)
                game.CloseAd();
            else if (game.CanClick("Collect"))
                game.Click("Collect");
            game.Wait(1);
        }

        // The way home fires the state's triggers, which wait a few frames for the gallery's queue; the player leaves the
        // game just then, and on the way back the manifest no longer has the season.
        game.Server.Schedule.Loadable.Remove(Campaign);
        game.Click("win.home");
        game.Until(() => DiContext.Instance.Container is not null && game.Get<IActionQueue>().ToString()!.Contains("Trigger", StringComparison.Ordinal),
            "the gallery's queue to hold the triggers");
        game.Minimise(TimeSpan.FromMinutes(6));
        game.Until(() => pass.IsDisposed, "the withdrawn season to stop");
        game.Wait(3);
        game.SeesNo<BattlepassWidget>();
    }

    [Fact]
    public void AnAdRewardIsPaidOnlyForAnAdWatchedToItsEnd()
    {
        using var game = LaunchWithTheOpeningScreenClosed();
        EarnAndRelaunch(game, 70);
        game.DropAdTokens();
        game.Sees<BattlepassWidget>();
        game.Wait(2);
        var screen = OpenFromTheWidget(game);

        Tap(game, screen, "Reward 0_3_0");
        game.CloseAd();
        Assert.Equal(BattlepassRewardItemView.READY_STATE, Reward(screen, "0_3_0").State);
        Assert.DoesNotContain("0_3_0", Pass(game).Record.Claimed);

        Tap(game, screen, "Reward 0_3_0");
        game.WatchAd();
        game.Sees<RewardScreen>();
        game.Click("Collect");
        game.Until(() => Pass(game).Record.Claimed.Contains("0_3_0"), "the ad reward");
        game.Wait(2.5);
        Assert.Contains(game.Server.Get<TelmarkCollector>().Events("battlepass_reward"), line => line["reward_type"] == "advt");
    }

    // The track ends at 700 and a chest holds 50 points, three at most: at 900 the chest is full from the first look,
    // whether the widget catches up at once (a developer's points) or climbs to the score after a screen.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWidgetShowsAFullChestAsSoonAsTheScorePassesTheTrack(bool atOnce)
    {
        using var game = LaunchWithTheOpeningScreenClosed();
        var pass = Pass(game);
        var widget = game.Sees<BattlepassWidget>();
        game.Get<ItemManager>().Apply(new Transaction(TransactionType.Game, new ConsumablePack(pass.ScoreItem, 900),
            atOnce ? TransactionSource.ADMIN : "tournament_score_strategy"));
        if (!atOnce)
            game.Finish(widget.Animate());
        game.Wait(1);

        Assert.True(widget.IsChestState);
        Assert.Equal("50/50", widget._progressText.Text);
        game.Finish(widget.Animate());
        Assert.Equal("50/50", widget._progressText.Text);
    }

    [Fact]
    public void AFullChestPaysItsRewardsInOneEntryAndTrimsThePoints()
    {
        using var game = LaunchWithTheOpeningScreenClosed();
        var pass = Pass(game);
        game.Credit(new PermanentPack(pass.Config.Balance.PassItems[0], PermanentStatuses.Owned));
        Earn(game, 700 + (3 * 50) + 50);
        var screen = OpenFromTheWidget(game);
        Assert.Equal(BattlepassMainScreen.CHEST_STATE, screen._localProgressContainer!.State);
        var chest = screen._chestView!;
        Assert.Equal("full_purchased", chest.Content);
        game.ScrollTo(chest.Node);
        game.Picture("battlepass/main-chest");

        var coins = game.Coins();
        game.Click(BattlepassChestView.Name, screen.Node);
        game.Sees<RewardScreen>();
        game.Click("Collect");
        game.Until(() => game.Coins() == coins + 300, "the three chests in one");
        Assert.Equal(3, pass.Record.ChestClaimedCounter);
        Assert.Equal(700 + (3 * 50), pass.GetFullScore());

        game.Click("Info", chest.Node);
        game.Sees<BattlepassChestInfoWindow>();
        game.Picture("battlepass/chest-info");
        game.Click("button.ok");
        game.SeesNo<BattlepassChestInfoWindow>();
        game.Click("Info", screen.Node);
        game.Sees<BattlepassInfoWindow>();
        game.Picture("battlepass/info");
        game.Click("button.ok");
        game.Click("Close", screen.Node);
        var widget = game.Sees<BattlepassWidget>();
        Assert.True(widget.IsChestState);
        game.Picture("battlepass/widget-chest");
    }

    [Fact]
    public void AFullChestWithoutAPassOffersThePass()
    {
        using var game = LaunchWithTheOpeningScreenClosed();
        Earn(game, 700 + (3 * 50) + 50);
        var screen = OpenFromTheWidget(game);
        var chest = screen._chestView!;
        Assert.Equal("full", chest.Content);
        var coins = game.Coins();
        game.ScrollTo(chest.Node);
        game.Click(BattlepassChestView.Name, screen.Node);
        game.Sees<BattlepassOfferWindow>();
        Assert.False(game.Shows<RewardScreen>());
        Assert.Equal(0, Pass(game).Record.ChestClaimedCounter);
        Assert.Equal(coins, game.Coins());
    }

    [Fact]
    public void APassGivenWithoutAScreenLeavesTheMainScreenFreeToClose()
    {
        using var game = Launch(Player.AtLevel(32));
        var screen = Settled(game);
        game.Credit(new PermanentPack(Pass(game).Config.Balance.PassItems[0], PermanentStatuses.Owned));
        game.Wait(1);
        game.Click("Close", screen.Node);
        game.SeesNo<BattlepassMainScreen>();
    }

    [Fact]
    public void AKilledEndRewardComesBackOnceAndTheRunStaysConcluded()
    {
        using var game = LaunchWithTheOpeningScreenClosed();
        var pass = Pass(game);
        Earn(game, 45);
        game.Skip(TimeSpan.FromSeconds(pass.Countdown + 1));
        game.Sees<RewardScreen>();
        var coins = game.Coins();

        var season = game.AwaitCampaign<LoadableBattlepassModel>().ID;
        var run = (pass.Record.Reference.AssetId, pass.Record.Number);
        game.KillAndRelaunch();
        CollectTheEndRewardOnce(game, coins, season, run);

        // Concluded for good: later launches find nothing left of the run to take up.
        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Wait(3);
        AssertConcluded(game, season, run);
        Assert.Single(game.Get<IProfileManager>().Get<LCProfile>().Get<LoadableBattlepassProfile>()!.Get(season)!.Battlepass.Battlepass);
        Assert.False(game.Shows<RewardScreen>());
        Assert.Equal(coins + 250, game.Coins());
    }

    [Fact]
    public void AnEndRewardWaitingBehindAnotherWindowWhenKilledComesBackOnce()
    {
        using var game = LaunchWithTheOpeningScreenClosed();
        var pass = Pass(game);
        Earn(game, 45);
        var season = game.AwaitCampaign<LoadableBattlepassModel>().ID;
        game.Click("Settings");
        game.Sees<Game.Settings.SettingsWindow>();
        game.Skip(TimeSpan.FromSeconds(pass.Countdown + 1));
        game.Until(() => pass.Status >= BattlepassStatus.Result, "the season to end");
        Assert.False(game.Shows<RewardScreen>());
        var coins = game.Coins();
        var run = (pass.Record.Reference.AssetId, pass.Record.Number);

        game.KillAndRelaunch();
        CollectTheEndRewardOnce(game, coins, season, run);
    }

    /// <summary>Buys the gold pass, which the store still owes while the game no longer knows that it started the purchase.</summary>
    private static void BuyTheGoldPassAndForgetIt(Journey game)
    {
        var screen = Settled(game);
        game.Click(BattlepassMainScreen.PassButton, screen.Node);
        game.Click("Buy", game.Sees<BattlepassGoldOfferView>().Node);
        game.AnswerStore(SheetAnswer.PayLater);
        var inventory = game.Get<InventoryManager>();
        inventory.RemovePurchase(inventory.GetPurchase(GoldProduct)!);
        game.Step();
    }

    /// <summary>
    /// After a kill the end reward is offered again; collected, it pays once, and the run that was cut off while it
    /// ended is taken up again and concluded, which closes its season.
    /// </summary>
    private static void CollectTheEndRewardOnce(Journey game, int coins, string season, (string Pass, int Number) run)
    {
        var again = game.Sees<RewardScreen>();
        game.Click("Collect", again.Node);
        game.Until(() => game.Coins() == coins + 250, "the end reward once");
        game.Wait(3);
        Assert.False(game.Shows<RewardScreen>());
        Assert.Equal(coins + 250, game.Coins());
        game.Until(() => RunRecord(game, season, run) is { Status: BattlepassStatus.Fulfill, ConcludeTimestamp: > 0 }, "the run to conclude");
        game.Until(() => game.FindCampaign<LoadableBattlepassModel>(campaign => campaign.ID == season && campaign.Status != ContentStatus.Success) is null,
            "the season to close");
    }

    // The run's own record, kept in its season's campaign record.
    private static BattlepassRecord? RunRecord(Journey game, string season, (string Pass, int Number) run) =>
        (game.Get<IProfileManager>().Get<LCProfile>().Get<LoadableBattlepassProfile>()?.Get(season)?.Battlepass.Battlepass ?? [])
            .SingleOrDefault(record => record.Reference.AssetId == run.Pass && record.Number == run.Number);

    private static void AssertConcluded(Journey game, string season, (string Pass, int Number) run)
    {
        var record = RunRecord(game, season, run);
        Assert.True(record is { Status: BattlepassStatus.Fulfill, ConcludeTimestamp: > 0 }, $"the run reads {record?.Status} concluded at {record?.ConcludeTimestamp}");
    }

    [Fact]
    public void RemindersComeOnceAtTheStartAndAShortTimeBeforeTheEnd()
    {
        using var game = Launch(Player.AtLevel(32));
        var pass = Pass(game);
        var producer = game.Get<Container>().Instantiate<BattlepassNotificationProducer>();
        Assert.Equal(["battlepass_start", "battlepass_progress", "battlepass_crown"], producer.NotificationKeys);
        Assert.True(producer.TryProduce("battlepass_start", out _));
        game.Skip(TimeSpan.FromHours(2));
        Assert.False(producer.TryProduce("battlepass_start", out _));

        var progress = pass.Config.GetNotification("battlepass_progress")!;
        Assert.True(producer.TryProduce("battlepass_progress", out var due));
        Assert.InRange(due.Schedule.From - TimeMachine.NowUnixSeconds(), pass.Countdown - progress.Delay - 2, pass.Countdown - progress.Delay);
        game.Skip(TimeSpan.FromSeconds(pass.Countdown - progress.Delay + 10));
        Assert.False(producer.TryProduce("battlepass_progress", out _));
        Assert.True(producer.TryProduce("battlepass_crown", out _));
    }

    [Fact]
    public void TheSeasonReadsInSpanish()
    {
        using var game = Launch(Player.AtLevel(32) with { Language = "es" });
        var screen = Settled(game);
        game.Picture("battlepass/es-main-start");
        game.Click(BattlepassMainScreen.PassButton, screen.Node);
        game.Sees<BattlepassOfferWindow>();
        game.Picture("battlepass/es-offer-active");
        game.Click("Close", game.Sees<BattlepassOfferWindow>().Node);
        game.Click("Info", screen.Node);
        game.Sees<BattlepassInfoWindow>();
        game.Picture("battlepass/es-info");
    }

    public static TheoryData<string, int, int> SpanishOffer => SpanishSizes.Each("offer");

    // Spanish names the pass and its energy at length: the tags over the price keep their words in and clear of the title.
    [Theory]
    [MemberData(nameof(SpanishOffer))]
    public void TheOfferInSpanishKeepsItsTextsInTheirBoxes(string window, int width, int height)
    {
        using var game = Launch(Player.AtLevel(32) with { Language = "es", ScreenSize = new(width, height) });
        var screen = Settled(game);
        var offer = OpenTheOffer(game, screen);
        game.Picture($"spanish/battlepass-{window}-{width}x{height}", settleSeconds: 1);
        SpanishSizes.NoneSpilt(Journey.SpiltTexts(offer.Node));
    }

    [Fact]
    public void PressesWhileTheOpeningCatchesUpClaimNothingAndTheScreenEndsWhereTheWidgetStands()
    {
        using var game = LaunchWithTheOpeningScreenClosed();
        EarnAndRelaunch(game, 30);
        var pass = Pass(game);
        var widget = game.Sees<BattlepassWidget>();
        game.Until(() => widget._localProgressLevelText.Text == "3", "the widget to climb a level");
        var screen = OpenFromTheWidgetWhileItCatchesUp(game);

        // The rows scroll by themselves until the catch-up is over: the screen holds on to input for the whole of it, so
        // a press cannot land on whatever passes under the pointer.
        for (var presses = 0; pass.Data.VisualScore != pass.GetFullScore() && presses < 60; presses++)
        {
            Assert.True(screen.InAnimation, $"the screen took input during its catch-up, at press {presses}");
            var ready = screen.Node.GetAllInChildren<BattlepassRewardItemView>().FirstOrDefault(view => view.State == BattlepassRewardItemView.READY_STATE);
            game.ClickAt(ready is null ? Screen.SafeArea.Center : Journey.PointOf(ready.Node));
            game.Wait(0.05);
        }

        Assert.Empty(pass.Record.Claimed);
        Assert.False(game.Shows<RewardScreen>());
        Settled(game);
        Assert.Equal(widget._localProgressLevelText.Text, screen._localProgressLevelText.Text);
        Assert.Equal(BattlepassLineItemView.LAST_PASSED_STATE, Line(screen, 1).State);
        var first = screen.Node.GetAllInChildren<BattlepassRewardItemView>().First(view => view.State == BattlepassRewardItemView.READY_STATE);
        Tap(game, screen, first.Node.Name);
        game.Sees<RewardScreen>();
        Assert.Equal([first.Model.ID], pass.Record.Claimed);
    }

    [Fact]
    public void AnEmptiedBarBetweenLevelsReadsAsTheNewLevelsStart()
    {
        using var game = LaunchWithTheOpeningScreenClosed();
        EarnAndRelaunch(game, 80);
        var pass = Pass(game);
        var screen = OpenFromTheWidgetWhileItCatchesUp(game);

        // While the rows scroll to each level gained, the bar stands empty: its words must not still say it is full.
        var seen = new List<string>();
        for (var frames = 0; pass.Data.VisualScore != pass.GetFullScore() && frames < 400; frames++)
        {
            if (screen._currentLevelProgress.Value == 0 && screen._localProgressText.Text is { Length: > 0 } text)
                seen.Add(text);
            game.Wait(0.02);
        }

        Assert.NotEmpty(seen);
        Assert.All(seen, text => Assert.StartsWith("0/", text));
        Settled(game);
        Assert.Equal("10/30", screen._localProgressText.Text);
    }

    // The screen last saw the third level; since then the player climbed to the seventh and claimed nothing. The header
    // climbs from what it showed to where the widget stands, before any reward is claimed.
    [Fact]
    public void ThePassHeaderEndsWhereTheWidgetStandsWhateverIsLeftToClaim()
    {
        using var game = Launch(Player.AtLevel(32) with { ScreenSize = new(900, 700) });
        CloseMainScreen(game);
        EarnAndRelaunch(game, 40);
        game.Click(BattlepassWidget.Name);
        CloseMainScreen(game);
        EarnAndRelaunch(game, 110);
        var pass = Pass(game);
        var widget = game.Sees<BattlepassWidget>();
        game.Until(() => widget._localProgressLevelText.Text == "7" && widget._progressText.Text == "10/40", "the widget to climb to the seventh level");

        var screen = OpenFromTheWidgetWhileItCatchesUp(game);
        // It opens on what it showed last and climbs from there, a level at a time.
        var levels = new List<string>();
        for (var frames = 0; frames < 400 && pass.Data.VisualScore != pass.GetFullScore(); frames++)
        {
            if (levels is [] || levels[^1] != screen._localProgressLevelText.Text)
                levels.Add(screen._localProgressLevelText.Text);
            game.Wait(0.05);
        }

        Assert.Equal(["4", "5", "6", "7"], levels);
        Settled(game);
        Assert.Empty(pass.Record.Claimed);
        Assert.Equal(("7", "10/40"), (screen._localProgressLevelText.Text, screen._localProgressText.Text));
    }

    private static void Earn(Journey game, int stars) =>
        game.Get<ItemManager>().Apply(new Transaction(TransactionType.Game, new ConsumablePack(Pass(game).ScoreItem, stars), "tournament_score_strategy"));

    // Stars earned while the game is away, as a fresh start shows them.
    private static void EarnAndRelaunch(Journey game, int stars)
    {
        Earn(game, stars);
        game.Relaunch();
    }

    // The season opens its screen by itself on the first start; it is closed here.
    private static Journey LaunchWithTheOpeningScreenClosed()
    {
        var game = Launch(Player.AtLevel(32));
        CloseMainScreen(game);
        return game;
    }

    private static BattlepassMainScreen OpenFromTheWidget(Journey game)
    {
        game.Click(BattlepassWidget.Name);
        return Settled(game);
    }

    // Opened while the rows still scroll to the score the widget shows.
    private static BattlepassMainScreen OpenFromTheWidgetWhileItCatchesUp(Journey game)
    {
        game.Click(BattlepassWidget.Name);
        var screen = game.Sees<BattlepassMainScreen>();
        game.Until(() => screen.IsShown, "the screen to appear");
        return screen;
    }

    // The offer of the pass, opened from the main screen's pass button, in its active look.
    private static BattlepassOfferWindow OpenTheOffer(Journey game, BattlepassMainScreen screen)
    {
        game.Click(BattlepassMainScreen.PassButton, screen.Node);
        var offer = game.Sees<BattlepassOfferWindow>();
        game.Until(() => offer.State == BattlepassOfferWindow.ACTIVE_STATE, "the offer");
        return offer;
    }

    private static void CloseMainScreen(Journey game)
    {
        var screen = Settled(game);
        game.Click("Close", screen.Node);
        game.SeesNo<BattlepassMainScreen>();
    }

    // Settled once the catch-up has written what it showed: the visual score is the score.
    private static BattlepassMainScreen Settled(Journey game)
    {
        var screen = game.Sees<BattlepassMainScreen>();
        var pass = Pass(game);
        game.Until(() => screen.IsShown && !screen.InAnimation && pass.Data.VisualScore == pass.GetFullScore(), "the main screen to settle", 60);
        game.Wait(1);
        return screen;
    }

    private static BattlepassLineItemView Line(BattlepassMainScreen screen, int index) =>
        screen._linesList.ActiveInstances<BattlepassLineItemView>()[index];

    private static BattlepassRewardItemView Reward(BattlepassMainScreen screen, string id) =>
        screen.Node.GetAllInChildren<BattlepassRewardItemView>().First(view => view.Model.ID == id);

    private static void Tap(Journey game, BattlepassMainScreen screen, string name)
    {
        game.ScrollUntilClickable(name, screen._scrollRect);
        game.Click(name, screen.Node);
    }

    private static BattlepassGlobalModel Pass(Journey game)
    {
        game.Until(() => game.Get<BattlepassGlobalManager>().Model is not null, "the season pass");
        return game.Get<BattlepassGlobalManager>().Model!;
    }

    private static Journey Launch(Player player)
    {
        var start = player.StartUtc;
        var game = Journey.Launch(player.WithEvents("BattlepassGlobal")
            .BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit(Campaign, campaign => campaign with { Start = start })));
        game.AwaitCampaign<LoadableBattlepassModel>();
        return game;
    }
}
