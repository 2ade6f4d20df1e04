using Game.Battlepass.Global;
using Game.Battlepass.Global.UI;
using Game.CoinsRush;
using Game.DressUp;
using Game.Leagues;
using Game.PerfectLevel;
using Game.PerfectLevel.UI;
using Game.Tournaments;
using Game.Coupons;
using Game.EmailCollection;
using Game.EventEnergy;
using Game.EventLocations;
using Game.MailBox;
using Game.Gallery;
using Game.LavaQuest;
using Game.Tutorials;
using Game.WeeklyQuests;
using Game.Winstreak;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.DressUp;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Leagues;
using Gemlace.Journeys.PerfectLevel;
using Gemlace.Journeys.Quests;
using Module.Game.EventsHub;
using Game;
using Gemlace.Journeys.Email;

namespace Gemlace.Journeys.App;

/// <summary>
/// The live windows that come later in an event's life, or only after the player has done something: the coin race
/// from its start to its prize, the e-mail request and its answers, the weekly board, the mail box with its messages,
/// the coupon as it fills and once it is earned, a pass reward claimed, a win streak lost, the paid location's and the
/// event energy's tutorials, and the window that each event shows at its end. Each is drawn in a small, a tall and a
/// wide window and in both languages, and every text on it stays on the screen, large enough, off the title plate and
/// inside its frame.
/// </summary>
public sealed class LiveWindowStateSizeJourneys
{
    private const int Level = 50;

    private const string EventsTab = Journey.HubTab;

    private const string PaidLocation = "royal_treasures";

    // The mini-games, whose end shows a window of its own: each is met, entered and let run out.
    private static readonly string[] Endings = ["Digger", "Plinko"];

    private static readonly string[] Scenes = ["race", "race-lost", "email", "mail", "coupon", "pass", "streak", "quests", "paid", "dressup", "leagues", "trial-lost", "trial-won", "energy", "story", "lava"];

    public static TheoryData<string, string> Cases
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var language in new[] { "en", "es" })
            {
                foreach (var scene in Scenes.Concat(Endings.Select(type => $"end-{type}")))
                    data.Add(scene, language);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachLaterStateOfTheLiveWindowsFitsASmallATallAndAWideWindow(string scene, string language)
    {
        var (player, play, expected) = Scene(scene);
        using var game = Journey.Launch(player with { Language = language });
        var look = new WindowLook(game, language, "looks-later");
        play(game, look);

        Assert.All(expected, kind => Assert.Contains(kind, look.Seen));
        Assert.Empty(look.Problems);
    }

    private static (Player Player, Action<Journey, WindowLook> Play, string[] Expected) Scene(string scene) => scene switch
    {
        "race" => (Player.AtLevel(Level).WithEvents("TournamentCoinsRush"), Race,
            [nameof(CoinsRushStartWindow), nameof(CoinsRushInfoWindow), nameof(CoinsRushMainWindow), nameof(CoinsRushResultScreen)]),
        "email" => (Player.AtLevel(Level).WithEvents(EmailCollectionManager.FeatureName), Email,
            [nameof(EmailCollectionMainWindow), nameof(EmailCollectionSuccessWindow), nameof(RewardScreen)]),
        "mail" => (Player.AtLevel(Level).WithEvents(LoadableNewsMessageConfig.Supertype), Mail,
            [nameof(NewsMessageWindow)]),
        "coupon" => (Player.AtLevel(Level).WithEvents(LoadableCouponConfig.Supertype), Coupon,
            [nameof(CouponWindow), nameof(CouponReceivedWindow)]),
        "pass" => (Player.AtLevel(Level).WithEvents("BattlepassGlobal"), Pass,
            [nameof(BattlepassMainScreen), nameof(RewardScreen)]),
        "streak" => (Player.AtLevel(Level).WithEvents("Winstreak"), Streak, [nameof(WinstreakMainScreen), nameof(RewardScreen)]),
        "quests" => (QuestSteps.WeeklyPlayer(Level), Quests, [nameof(WeeklyQuestWindow), nameof(WeeklyQuestInfoWindow)]),
        "paid" => (Player.AtLevel(Level).WithEvents(PaidLocation).WithTutorial<PaidEventLocationsTutorial>(), PaidTutorial,
            [nameof(TutorialNotice)]),
        "race-lost" => (Player.AtLevel(Level).WithEvents("TournamentCoinsRush"), RaceLost, [nameof(CoinsRushLoseWindow)]),
        "dressup" => (Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype), DressUpEnd, [nameof(DressUpEventFinishWindow)]),
        "leagues" => (Player.AtLevel(Level).WithEvents("TournamentLeagues"), LeaguesEnd,
            [nameof(LeaguesLeadersScreen), nameof(LeaguesResultScreen)]),
        "trial-lost" => (Player.AtLevel(Level).WithEvents("ExtendedPerfectLevel"), TrialLost, [nameof(PerfectLevelLoseWindow)]),
        "trial-won" => (Player.AtLevel(Level).WithEvents("ExtendedPerfectLevel"), TrialWon, [nameof(PerfectLevelResultScreen)]),
        "energy" => (Player.AtLevel(Level).WithEvents("candy_trail").WithTutorial<EventLocationsEnergyTutorial>(), EnergyTutorial,
            [nameof(TutorialNotice), nameof(EventEnergyRestoreWindow)]),
        "story" => (Player.AtLevel(Level).WithEvents("NarrativeStoryLocation"), StoryEnd, [nameof(NarrativeStoryFinishWindow)]),
        "lava" => (Player.AtLevel(Level).WithEvents("LoadableLavaQuest").AsDeveloper(), LavaWon, [nameof(RewardScreen)]),
        _ => (Player.AtLevel(Level).WithEvents(scene["end-".Length..]), (game, look) => End(game, look, scene["end-".Length..]), []),
    };

    // From the start window through the rules to the race, and on to its first prize.
    private static void Race(Journey game, WindowLook look)
    {
        game.NoAds();
        look.At("start", Settled(game, game.Sees<CoinsRushStartWindow>()));
        game.Click("coinsrush.start.play");
        look.At("info", Settled(game, game.Sees<CoinsRushInfoWindow>()));
        game.Click("button.ok");
        var main = Settled(game, game.Sees<CoinsRushMainWindow>());
        game.Wait(2);
        look.At("main", main);
        CloseAll(game);

        game.Credit(new ConsumablePack(CommonItems.Coin, 3000));
        look.At("result", Settled(game, game.Sees<CoinsRushResultScreen>()));
    }

    // A race that the others finish without the player: the window that says so.
    private static void RaceLost(Journey game, WindowLook look)
    {
        game.NoAds();
        game.Sees<CoinsRushStartWindow>();
        game.Click("coinsrush.start.play");
        game.Sees<CoinsRushInfoWindow>();
        game.Click("button.ok");
        game.Sees<CoinsRushMainWindow>();
        CloseAll(game);
        var race = game.Get<CoinsRushTournamentManager>().Model!;

        // The bots fill the finish shortly before the end.
        game.Skip(TimeSpan.FromHours(11.5));
        game.Wait(35);
        game.Until(() => race.Status >= TournamentStatus.Result, "the bots' finish");
        look.At("lost", Settled(game, game.Sees<CoinsRushLoseWindow>()));
    }

    // The dress-up week run out with three items worn: its finish window.
    private static void DressUpEnd(Journey game, WindowLook look)
    {
        var (controller, main) = DressUpEndJourneys.OpenSummer(game, 1, 2, 3);
        game.Click("Close", main.Node);
        game.SeesNo<DressUpEventMainWindow>();
        CloseAll(game);
        game.Skip(TimeSpan.FromSeconds(controller.Countdown + 5));
        look.At("finish", Settled(game, game.Sees<DressUpEventFinishWindow>()));
    }

    // A week at the top of the league: the leaders, then the player's own result.
    private static void LeaguesEnd(Journey game, WindowLook look)
    {
        game.UntilGalleryIsReady();
        game.NoAds();
        game.Champion();
        game.EndTheWeek();
        look.At("leaders", Settled(game, game.Sees<LeaguesLeadersScreen>()));
        game.Continue();
        look.At("result", Settled(game, game.Sees<LeaguesResultScreen>()));
    }

    // A slow day of the time trial, which ends in its lose window.
    private static void TrialLost(Journey game, WindowLook look)
    {
        var trial = game.Begin();
        trial.LeaderboardModel!.SetActualScore(PerfectLevelModel.BOARD, 3600);
        game.Skip(TimeSpan.FromSeconds(trial.Countdown));
        look.At("lost", Settled(game, game.Sees<PerfectLevelLoseWindow>(limitSeconds: 40)));
    }

    // A day of the time trial just behind the fastest, which ends in its result and a prize.
    private static void TrialWon(Journey game, WindowLook look)
    {
        var trial = game.Begin();
        game.Skip(TimeSpan.FromSeconds(trial.Countdown - 60));
        game.Wait(1);
        var fastest = trial.Leaderboard!.GetBoard(PerfectLevelModel.BOARD)!.Values.Where(time => time > 0).Min();
        trial.LeaderboardModel!.SetActualScore(PerfectLevelModel.BOARD, fastest + 1);
        game.Skip(TimeSpan.FromSeconds(61));
        var result = game.Sees<PerfectLevelResultScreen>(limitSeconds: 40);
        game.Wait(1.5);
        look.At("result", Settled(game, result));
    }

    // The word on event energy, met when a level of the trail cannot be paid for.
    private static void EnergyTutorial(Journey game, WindowLook look)
    {
        game.UntilNotLoading();
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the trail");
        game.Wait(1.5);
        var energy = game.Get<EventEnergyManager>();
        energy.ConsumeEventEnergy(game.Balance(energy.EventEnergy), "journey");
        game.Click("eventlocation.play");
        var restore = Settled(game, game.Sees<EventEnergyRestoreWindow>());
        var bubble = game.Sees<TutorialNotice>(notice => notice.HasModel && notice.Node.ActiveInHierarchy);
        game.Wait(1.2);
        look.At("bubble", bubble);
        BubbleSitsOffTheOffers(game, bubble, restore);
        game.FollowTutorialStep();
        game.Wait(1);
        look.At("restore", restore);
    }

    // The bubble is over the energy restore, whose buttons and products it speaks of: at each size it leaves them all
    // in view, and the window's title and close button, and stays by the star, not at the far end of the window.
    private static void BubbleSitsOffTheOffers(Journey game, TutorialNotice bubble, EventEnergyRestoreWindow restore)
    {
        var offers = new[] { "Restore", "Play", "Products" }
            .SelectMany(name => restore.Node.SelfAndDescendants().Where(node => node.Name == name && node.ActiveInHierarchy))
            .ToList();
        Assert.Contains(offers, node => node.Name == "Products");
        var star = restore._currentCount.Node;
        // Nor does it hide the window's title or its close button.
        var shell = restore.Node.Get<WindowShell>()!;
        Node[] heading = [shell.Title.Node, shell.CloseButton.Node];
        foreach (var size in WindowLook.Sizes)
        {
            game.Resize(size.X, size.Y);
            game.Wait(0.5);
            var card = bubble._card.WorldRect;
            Assert.All(offers, offer => Assert.False(card.Overlaps(offer.WorldRect), $"the bubble covers {offer.Name} at {size.X}x{size.Y}"));
            Assert.True(card.Y >= star.WorldRect.Y, $"the bubble lies below the star at {size.X}x{size.Y}");
            Assert.All(heading, part => Assert.False(card.Overlaps(part.WorldRect), $"the bubble covers the window's {part.Name} at {size.X}x{size.Y}"));
        }

        game.Resize(WindowLook.Sizes[0].X, WindowLook.Sizes[0].Y);
        game.Wait(0.3);
    }

    // A story let run out: its finish window, over the location.
    private static void StoryEnd(Journey game, WindowLook look)
    {
        game.UntilGalleryIsReady();
        var manager = game.Get<EventLocationsManager>();
        game.Until(() => manager.Controllers.OfType<NarrativeStoryController>().Any(story => story.Status == EventStatus.InProgress), "the story");
        var story = manager.Controllers.OfType<NarrativeStoryController>().Single();
        game.Click("Close", game.Sees<EventLocationStartPopup>().Node);
        game.SeesNo<EventLocationStartPopup>();
        game.Click(EventsTab);
        game.Sees<EventsHubWindow>();
        game.Wait(1);
        game.Click("Location row");
        game.Sees<EventLocationWindow>();
        game.Relaunch(TimeSpan.FromSeconds(story.Countdown + 2));
        var finish = Settled(game, game.Sees<NarrativeStoryFinishWindow>(limitSeconds: 40));
        game.Wait(1);
        look.At("finish", finish);
    }

    // A lava race won through the developer's cheat: the finishers' share on its reward screen.
    private static void LavaWon(Journey game, WindowLook look)
    {
        game.Sees<LavaQuestStartWindow>();
        game.Click("Start");
        game.Finish(game.Sees<LavaQuestMainWindow>().Model.ShowCompletion);
        CloseAll(game);
        var cheats = game.Get<LavaQuestCheatProvider>().Cheats.Single(list => list.Header == "LavaQuest").Cheats;
        var win = cheats.OfType<CheatItem.GroupH>().SelectMany(group => group.Cheats).OfType<CheatItem.IncrementInt>().First();
        win.Execute(10);
        var reward = game.Sees<RewardScreen>(limitSeconds: 30);
        game.Sees<LavaQuestGrandPrizeInjection>();
        game.Wait(1);
        look.At("won", Settled(game, reward));
    }

    // The request, its refusal without consent, its thanks, and the gift for the confirmed address.
    private static void Email(Journey game, WindowLook look)
    {
        var window = EmailCollectionJourneys.OpenOnGallery(game);
        look.At("request", Settled(game, window));
        EmailCollectionJourneys.Enter(game, window, EmailCollectionJourneys.Address);
        game.Click("email.main.submit");
        game.SeesText("email.main.error.consent");
        look.At("no-consent", window);
        game.Click("email.main.submit");
        NoticeKeepsInside(game, window);
        game.Click("Consent box");
        game.Click("email.main.submit");
        var thanks = game.Sees<EmailCollectionSuccessWindow>();
        game.Wait(1.5);
        look.At("thanks", Settled(game, thanks));
        game.Click("email.success.continue");
        game.SeesNo<EmailCollectionSuccessWindow>();

        using (var browser = new MailBrowser().Open(EmailCollectionJourneys.MailPage(game)))
        {
            browser.Press("Confirm");
            browser.Press("Open the game");
        }

        game.Minimise();
        game.SeesText("email.rewards.header");
        look.At("confirmed", Settled(game, game.Sees<RewardScreen>()));
    }

    // The notice that asks for the tick floats over the window: at each size it lies across the cream sheet, not past it.
    private static void NoticeKeepsInside(Journey game, EmailCollectionMainWindow window)
    {
        var notice = game.Sees<TextNotice>(notice => notice.HasModel && notice.Node.ActiveInHierarchy);
        var sheet = window.Node.SelfAndDescendants().Single(node => node.Name == "Sheet");
        foreach (var size in WindowLook.Sizes)
        {
            game.Resize(size.X, size.Y);
            game.Wait(0.1);
            var (plate, inside) = (notice._group.Node.WorldRect, sheet.WorldRect);
            Assert.True(plate.X >= inside.X && plate.XMax <= inside.XMax, $"the notice at {plate} runs past the sheet at {inside} at {size.X}x{size.Y}");
        }

        game.Resize(WindowLook.Sizes[0].X, WindowLook.Sizes[0].Y);
        game.Wait(0.3);
    }

    // Each message of the mail box in the state that its button gives it.
    private static void Mail(Journey game, WindowLook look)
    {
        game.Until(() => game.Get<MailBoxManager>().GetActiveMessageModels().Count >= 2, "the messages to arrive");
        // The notice that opens by itself, and the list, are drawn where every live window is.
        var notice = Settled(game, game.Sees<NewsMessageWindow>());
        game.Click("Close", notice.Node);
        game.SeesNo<NewsMessageWindow>();
        game.UntilGalleryIsReady();

        game.Click("Mail box");
        var box = game.Sees<MailBoxWindow>();
        game.Until(() => box.Rows.Count >= 4, "the messages");
        game.Wait(1);
        foreach (var (title, state) in new[]
        {
            ("news.welcome.title", NewsMessageWindow.REWARDS),
            ("news.page.title", NewsMessageWindow.LINK_REWARDS),
            ("news.update.title", NewsMessageWindow.STORE),
        })
        {
            game.ScrollUntilClickable(title, box._scroll);
            game.Click(title);
            var message = game.Sees<NewsMessageWindow>();
            game.Until(() => message.State == state, $"the message's {state} state");
            look.At($"message-{state}", Settled(game, message));
            if (state == NewsMessageWindow.REWARDS)
            {
                game.Click("mailbox.button.claim");
                game.SeesNo<NewsMessageWindow>();
                game.Wait(2);
                game.Click(title);
                message = game.Sees<NewsMessageWindow>();
                game.Until(() => message.State == NewsMessageWindow.REWARDS_CLAIMED, "the claimed state");
                look.At("message-claimed", Settled(game, message));
            }

            game.Click("Close", message.Node);
            game.SeesNo<NewsMessageWindow>();
        }
    }

    // The coupon halfway through its wins, from its widget, and earned.
    private static void Coupon(Journey game, WindowLook look)
    {
        game.NoAds();
        Settled(game, game.Sees<CouponWindow>());
        game.Click("coupon.main.ok");
        game.SeesNo<CouponWindow>();
        game.WinNextLevel();
        game.WinNextLevel();
        game.UntilGalleryIsReady();
        game.Click(game.Sees<CouponWidget>().Node);
        look.At("progress", Settled(game, game.Sees<CouponWindow>()));
        CloseAll(game);

        // The third win earns the coupon, which shows itself back in the gallery.
        game.UntilGalleryIsReady();
        game.ClickTile(game.Level);
        game.WinByClicks();
        look.At("received", Settled(game, game.Sees<CouponReceivedWindow>()));
    }

    // The pass with a level climbed, the reward taken from it, and what the season's end pays.
    private static void Pass(Journey game, WindowLook look)
    {
        var screen = game.Sees<BattlepassMainScreen>();
        game.Until(() => screen.IsShown && !screen.InAnimation, "the pass to settle");
        game.Click("Close", screen.Node);
        game.SeesNo<BattlepassMainScreen>();
        var pass = game.Get<BattlepassGlobalManager>().Model!;
        game.Get<ItemManager>().Apply(new Transaction(TransactionType.Game, new ConsumablePack(pass.ScoreItem, 30), "tournament_score_strategy"));
        game.Relaunch();
        game.UntilGalleryIsReady();

        game.Click(BattlepassWidget.Name);
        screen = game.Sees<BattlepassMainScreen>();
        pass = game.Get<BattlepassGlobalManager>().Model!;
        game.Until(() => screen.IsShown && !screen.InAnimation && pass.Data.VisualScore == pass.GetFullScore(), "the climb", 60);
        game.Wait(1);
        look.At("climbed", screen);
        game.ScrollUntilClickable("Reward 0_0_0", screen._scrollRect);
        game.Click("Reward 0_0_0", screen.Node);
        look.At("claim", Settled(game, game.Sees<RewardScreen>()));
        game.Click("Collect");
        game.SeesNo<RewardScreen>();
        CloseAll(game);

        game.Get<ItemManager>().Apply(new Transaction(TransactionType.Game, new ConsumablePack(pass.ScoreItem, 40), TransactionSource.ADMIN));
        game.Skip(TimeSpan.FromSeconds(pass.Countdown + 1));
        look.At("season-end", Settled(game, game.Sees<RewardScreen>()));
    }

    // A streak climbed to its first stop and lost: the ladder shows the stones above the stop crumble; then its end.
    private static void Streak(Journey game, WindowLook look)
    {
        game.Sees<WinstreakWelcomeWindow>();
        game.Click("winstreak.welcome.start");
        var ladder = game.Sees<WinstreakMainScreen>();
        game.Until(() => ladder.IsShown && !ladder.InAnimation, "the first opening");
        game.Click("Close", ladder.Node);
        game.SeesNo<WinstreakMainScreen>();

        var model = game.Get<WinstreakManager>().WinstreakModel!;
        for (var win = 0; win < 5; win++)
            model.OnWin();
        game.Click("Win streak widget");
        ladder = game.Sees<WinstreakMainScreen>();
        // The first stop, three wins up, pays on the way.
        game.Sees<RewardScreen>(limitSeconds: 30);
        game.Click("Collect");
        game.Until(() => ladder.IsShown && !ladder.InAnimation, "the climb to end", 30);
        game.Click("Close", ladder.Node);
        game.SeesNo<WinstreakMainScreen>();

        model.OnLose();
        game.Click("Win streak widget");
        ladder = game.Sees<WinstreakMainScreen>();
        game.Wait(0.3);
        look.At("fall", ladder);
        // The best run, above where the player now stands, is marked in words.
        var best = game.Get<ILocalizationManager>().Localize("winstreak.best");
        Assert.Contains(ladder.Node.GetAllInChildren<Label>(), label => label.Node.ActiveInHierarchy && label.PlainText == best);
        game.Until(() => ladder.IsShown && !ladder.InAnimation, "the fall to end", 30);
        look.At("after-fall", ladder);
        GemStaysInSight(game, ladder);
        CloseAll(game);

        // Climbed to the next stop again and never looked at, the streak's end pays it in a screen of its own.
        for (var win = 0; win < 5; win++)
            model.OnWin();
        game.Skip(DateTimeOffset.FromUnixTimeSeconds(model.Distribution.MainTill) - game.Clock.UtcNow + TimeSpan.FromMinutes(1));
        game.SeesText("rewardScreen.winstreak.desc");
        look.At("streak-end", Settled(game, game.Sees<RewardScreen>()));
    }

    // The ladder open while the window changes its size: each new size still shows the player's gem.
    private static void GemStaysInSight(Journey game, WinstreakMainScreen ladder)
    {
        foreach (var size in WindowLook.Sizes)
        {
            game.Resize(size.X, size.Y);
            game.Wait(0.5);
            var (gem, view) = (ladder._token.WorldRect, ladder._scrollRect.Viewport.WorldRect);
            Assert.True(view.Contains(gem.Center), $"the gem at {gem} is out of the ladder's view {view} at {size.X}x{size.Y}");
        }

        game.Resize(WindowLook.Sizes[0].X, WindowLook.Sizes[0].Y);
        game.Wait(0.3);
    }

    // The weekly board, which starts on the way back from a level, and its rules.
    private static void Quests(Journey game, WindowLook look)
    {
        var board = Settled(game, game.MeetWeeklyBoard());
        game.Wait(1);
        look.At("board", board);
        game.Until(() => game.CanClick("Info", board.Node), "the board to take clicks", 30);
        game.Click("Info", board.Node);
        look.At("rules", Settled(game, game.Sees<WeeklyQuestInfoWindow>()));
    }

    // The paid location's tutorial, met through the premium events shop: each of its bubbles over the location.
    private static void PaidTutorial(Journey game, WindowLook look)
    {
        game.UntilGalleryIsReady();
        game.Click(EventsTab);
        game.Sees<EventsHubWindow>();
        game.Click("Premium shop");
        var shop = game.Sees<Game.PremiumEventsShop.PremiumEventsShopWindow>();
        game.Wait(1);
        game.Click("Location row", shop.Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the location");
        game.Until(() => game.ShowsTutorial, "the tutorial");
        for (var step = 0; step < 2; step++)
        {
            game.Wait(1.2);
            if (game.Find<TutorialNotice>(notice => notice.HasModel && notice.Node.ActiveInHierarchy) is { } notice)
                look.At($"bubble-{step}", notice);
            if (!game.FollowTutorialStep())
                break;
        }
    }

    // An event entered and then let run past its end: whatever it then shows by itself is looked at.
    private static void End(Journey game, WindowLook look, string type)
    {
        Enter(game);
        var now = game.Clock.UtcNow;
        var till = game.Server.Schedule.Loadable.All().Where(campaign => campaign.Type == type)
            .SelectMany(campaign => campaign.RunsAt(new DateTimeOffset(now).ToUnixTimeSeconds()))
            .Min(run => run.MainPhaseTill);
        game.Relaunch(DateTimeOffset.FromUnixTimeSeconds(till) - new DateTimeOffset(now) + TimeSpan.FromMinutes(1), awaitStart: true);
        game.Wait(3);
        var before = look.Seen.Count;
        for (var tries = 0; tries < 12 && (!game.Shows<MetaHUD>() || WindowLook.Topmost(game) is not null); tries++)
        {
            if (WindowLook.Topmost(game) is { } window)
            {
                look.At($"{type}-end-{tries}", Settled(game, window));
                CloseAll(game);
            }

            game.Wait(1.5);
        }

        Assert.True(look.Seen.Count > before, $"Nothing showed at the end of {type}.");
    }

    // Through the windows that an event opens at its start, by their green buttons, into the event.
    private static void Enter(Journey game)
    {
        game.Wait(3);
        for (var tries = 0; tries < 20 && (!game.Shows<MetaHUD>() || WindowLook.Topmost(game) is not null); tries++)
        {
            if (WindowLook.Topmost(game) is { } window)
            {
                Settled(game, window);
                var go = window.Node.GetAllInChildren<KitButton>().FirstOrDefault(button => ReferenceEquals(button.Tone, Tone.Go) && game.CanClick(button.Node));
                if (go is not null && tries < 6)
                    game.Click(go.Node);
                else
                    game.Back();
            }

            game.Wait(1.5);
        }

        CloseAll(game);
    }

    private static T Settled<T>(Journey game, T window) where T : Component
    {
        // Every view has a model of its own type, whose show ends once the window has popped in.
        if (window.GetType().GetProperty("Model")?.GetValue(window) is UIModel model)
            game.Finish(model.ShowCompletion);
        return window;
    }

    private static void CloseAll(Journey game)
    {
        for (var back = 0; back < 8 && WindowLook.Topmost(game) is not null; back++)
        {
            game.Back();
            game.Wait(1.2);
        }

        game.UntilInputIsOn();
    }
}
