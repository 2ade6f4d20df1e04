using Core.UI;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.Faults;
using Gemlace.Server;
using Game.Leagues;
using Game.Tournaments;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Calendar;

/// <summary>A player at level fifty lives through two weeks of the shipped schedule, one won level a day.</summary>
public sealed partial class TwoWeekJourneys
{
    private const string Tab = Journey.HubTab;
    private const int Days = 14;
    private const int RowsADay = 3;
    // The Royal Ball of the table is sold, and announced, by its offer.
    private const string PaidDressUp = "PaidDressUpOffer";
    private const string FlasksCampaign = "flasks";
    private const string WinStreak = "winstreak";
    private const string Ball = "royal_ball";

    /// <summary>
    /// The campaigns of the README's table of the live side that the shipped schedule brings, each of which a player at
    /// level fifty meets within two weeks. Candy Trail, the paid location, the premium shop, the e-mail gift and the
    /// daily quests are the game's own and need no campaign.
    /// </summary>
    internal static readonly string[] Table =
    [
        "frosty_peaks", "gem_dig", "cascades", "leagues", "winstreak", "PerfectLevel", "flasks", "season_pass", "coins_race", "lava_quest",
        "lucky_drop", "lighthouse_tale", "coupon_coins", "summer_stroll", "cosy_winter", "spring_garden", "balloon_ride",
        "WeeklyQuest", "royal_ball",
    ];

    /// <summary>
    /// The free event locations and dress-ups that a player at level fifty meets, the game's own Candy Trail among them:
    /// each announces a run of its own by its start pop-up, unasked, and not only by its row in the hub. The Royal Ball's
    /// offer announces it.
    /// </summary>
    private static readonly string[] Announced =
    [
        "candy_trail", "frosty_peaks", "lighthouse_tale", "spring_garden", "balloon_ride", "summer_stroll", "cosy_winter", "royal_ball",
    ];

    /// <summary>
    /// The game's own events of that table, which no campaign brings, by the first word of their windows' names: the
    /// daily quests, the e-mail gift, and the premium shop that sells the paid location.
    /// </summary>
    private static readonly string[] Own = ["DailyQuest", "EmailCollection", "PremiumEventsShop"];

    /// <summary>Events of the table that stay once they have come, and why.</summary>
    private static readonly Dictionary<string, string> Stays = new(StringComparer.Ordinal)
    {
        ["cosy_winter"] = "a dress-up of the extended content, which no time ends",
        ["spring_garden"] = "the gallery that stays for good once it has come",
    };

    /// <summary>Start windows that come back for the same run while the player has not taken them up, and why.</summary>
    private static readonly Dictionary<string, string> OfferedAgain = new(StringComparer.Ordinal)
    {
        ["LavaQuestStartWindow"] = "a race that the player has not joined is offered again half an hour after it was last shown",
    };

    // Campaigns that end only when a newer version replaces them, or never.
    private static bool Lasts(IContentModel model) => model.IsEternal || model.Distribution.MainTill >= DateTimeOffset.MaxValue.ToUnixTimeSeconds() / 2;

    [Fact]
    public void EveryScheduledEventStartsEndsAndLeavesNothingWaitingAndTheHubListsOnlyWhatRuns()
    {
        var grants = new Grants();
        using var game = Journey.Launch(grants.Watch(Player.AtLevel(50).WithEvents().WithOffers(PaidDressUp)));
        var scheduled = new HashSet<string>(StringComparer.Ordinal);
        var ran = new Dictionary<string, IContentModel>(StringComparer.Ordinal);
        var seasons = new Dictionary<string, List<(string Source, string Payload)>>(StringComparer.Ordinal);
        // Seasons that took points, with the moment their result is due.
        var scored = new Dictionary<string, long>(StringComparer.Ordinal);
        var met = new Met();

        // A run may start and end between two looks, as a news message read at once does, so every frame looks.
        game.FrameEnded += () =>
        {
            if (!DiContext.IsValid)
                return;

            Drill.Running(game).ForEach(model => ran.TryAdd(model.ID, model));
            met.LookAtTheWindows(game);
            grants.LookAtTheOwed(game);
            if (game.Get<LeaguesManager>().Leagues is { } season)
            {
                if (season.Data.Outcome is { } outcome)
                    seasons.TryAdd(season.ID, Owed(season, outcome));
                else if (season.PlayerActualScore > 0 && season.GetTimestamp(TournamentStatus.Result) is > 0 and var due)
                    scored[season.ID] = due;
            }
        };

        for (var day = 0; day < Days; day++)
        {
            var now = game.Clock.UtcNow;
            var unix = new DateTimeOffset(now).ToUnixTimeSeconds();
            // The long-running campaigns of the table besides the timed ones; others, such as the privacy notice that
            // a new install finishes as it loads, are no events.
            foreach (var campaign in game.Server.Schedule.Loadable.All().Concat(game.Server.Schedule.Extended.All().Where(campaign => Table.Contains(campaign.Id))))
            {
                if (campaign.RunsAt(unix).Any(run => run.MainPhaseFrom <= unix && unix < run.MainPhaseTill))
                    scheduled.Add(campaign.Id);
            }

            met.Day = day;
            CloseWhatOpensByItself(game);
            WinALevel(game);
            CloseWhatOpensByItself(game);

            LooksAtTheHub(game, day, met);
            PlaysTheFlasks(game, met);
            TakesUpTheWinStreak(game, met);
            TestContext.Current.SendDiagnosticMessage($"day {day}: {string.Join(", ", met.TurnsOf(game))}");
            game.Relaunch(TimeSpan.FromDays(1));
        }

        // Every event of the table was on the schedule; what the server ran, the game ran, at least one run of each,
        // since a run of the pass waits for the one before; what ended is over in the game too.
        game.Wait(5);
        var unscheduled = Table.Where(id => !scheduled.Contains(id)).ToList();
        Assert.True(unscheduled.Count == 0, $"Never on the schedule in two weeks: {string.Join(", ", unscheduled)}.");
        var missed = scheduled.Where(id => !ran.Keys.Any(run => run == id || run.StartsWith(id + "_", StringComparison.Ordinal)))
            .Order(StringComparer.Ordinal).ToList();
        Assert.True(missed.Count == 0, $"Scheduled and never run: {string.Join(", ", missed)}.");
        var now2 = new DateTimeOffset(game.Clock.UtcNow).ToUnixTimeSeconds();
        // Each event of the table met the player: its start window showed, or its row in the hub was opened; and no
        // start window showed twice for one run.
        var unmet = Table.Where(id => !met.Knows(id)).ToList();
        TestContext.Current.SendDiagnosticMessage($"met: {met}");
        Assert.True(unmet.Count == 0, $"Never met in two weeks: {string.Join(", ", unmet)}. {met}");
        var unplayed = Playable.Where(id => !met.WasPlayed(id)).ToList();
        Assert.True(unplayed.Count == 0, $"Never played a little in two weeks: {string.Join(", ", unplayed)}. {met}");
        var unannounced = Announced.Where(id => !met.WasAnnounced(id)).ToList();
        Assert.True(unannounced.Count == 0, $"Never announced by a start pop-up in two weeks: {string.Join(", ", unannounced)}. {met}");
        var unseen = Own.Where(feature => !met.Saw(feature)).ToList();
        Assert.True(unseen.Count == 0, $"The game's own events never showed in two weeks: {string.Join(", ", unseen)}. {met}");
        var again = met.ShownTwice(OfferedAgain.Keys).ToList();
        Assert.True(again.Count == 0, $"Start windows shown twice for one run: {string.Join(", ", again)}.");
        var stuck = Drill.Running(game).Where(model => !Lasts(model) && model.Distribution.MainTill < now2 - TimeSpan.SecondsPerDay)
            .Select(model => $"{model.ID} ({model.Status})").ToList();
        Assert.True(stuck.Count == 0, $"Over and still running: {string.Join(", ", stuck)}.");
        // And each event of the table saw a run of its own come to its end, unless it stays.
        var endless = Table.Where(id => !Stays.ContainsKey(id) && !ran.Any(run => (run.Key == id || run.Key.StartsWith(id + "_", StringComparison.Ordinal))
            && (Lasts(run.Value) || run.Value.Distribution.MainTill < now2))).ToList();
        Assert.True(endless.Count == 0, $"Ran and never ended in two weeks: {string.Join(", ", endless)}.");

        // Each event paid what it stored as owed, and paid each grant once.
        CloseWhatOpensByItself(game);
        var twice = grants.PaidTwice();
        Assert.True(twice.Count == 0, $"Paid twice: {string.Join(" | ", twice)}.");
        var unpaid = Grants.StillOwed(game);
        Assert.True(unpaid.Count == 0, $"Owed and never paid: {string.Join(", ", unpaid)}.");
        var paid = grants.All.GroupBy(grant => grant.Source).ToDictionary(group => group.Key, group => group.Count());
        var owedUnpaid = grants.OwedBySource().Where(entry => paid.GetValueOrDefault(entry.Key) < entry.Value)
            .Select(entry => $"{entry.Key}: owed {entry.Value}, paid {paid.GetValueOrDefault(entry.Key)}").ToList();
        Assert.True(owedUnpaid.Count == 0, $"Paid less than owed: {string.Join(", ", owedUnpaid)}.");

        // A league season that ended with points owes its place's gift and, on reaching a new league, that league's,
        // each under the payload saved with its result.
        Assert.True(seasons.Count > 0, "No league season ended with a result in two weeks.");
        var unsettled = scored.Where(entry => entry.Value < now2 && !seasons.ContainsKey(entry.Key)).Select(entry => entry.Key).ToList();
        Assert.True(unsettled.Count == 0, $"Seasons played, ended and never settled: {string.Join(", ", unsettled)}.");
        foreach (var (id, owed) in seasons)
        {
            foreach (var (source, payload) in owed)
            {
                var count = grants.All.Count(grant => grant.Source == source && grant.Payload == payload);
                Assert.True(count == 1, $"{id} owes {source} once and paid it {count} times.");
            }
        }

        // Every reward that an event reported to analytics was credited, once, under the payload it reported.
        game.Until(() => game.Server.Get<TelmarkCollector>().Lines.Count > 0, "the analytics to arrive");
        game.Minimise(TimeSpan.FromMinutes(1));
        game.Wait(5);
        var reported = game.Server.Get<TelmarkCollector>().Lines
            .Where(line => line.Event is { } name && name.Contains("reward", StringComparison.Ordinal) && !string.IsNullOrEmpty(line["payload"]))
            .ToList();
        Assert.True(reported.Count > 0, "No event reported a reward to analytics in two weeks.");
        var misreported = reported.Select(line => (line.Event, Payload: line["payload"]!, Count: grants.All.Count(grant => grant.Payload == line["payload"])))
            .Where(entry => entry.Count != 1).Select(entry => $"{entry.Event} credited {entry.Count} times").ToList();
        Assert.True(misreported.Count == 0, $"Rewards reported and not credited once: {string.Join(", ", misreported)}.");
        PaidTheirEndsOnce(game, grants, ran, now2);
        TestContext.Current.SendDiagnosticMessage($"reported: {string.Join(", ", reported.GroupBy(line => line.Event).Select(group => $"{group.Key} {group.Count()}"))}");
        TestContext.Current.SendDiagnosticMessage($"seasons: {string.Join(", ", seasons.Select(entry => $"{entry.Key} owes {entry.Value.Count}"))}");
        TestContext.Current.SendDiagnosticMessage(string.Join(", ", paid.OrderBy(entry => entry.Key, StringComparer.Ordinal).Select(entry => $"{entry.Key} {entry.Value}")));
    }

    // What leads on to one more won level: the usual ways on, and anything that opened by itself closed again.
    private static void WinALevel(Journey game)
    {
        var target = game.Level + 1;
        for (var idle = 0; game.Level < target || !game.Shows<Module.Game.MetaGallery.Runtime.UI.BoardView>() || IsWindowOpen(game);)
        {
            var acted = Drill.Act(game) || (IsWindowOpen(game) && CloseWindow(game));
            idle = acted ? 0 : idle + 1;
            if (idle > 40)
                throw game.Failure($"Nothing leads on from level {game.Level}; open: {OpenWindow(game)}.");
            game.Wait(0.2);
        }
    }

    private static string OpenWindow(Journey game) => game.Find<Component>(component => component is IWindow)?.GetType().Name ?? "nothing";

    // Answers whether the window went.
    private static bool CloseWindow(Journey game)
    {
        var open = game.Find<Component>(component => component is IWindow);
        if (game.CanClick("OK"))
            game.Click("OK");
        else
            game.Back();
        game.Wait(1);
        return game.Find<Component>(component => component is IWindow) != open;
    }

    // The start windows, news and offers that a new day brings, each closed as a player who wants to play would.
    private static void CloseWhatOpensByItself(Journey game)
    {
        game.Wait(5);
        for (var tries = 0; tries < 20 && (IsWindowOpen(game) || game.ShowsAd); tries++)
        {
            if (game.ShowsAd)
                game.WatchAd();
            else
                CloseWindow(game);
            game.Wait(1.5);
        }
    }

    private static bool IsWindowOpen(Journey game) => game.Find<Component>(component => component is IWindow) is not null;


    /// <summary>
    /// The flasks and the Royal Ball, played a little, pay at their ends what they owe once: each stage of flasks poured
    /// right its prize, under the payload it reported; the ball's level was played for a video and won, and each run of
    /// the ball that the player joined told its end once, with its prize paid once for a dress that was complete and
    /// never for one that was not.
    /// </summary>
    private static void PaidTheirEndsOnce(Journey game, Grants grants, Dictionary<string, IContentModel> ran, long now)
    {
        var telmark = game.Server.Get<TelmarkCollector>();
        var stages = telmark.Events("magic_flasks_stage");
        Assert.True(stages.Count > 0, "No stage of flasks was poured right in two weeks.");
        string[] stagePrizes = ["magic_flasks_stage_reward", "magic_flasks_complete"];
        var stagesMispaid = stages.Select(line => (Attempt: line["attempt"], Count: grants.All.Count(grant => grant.Payload == line["payload"] && stagePrizes.Contains(grant.Source))))
            .Where(stage => stage.Count != 1).Select(stage => $"a stage won at attempt {stage.Attempt} paid {stage.Count} times").ToList();
        Assert.True(stagesMispaid.Count == 0, $"Flasks: {string.Join(", ", stagesMispaid)}.");
        var prizes = grants.All.Count(grant => stagePrizes.Contains(grant.Source));
        Assert.True(prizes == stages.Count, $"Flasks paid {prizes} stage prizes for {stages.Count} stages poured right.");

        static bool OfTheBall(CollectedLine line) => line["location_id"] == Ball;
        var forVideos = telmark.Events("dress_up_level_start").Where(line => OfTheBall(line) && line["level_type"] == "ads").ToList();
        Assert.True(forVideos.Count > 0, "No level of the Royal Ball was played for a video in two weeks.");
        var joined = telmark.Events("dress_up_progress").Where(OfTheBall).Select(line => line["campaign"]!).ToHashSet(StringComparer.Ordinal);
        Assert.True(joined.Count > 0, "No level of the Royal Ball was won in two weeks.");
        var ended = joined.Where(run => ran.TryGetValue(run, out var model) && model.Distribution.MainTill < now).ToList();
        Assert.True(ended.Count > 0, $"No run of the Royal Ball that the player joined ended in two weeks: {string.Join(", ", joined)}.");
        foreach (var run in ended)
        {
            var ends = telmark.Events("dress_up_complete").Where(line => OfTheBall(line) && line["campaign"] == run).ToList();
            Assert.True(ends.Count == 1, $"{run} ended and told its end {ends.Count} times.");
            var owed = ends[0]["progress"] == "100" ? 1 : 0;
            var paid = telmark.Events("dress_up_reward").Count(line => OfTheBall(line) && line["campaign"] == run);
            Assert.True(paid == owed, $"{run} ended at {ends[0]["progress"]}% of its dress and paid its prize {paid} times.");
        }
    }

    private static List<(string Source, string Payload)> Owed(LeaguesModel season, LeaguesOutcome outcome)
    {
        if (outcome.Score == 0)
            return [];

        var owed = new List<(string, string)>();
        if (outcome.Place > 0 && season.GetReward(season.Board, outcome.Place)?.Reward is not null)
            owed.Add((LeaguesModel.SourcePlace, outcome.PlacePayload));
        if (outcome.ReachesNewLeague && outcome.PreviousLeague < season.Leagues.Count)
            owed.Add((LeaguesModel.SourcePromo, outcome.PromoPayload));
        return owed;
    }

    private static void LooksAtTheHub(Journey game, int day, Met met)
    {
        game.UntilInputIsOn();
        for (var tries = 0; tries < 20 && !game.CanClick(Tab); tries++)
        {
            if (IsWindowOpen(game) || game.ShowsAd)
                CloseWhatOpensByItself(game);
            else
                game.Wait(1);
        }

        game.Click(Tab);
        var hub = game.Sees<EventsHubWindow>();
        game.Finish(hub.Model.ShowCompletion);
        game.Wait(1);
        Assert.NotEmpty(hub.Views);
        var over = hub.Views.Select(view => view.Item).Where(item => item.IsExpired || !item.IsValid()).Select(item => item.Id).ToList();
        Assert.True(over.Count == 0, $"Day {day}: the hub lists what is over: {string.Join(", ", over)}.");
        // A row named for a campaign's run belongs to a run that the game still holds.
        var running = Drill.Running(game).Select(model => model.ID).ToHashSet(StringComparer.Ordinal);
        var gone = hub.Views.Select(view => view.Item.Id).Where(id => RunId().IsMatch(id) && !running.Contains(id)).ToList();
        Assert.True(gone.Count == 0, $"Day {day}: the hub lists runs that no longer run: {string.Join(", ", gone)}.");
        if (day is 0 or 7)
            game.Picture($"calendar/hub-day-{day}");

        // Start windows that queued behind the win open over the hub.
        for (var tries = 0; tries < 10 && game.Find<Component>(component => component is IWindow and not EventsHubWindow) is not null; tries++)
        {
            game.Back();
            game.Wait(1.5);
        }

        // A little of a few events a day, first those the player has not opened yet: a row opens its event, the player
        // takes a step of it, and comes back.
        var listed = hub.Views.Select(view => view.Item.Id).ToList();
        met.Listed(listed);
        // The row of an event that announces itself waits for its pop-up, which a visit to the row would stand in for.
        var open = listed.Where(row => Announced.Where(id => Met.Belongs(row, id)).All(met.WasAnnounced)).ToList();
        foreach (var id in met.ToOpen(open, RowsADay))
        {
            // The hub let its rows go as it closed behind the last event: it is opened again first.
            if (!game.Shows<EventsHubWindow>())
            {
                game.UntilInputIsOn();
                game.Click(Tab);
                hub = game.Sees<EventsHubWindow>();
                game.Finish(hub.Model.ShowCompletion);
                game.Wait(1);
            }

            if (hub.Views.FirstOrDefault(view => view.Item.Id == id) is not { } row)
                continue;
            game.ScrollTo(((Component)row).Node);
            met.Asking = true;
            game.Click(((Component)row).Node);
            game.Wait(2);
            var opened = OpenWindow(game);
            met.Opened(id, opened);
            // An event played a little once is only opened again after that, which keeps the two weeks short.
            if (!met.WasPlayed(RunId().Replace(id, "")) && PlayALittle(game))
                met.Played(id, opened);
            // What opens on the way home, as a won level brings the gallery back, was not asked for.
            met.Asking = false;
            BackToTheGallery(game);
        }

        game.SeesNo<EventsHubWindow>();
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"_\d{12}$")]
    private static partial System.Text.RegularExpressions.Regex RunId();
}
