using Core.Rewards;
using Game.Battlepass;
using Game.Battlepass.Global;
using Game.Battlepass.Global.UI;
using Game.LoadableContent.Battlepass;
using Game.DailyQuests;
using Game.EventLocations;
using Game.Leagues;
using Game.MiniGames.Digger;
using Game.MiniGames.Plinko;
using Game.Purchasing;
using Game.Quests;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.Digger;
using Gemlace.Journeys.Leagues;
using Gemlace.Journeys.Quests;
using Gemlace.Platform;
using Module.Game.EventsHub;
using Newtonsoft.Json.Linq;

namespace Gemlace.Journeys.Faults;

/// <summary>
/// The game is killed at a random moment while the player takes what a live event pays, or buys into it. After the
/// restart the player goes on as before, and the wallet ends where a run without the kill ends: each reward is paid
/// once, and each purchase is charged once and delivered once. A new moment joins by a line in <see cref="All"/>.
/// </summary>
public sealed class LiveKillDrill
{
    private const double PatienceSeconds = 60;

    private sealed class Killed : Exception;

    /// <summary>
    /// A moment of play: who plays it, what comes before it, and how a player takes everything it pays, from wherever
    /// it was left. <c>Take</c> answers whether there is more to do, and is asked until there is not. <c>Stake</c> names
    /// an item that a round spends as it starts and pays back only through its result: a kill in between loses the
    /// round with its stake, as a kill during a level loses its life, so the stake is left out of the reckoning.
    /// </summary>
    private sealed record Moment(Func<Player> Player, Action<Journey> Reach, Func<Journey, bool> Take, Func<Journey, string>? Stake = null);

    private static readonly Dictionary<string, Moment> All = new()
    {
        ["daily_quest_collection"] = new(() => QuestSteps.DailyPlayer(), game =>
        {
            game.CloseDailyWindow();
            game.NoAds();
            // Every quest done: enough points for the first two gifts.
            foreach (var quest in game.DailyProfile().Quests)
                quest.Complete = true;
        }, TakeDailyQuests),
        ["digger_stage"] = new(() => Player.AtLevel(25).WithEvents("Digger"), game =>
        {
            game.AwaitCampaign<LoadableDiggerModel>();
            game.Start();
            game.Wait(1);
        }, TakeDiggerStage),
        ["gold_pass_purchase"] = new(() => Player.AtLevel(32).WithEvents("BattlepassGlobal"), game =>
        {
            game.AwaitCampaign<LoadableBattlepassModel>();
            Drill.CloseWhatOpensByItself(game);
        }, BuyGoldPass),
        // The trail's prize holds a trophy, which the wallet knows once the trophy room's campaign runs.
        ["trail_reward_screen"] = new(() => Player.AtLevel(22).WithEvents(Trail, "ExtendedTrophies"), ReachTheTrailsLastWin, TakeTrailReward),
        ["plinko_round"] = new(() => Player.AtLevel(36).WithEvents("Plinko"), ReachALastPlinkoThreshold, PlayPlinkoRound,
            Stake: game => Plinko(game).ScoreItem.AssetId!),
        ["paid_location_purchase"] = new(() => Player.AtLevel(48).WithEvents(PaidLocation).WithOffers("RoyalTreasuresOffer"),
            game => game.UntilNotLoading(), BuyPaidLocation),
        ["league_season_end"] = new(() => LeaguesSteps.AtTheLeagues(), game =>
        {
            game.UntilGalleryIsReady();
            game.NoAds();
            game.Champion();
            game.EndTheWeek();
        }, TakeSeasonEnd),
    };

    private const string PaidLocation = "royal_treasures";
    private const string Trail = "candy_trail";

    public static TheoryData<string> Moments => new(All.Keys);

    [Theory]
    [MemberData(nameof(Moments))]
    public void AKillWhileAnEventPaysOrSellsPaysAndChargesOnce(string name)
    {
        var moment = All[name];
        var (owed, charges, frames) = Play(moment, killAt: null);
        Assert.True(owed.Count > 0, $"{name} paid nothing even without a kill ({charges} charges).");

        var random = new Random(name.Sum(letter => letter));
        for (var round = 0; round < Drill.Rounds(2, 25); round++)
        {
            var killAt = random.Next(1, frames);
            var (paid, charged, _) = Play(moment, killAt);
            Assert.True(charges == charged, $"{name}, killed at frame {killAt} of {frames}: charged {charged} times, not {charges}.");
            var wrong = owed.Keys.Union(paid.Keys).Where(item => owed.GetValueOrDefault(item) != paid.GetValueOrDefault(item))
                .Select(item => $"{item}: {paid.GetValueOrDefault(item)} where {owed.GetValueOrDefault(item)} was owed").ToList();
            Assert.True(wrong.Count == 0, $"{name}, killed at frame {killAt} of {frames}: {string.Join("; ", wrong)}.");
        }
    }

    // Plays the moment, killed at the given frame of it if any, then restarts and lets the player take what is left.
    // Answers what the wallet gained, how many times the store charged, and how many frames the moment took.
    private static (Dictionary<string, long> Paid, int Charges, int Frames) Play(Moment moment, int? killAt)
    {
        using var game = Journey.Launch(moment.Player());
        moment.Reach(game);
        var stake = moment.Stake?.Invoke(game);
        var before = Wallet(game, stake);
        // Each payment leaves a transaction with the store until the game has taken it, and the store keeps it across a kill.
        var charges = new HashSet<string>(StringComparer.Ordinal);
        var frames = 0;
        var counting = true;
        void Count()
        {
            if (!counting)
                return;
            charges.UnionWith(game.Billing.Unfinished.Select(transaction => transaction.TransactionID!));
            if (++frames == killAt)
                throw new Killed();
        }

        game.FrameEnded += Count;
        try
        {
            TakeAll(game, moment);
        }
        catch (Killed)
        {
        }

        var took = frames;
        game.KillAndRelaunch(TimeSpan.FromMinutes(1));
        TakeAll(game, moment);
        Assert.Empty(game.Billing.Unfinished);

        // What was saved is what the game goes on from, and what it still offers is taken too.
        game.Relaunch();
        game.Wait(3);
        TakeAll(game, moment);
        counting = false;
        game.FrameEnded -= Count;
        var after = Wallet(game, stake);
        return (Gains(before, after), charges.Count, took);
    }

    // A reward stored and not yet shown is owed too: it comes back on a screen after the restart.
    private static void TakeAll(Journey game, Moment moment)
    {
        for (var second = 0; moment.Take(game) || Owes(game); second++)
        {
            if (second > PatienceSeconds)
                throw game.Failure($"The moment never ended; open: {game.Find<Component>(component => component is Core.UI.IWindow)?.GetType().Name ?? "nothing"}; owed: {string.Join(", ", game.Get<IProfileManager>().Get<RewardProfile>().Records.Select(record => record.Source))}.");
            game.Wait(1);
        }
    }

    private static bool Owes(Journey game)
    {
        if (game.Get<IProfileManager>().Get<RewardProfile>().Records.Count == 0)
            return false;
        CollectScreen(game);
        return true;
    }

    // Balances and owned things, but not what recharges by itself while the drill runs.
    private static Dictionary<string, long> Wallet(Journey game, string? stake)
    {
        var profile = JObject.Parse(game.Get<IProfileManager>().DebugJson);
        var recharging = profile.SelectToken("Records.RechargeableProfile")?.SelectTokens("..*").OfType<JValue>()
            .Where(value => value.Type == JTokenType.String).Select(value => (string)value!).ToHashSet(StringComparer.Ordinal) ?? [];
        var wallet = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var item in profile.SelectTokens("Records.ItemProfile.Consumables[*]"))
        {
            if ((string?)item["Reference"] is { } reference && !recharging.Contains(reference) && reference != stake)
                wallet[reference] = (long?)item["Amount"] ?? 0;
        }

        // An unlimited pack runs until a time that differs by seconds between runs: the days left count.
        var now = new DateTimeOffset(game.Clock.UtcNow).ToUnixTimeSeconds();
        foreach (var item in profile.SelectTokens("Records.ItemProfile.Unlimited[*]"))
        {
            if ((string?)item["Reference"] is { } reference)
                wallet[$"{reference} unlimited days"] = (long)Math.Round((((long?)item["Timestamp"] ?? now) - now) / (double)TimeSpan.SecondsPerDay);
        }

        foreach (var item in profile.SelectTokens("Records.ItemProfile.Permanent[*]"))
        {
            if ((string?)item["Reference"] is { } reference)
                wallet[$"{reference} owned"] = (long?)item["Status"] ?? 0;
        }

        // An event keeps its own currencies and passes in its record, out of the main wallet; they count too.
        foreach (var own in profile.SelectTokens("Records.*..ItemProfile").Where(own => own.Path != "Records.ItemProfile"))
        {
            foreach (var item in own.SelectTokens("Consumables[*]").Concat(own.SelectTokens("Permanent[*]")))
            {
                if ((string?)item["Reference"] is { } reference && reference != stake)
                    wallet[$"{reference} in {own.Parent!.Parent!.Path}"] = (long?)item["Amount"] ?? (long?)item["Status"] ?? 0;
            }
        }

        return wallet;
    }

    private static Dictionary<string, long> Gains(Dictionary<string, long> before, Dictionary<string, long> after) =>
        before.Keys.Union(after.Keys)
            .Select(item => (item, gain: after.GetValueOrDefault(item) - before.GetValueOrDefault(item)))
            .Where(each => each.gain != 0)
            .ToDictionary(each => each.item, each => each.gain, StringComparer.Ordinal);

    // Collects what a screen offers; answers whether there was one.
    private static bool CollectScreen(Journey game)
    {
        if (game.Find<RewardScreen>() is not { } screen)
            return false;
        if (game.CanClick("Collect", screen.Node))
            game.Click("Collect", screen.Node);
        return true;
    }

    private static bool TakeDailyQuests(Journey game)
    {
        game.UntilNotLoading();
        if (CollectScreen(game))
            return true;

        var profile = game.DailyProfile();
        if (game.Find<DailyQuestWindow>() is { } window)
        {
            if (!window.InAnimation && game.CanClick("Close", window.Node))
                game.Back();
            return true;
        }

        // Quests done and not taken, or points that reach a gift not yet given: the window pays both as it opens.
        var thresholds = game.Get<DailyQuestSettings>().Config.RewardThresholds;
        var owes = profile.Quests.Any(quest => quest is { Complete: true, Collected: false })
            || (profile.DailyRewardGrantedIndex < thresholds.Count && game.DailyPoints() >= thresholds[profile.DailyRewardGrantedIndex].Value);
        if (game.Find<DailyQuestWidget>() is { } widget && (owes || widget._stateView.State == QuestWidgetParts.UNCOLLECTED_STATE) && game.CanClick(widget.Node))
        {
            game.Click(widget.Node);
            return true;
        }

        return profile.Quests.Any(quest => !quest.Collected) || Drill.IsWindowOpen(game);
    }

    private static bool TakeDiggerStage(Journey game)
    {
        game.UntilNotLoading();
        if (CollectScreen(game))
            return true;

        var digger = game.Digger();
        if (digger.Record.StageIndex > 0)
        {
            // The stage is paid: the player leaves the dig.
            if (!Drill.IsWindowOpen(game))
                return false;
            game.Back();
            return true;
        }

        if (game.Find<DiggerMainWindow>() is null)
        {
            OpenFromHub(game, DiggerSteps.Row);
            return true;
        }

        var covered = digger.CellsOf(DiggerFieldObjectType.Bonus).Concat(digger.CellsOf(DiggerFieldObjectType.Gem))
            .Where(cell => !digger.GetCell(cell).IsUnlocked).ToList();
        if (covered.Count > 0 && game.CanClick($"cell_{covered[0].X}_{covered[0].Y}"))
            game.Click($"cell_{covered[0].X}_{covered[0].Y}");
        return true;
    }

    // The trail's last level is won, and its win screen shows: the player goes home and takes the trail's prize there.
    private static void ReachTheTrailsLastWin(Journey game)
    {
        game.UntilNotLoading();
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        game.Sees<EventLocationWindow>();
        game.Wait(1.5);
        Assert.True(TheTrail(game)?.CompleteToLastCheat(), "The trail could not be brought to its last level.");
        game.Relaunch();
        Drill.CloseWhatOpensByItself(game);
        for (var second = 0; !game.CanClick("win.home"); second++)
        {
            if (second > PatienceSeconds)
                throw game.Failure("The trail's last level was never won.");
            TakeTrailReward(game);
            game.Wait(1);
        }
    }

    private static bool TakeTrailReward(Journey game)
    {
        game.UntilNotLoading();
        if (CollectScreen(game))
            return true;
        if (game.ShowsAd)
        {
            game.WatchAd();
            return true;
        }

        // The prize is saved as given before its screen shows, and the player waits for the screen rather than closing
        // the trail under it.
        if (TheTrail(game) is not { Record.RewardApplied: false })
            return game.Get<IProfileManager>().Get<RewardProfile>().Records.Count > 0 || LeaveWindows(game);

        if (game.Find<Game.CoreKernel.Gemlace.View.BoardView>() is { } board && Journey.TakesClicks(board) && !board.Model.IsComplete())
            game.SolveBoard(until: () => board.IsDestroyed || game.ShowsAd || game.CanClick("win.home") || game.CanClick("Collect"));
        else if (new[] { "win.home", "Collect" }.FirstOrDefault(name => game.CanClick(name)) is { } way)
            game.Click(way);
        else if (game.Find<EventLocationWindow>() is { } window)
        {
            if (game.CanClick("eventlocation.play", window.Node))
                game.Click("eventlocation.play", window.Node);
        }
        else
            OpenFromHub(game, "Location row");
        return true;
    }

    private static PlinkoModel Plinko(Journey game) =>
        game.Get<PlinkoManager>().GetModel<PlinkoModel>() ?? throw game.Failure("No Lucky Drop runs.");

    private static AbstractEventLocationController? TheTrail(Journey game) =>
        game.Get<EventLocationsManager>().Controllers.SingleOrDefault(each => each.Config.Id == Trail);

    // The board's second loop is one token short of its last threshold: whatever the round scores pays that threshold
    // once and starts the next loop from no tokens, so every run ends with the same prize.
    private static void ReachALastPlinkoThreshold(Journey game)
    {
        game.AwaitCampaign<LoadablePlinkoModel>();
        Drill.CloseWhatOpensByItself(game);
        var plinko = Plinko(game);
        plinko.Record.StartLoop(1);
        var thresholds = plinko.CurrentStagesConfig.RewardThresholds;
        plinko.Record.RewardGrantedIndex = thresholds.Count - 1;
        plinko.Record.TokensAmount = plinko.Record.ProgressLastValue = thresholds[^1].Value - 1;
        game.Relaunch();
        Drill.CloseWhatOpensByItself(game);
    }

    private static bool PlayPlinkoRound(Journey game)
    {
        game.UntilNotLoading();
        if (CollectScreen(game))
            return true;
        if (game.Get<PlinkoManager>().GetModel<PlinkoModel>() is not { } plinko)
            return true;
        if (plinko.Record.LoopIndex > 1 || plinko.IsLoopCompleted())
            return LeaveWindows(game);

        if (game.Find<PlinkoInfoWindow>() is { } info)
        {
            if (game.CanClick("plinko.info.ok", info.Node))
                game.Click("plinko.info.ok", info.Node);
        }
        else if (game.Find<PlinkoMainWindow>() is { } main)
        {
            // A pull once the board takes one; a round under way is watched until it lands.
            if (main.Model.ShowCompletionSource.IsCompleted && !main.IsAnimating && main.Container?.Launcher?.Model is PlungerLauncherModel { IsEnabled: true })
            {
                var head = Journey.PointOf(main.Plunger.Head);
                game.Drag(head, head - new System.Numerics.Vector2(0, 120));
            }
        }
        else
            OpenFromHub(game, "Plinko row");
        return true;
    }

    private static bool BuyGoldPass(Journey game)
    {
        game.UntilNotLoading();
        if (PaysInTheStore(game) || CollectScreen(game))
            return true;

        var pass = game.Get<BattlepassGlobalManager>().Model!;
        if (pass.IsFullActivated() || game.Billing.Unfinished.Count > 0)
            return LeaveWindows(game) || game.Billing.Unfinished.Count > 0;

        if (game.Find<BattlepassGoldOfferView>() is { } offer && game.CanClick("Buy", offer.Node))
            game.Click("Buy", offer.Node);
        else if (game.Find<BattlepassMainScreen>() is { } screen)
        {
            // It settles first, and then takes the click.
            if (game.CanClick(BattlepassMainScreen.PassButton, screen.Node))
                game.Click(BattlepassMainScreen.PassButton, screen.Node);
        }
        else if (Drill.IsWindowOpen(game))
            game.Back();
        else if (game.CanClick(BattlepassWidget.Name))
            game.Click(BattlepassWidget.Name);
        return true;
    }

    private static bool BuyPaidLocation(Journey game)
    {
        game.UntilNotLoading();
        if (PaysInTheStore(game) || CollectScreen(game))
            return true;

        var location = game.Get<EventLocationsManager>().Controllers.SingleOrDefault(each => each.Config.Id == PaidLocation);
        if (location is null || location.IsPurchased || game.Billing.Unfinished.Count > 0)
            return LeaveWindows(game) || game.Billing.Unfinished.Count > 0;

        if (game.Find<EventLocationStartPopup>() is { } popup)
        {
            if (game.CanClick("eventlocation.start.play", popup.Node))
                game.Click("eventlocation.start.play", popup.Node);
        }
        else if (game.Find<EventLocationWindow>() is { } window)
        {
            if (window.ActiveItemView is not null && game.CanClick("Price button", window.Node))
                game.Click("Price button", window.Node);
        }
        else
            OpenFromHub(game, "Location row");
        return true;
    }

    // The season's end shows its leaders, the place's reward and the new league, each with a button to go on.
    private static bool TakeSeasonEnd(Journey game)
    {
        game.UntilNotLoading();
        if (CollectScreen(game))
            return true;
        if (game.CanClick("leagues.continue"))
        {
            game.Continue();
            return true;
        }

        if (game.CanClick("Collect"))
        {
            game.Click("Collect");
            return true;
        }

        // Until the player has moved up, the season is not over for it.
        return game.Get<IProfileManager>().Get<LeaguesProfile>().CurrentLeague < 2 || LeaveWindows(game);
    }

    // The player answers the store's sheet with a payment, and a question of how to pay with the store.
    private static bool PaysInTheStore(Journey game)
    {
        if (game.Billing.Sheet is not null)
            game.ConfirmPurchase();
        else if (game.Find<PaymentVariantsWindow>() is not null)
        {
            if (game.CanClick("Pay in the store"))
                game.Click("Pay in the store");
        }
        else
            return false;
        return true;
    }

    // Closes the window on top; answers whether there was one.
    private static bool LeaveWindows(Journey game)
    {
        if (!Drill.IsWindowOpen(game))
            return false;
        game.Back();
        return true;
    }

    private static void OpenFromHub(Journey game, string row)
    {
        if (game.Find<EventsHubWindow>() is null)
        {
            if (Drill.IsWindowOpen(game))
                game.Back();
            else if (game.CanClick(DiggerSteps.HubTab))
                game.Click(DiggerSteps.HubTab);
            return;
        }

        if (game.CanClick(row))
            game.Click(row);
    }
}
