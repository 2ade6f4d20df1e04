using System.Runtime.CompilerServices;
using Core.Items;
using Core.UI;
using Game.Battlepass.Global;
using Game.DailyQuests;
using Game.WeeklyQuests;
using Game.Winstreak;
using Gemlace.Journeys.Calendar;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Quests;
using Gemlace.Server;

namespace Gemlace.Journeys.Faults;

/// <summary>
/// The machine's calendar set forward across an event's end, back again and forward once more, and then the true end
/// passing: what the end owes is paid once, and the event moves on to its next run or day. A new event joins by a line
/// in <see cref="All"/>.
/// </summary>
public sealed class EventCalendarDrill
{
    /// <summary>
    /// An event as the drill meets it: the player who meets it and a little of it played; <paramref name="Ends"/> answers
    /// when its run or day ends and pays, and when nothing of it should be left; <paramref name="MovedOn"/> answers
    /// whether the game has let that run or day go. A campaign's run is moved so that it ends soon after the start.
    /// </summary>
    private sealed record Event(
        Player Player,
        Action<Journey> Play,
        Func<Journey, (DateTimeOffset Pays, DateTimeOffset Gone)> Ends,
        Func<Journey, Func<bool>> MovedOn,
        bool EndPays = false);

    private static readonly TimeSpan Left = TimeSpan.FromHours(3);

    // The servers whose schedule already has the drilled run in place.
    private static readonly ConditionalWeakTable<GameServer, object> Placed = [];

    private static readonly Dictionary<string, Event> All = new()
    {
        ["event location"] = Campaign(22, "frosty_peaks", "LoadableEventLocation"),
        ["plinko"] = Campaign(36, "lucky_drop", "Plinko"),
        ["digger"] = Campaign(23, "gem_dig", "Digger"),
        ["story"] = Campaign(36, "lighthouse_tale", "NarrativeStoryLocation"),
        ["big picture"] = Campaign(42, "balloon_ride", "BigPictureLocation"),
        ["dress-up"] = Campaign(40, "summer_stroll", "LoadableDressUpEvent"),
        ["paid dress-up"] = Campaign(50, "royal_ball", "LoadableDressUpEvent"),
        ["lava quest"] = Campaign(34, "lava_quest", "LavaQuest"),
        ["coin race"] = Campaign(33, "coins_race", "TournamentCoinsRush"),
        ["cascades"] = Campaign(26, "cascades", "Cascades"),
        ["flasks"] = Campaign(31, "flasks", "Flasks"),
        ["coupons"] = Campaign(38, "coupon_coins", "LoadableCoupon"),
        // The pass keeps a time of its own within its campaign's, and a player joins it only near its start.
        ["pass"] = Campaign(32, "season_pass", "BattlepassGlobal", endPays: true, started: TimeSpan.FromHours(1), pays: game =>
        {
            game.Until(() => game.Get<BattlepassGlobalManager>().Model is not null, "the season pass");
            return TimeSpan.FromSeconds(game.Get<BattlepassGlobalManager>().Model!.Countdown);
        }),
        // Three wins reach the ladder's first stop, which the end pays when the ladder never showed it.
        ["win streak"] = Campaign(29, "winstreak", "Winstreak", endPays: true, wins: 3, join: game =>
        {
            game.Click("winstreak.welcome.start", game.Sees<WinstreakWelcomeWindow>().Node);
            game.Until(() => game.Find<WinstreakMainScreen>() is { IsShown: true, InAnimation: false }, "the ladder");
            game.Back();
            game.SeesNo<WinstreakMainScreen>();
        }),
        ["quests' day"] = new(
            QuestSteps.DailyPlayer(),
            game =>
            {
                WinLevels(game);
                // Two quests done and not yet taken: the day's end owes them.
                game.DailyProfile().Quests[0].Complete = true;
                game.DailyProfile().Quests[1].Complete = true;
            },
            game => new DateTimeOffset(game.Clock.UtcNow, TimeSpan.Zero) + TimeSpan.FromSeconds(DailyQuestMetaManager.GetResetEstimatedTime()) is var midnight
                ? (midnight, midnight) : default,
            game =>
            {
                var drawn = game.DailyProfile().StartTasksTimestamp;
                return () => game.DailyProfile().StartTasksTimestamp > drawn;
            },
            EndPays: true),
        ["quests' week"] = new(
            QuestSteps.WeeklyPlayer(),
            game =>
            {
                var window = game.MeetWeeklyBoard();
                game.Finish(window.Model.ShowCompletion);
                game.Until(() => !window.InAnimation, "the board's payout to end");
                game.Back();
                game.SeesNo<WeeklyQuestWindow>();
                // Points enough for both of the week's gifts, not yet taken: the week's turn owes them.
                game.SetBalance(WeeklyBoard(game).Config.WeeklyProgressSettings.PointItem, 160);
            },
            game => new DateTimeOffset(game.Clock.UtcNow, TimeSpan.Zero) + TimeSpan.FromSeconds(WeeklyBoard(game).GetWeekResetEstimatedTime()) is var turn
                ? (turn, turn) : default,
            game =>
            {
                var week = WeeklyBoard(game).Record.CurrentWeek;
                return () => WeeklyBoard(game).Record.CurrentWeek > week;
            },
            EndPays: true),
    };

    private static WeeklyQuestModel WeeklyBoard(Journey game)
    {
        game.Until(() => game.Get<WeeklyQuestManager>().Models.Count > 0, "the weekly board");
        return game.Get<WeeklyQuestManager>().Models.First();
    }

    public static TheoryData<string> Events => [.. All.Keys];

    [Theory]
    [MemberData(nameof(Events))]
    public void TheCalendarCrossingAnEventsEndBackAndForthPaysItOnceAndTheEventMovesOn(string name)
    {
        var drilled = All[name];
        var grants = new Grants();
        using var game = Journey.Launch(grants.Watch(drilled.Player));
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        drilled.Play(game);
        Drill.CloseWhatOpensByItself(game);
        var (pays, gone) = drilled.Ends(game);
        var movedOn = drilled.MovedOn(game);
        var across = pays - new DateTimeOffset(game.Clock.UtcNow, TimeSpan.Zero) + TimeSpan.FromHours(1);
        Assert.InRange(across, TimeSpan.FromMinutes(30), TimeSpan.FromDays(8));

        // The calendar runs ahead past the end: the game goes by it, ends the event and pays what the end owes.
        var before = grants.All.Count;
        game.ChangeDate(across);
        Relaunch(game, grants);
        var paid = grants.All.Count;
        Assert.True(!drilled.EndPays || paid > before, $"{name} paid nothing at its end");

        // Back to the true date, where the server still runs it, and ahead again: nothing more is paid.
        foreach (var shift in new[] { -across, across, -across })
        {
            game.ChangeDate(shift);
            Relaunch(game, grants);
        }

        var late = grants.All.Skip(paid).Select(grant => $"{grant.Source} ({grant.What})").ToList();
        Assert.True(late.Count == 0, $"Paid again after the end was settled: {string.Join(", ", late)}.");

        // The true end passes too, and then whatever lingers after it.
        game.Skip(gone - new DateTimeOffset(game.Clock.UtcNow, TimeSpan.Zero) + TimeSpan.FromHours(1));
        Relaunch(game, grants);
        var twice = grants.PaidTwice();
        Assert.True(twice.Count == 0, $"Paid twice: {string.Join(" | ", twice)}.");
        var unpaid = Grants.StillOwed(game);
        Assert.True(unpaid.Count == 0, $"Owed and never paid: {string.Join(", ", unpaid)}.");
        Assert.True(movedOn(), $"{name} is stuck past its end");

        // Nothing of it is left in the player's way.
        Drill.WinALevelPastEvents(game);
    }

    // Starts again and takes what opens, as a player who only wants to play; the grants' watch notes what is owed.
    private static void Relaunch(Journey game, Grants grants)
    {
        game.Relaunch();
        game.UntilNotLoading();

        // Results and start windows queue behind the gallery's own, so one may open a while after another closed.
        var seen = new List<string>();
        for (var (quiet, tries) = (0, 0); (quiet < 8 || !TakesClicks(game)) && tries < 90; tries++)
        {
            if (Drill.IsWindowOpen(game) || game.ShowsAd)
            {
                seen.Add(game.Find<Component>(component => component is IWindow)?.GetType().Name ?? "an ad");
                Drill.CloseWhatOpensByItself(game, settleSeconds: 0.5);
                quiet = 0;
            }
            else
            {
                game.Wait(1);
                quiet++;
            }
        }

        TestContext.Current.TestOutputHelper?.WriteLine($"{game.Clock.UtcNow:u}: {string.Join(", ", seen)}");
        game.UntilGalleryIsReady();
        grants.LookAtTheOwed(game);
    }

    private static bool TakesClicks(Journey game) =>
        game.Find<Module.Game.MetaGallery.Runtime.UI.BoardView>(view => view.IsInitialized) is { } gallery
        && gallery.Node.GetAllInChildren<Module.Game.MetaGallery.Runtime.UI.LevelView>().Exists(tile => game.CanClick(tile));

    private static void WinLevels(Journey game, int wins = 2)
    {
        Drill.CloseWhatOpensByItself(game);
        for (var round = 0; round < Drill.Rounds(wins, wins * 3); round++)
            Drill.WinALevelPastEvents(game);
    }

    // A campaign of the shipped schedule, alone on it, whose run in play ends a few hours after the start; its next run
    // comes as the schedule says.
    private static Event Campaign(
        int level, string id, string type, bool endPays = false, TimeSpan? started = null, Func<Journey, TimeSpan>? pays = null,
        int wins = 2, Action<Journey>? join = null) => new(
        Player.AtLevel(level).WithEvents(type).BeforeLaunch(journey =>
        {
            // Every launch passes here; the run is placed once, by the first.
            if (!Placed.TryAdd(journey.Server, new object()))
                return;
            var schedule = journey.Server.Schedule.Loadable;
            var drilled = schedule[id];
            foreach (var other in schedule.All().Where(campaign => campaign.Id != id))
                schedule.Remove(other.Id);
            var now = new DateTimeOffset(journey.Clock.TrueUtcNow, TimeSpan.Zero);
            var start = started is { } ago ? now - ago : now + Left - TimeSpan.FromDays(drilled.Days!.Value);
            // One run at a time: a pass's runs would otherwise overlap, and one waits for the one before.
            var every = Math.Max(drilled.EveryDays ?? 0, drilled.Days!.Value + drilled.DaysAfter);
            schedule.Edit(id, campaign => campaign with { Start = start, EveryDays = every });
        }),
        game =>
        {
            join?.Invoke(game);
            WinLevels(game, wins);
        },
        game => Model(game, id).Distribution is var run
            ? (pays is null ? DateTimeOffset.FromUnixTimeSeconds(run.MainTill) : new DateTimeOffset(game.Clock.UtcNow, TimeSpan.Zero) + pays(game),
                DateTimeOffset.FromUnixTimeSeconds(run.Till))
            : default,
        game =>
        {
            var run = Model(game, id).ID;
            return () => !Drill.Running(game).Any(model => model.ID == run);
        },
        endPays);

    private static IContentModel Model(Journey game, string id)
    {
        game.Until(() => Drill.Running(game).Any(model => model.ID.StartsWith(id, StringComparison.Ordinal)), $"{id} to run");
        return Drill.Running(game).First(model => model.ID.StartsWith(id, StringComparison.Ordinal));
    }
}
