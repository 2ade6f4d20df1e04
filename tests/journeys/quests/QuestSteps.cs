using Core.Rewards;
using Game.DailyQuests;
using Game.WeeklyQuests;
using Game.Quests;
using Gemlace.Journeys.Economy;
using Gemlace.Server;
using GalleryView = Module.Game.MetaGallery.Runtime.UI.BoardView;
using LevelBoard = Game.CoreKernel.Gemlace.View.BoardView;

namespace Gemlace.Journeys.Quests;

/// <summary>Steps that the quests' journeys share.</summary>
internal static class QuestSteps
{
    /// <summary>East of UTC, so that a local day and a Unix day differ.</summary>
    public static readonly TimeZoneInfo East = TimeZoneInfo.CreateCustomTimeZone("UTC+3", TimeSpan.FromHours(3), "UTC+3", "UTC+3");

    /// <summary>A player who meets the daily quests, on a clock three hours east of UTC, with no ads in the way.</summary>
    public static Player DailyPlayer(int level = 28) =>
        Player.AtLevel(level).WithEvents(DailyQuestMetaManager.FeatureName).BeforeLaunch(game => game.Clock.Zone = East);

    public static Player WeeklyPlayer(int level = 44) =>
        Player.AtLevel(level).WithEvents("ExtendedWeeklyQuest").BeforeLaunch(game => game.Clock.Zone = East);

    /// <summary>The weekly board starts at a change between the gallery and a level, so a level is won first.</summary>
    public static WeeklyQuestWindow MeetWeeklyBoard(this Journey game)
    {
        game.UntilGalleryIsReady();
        var manager = game.Get<WeeklyQuestManager>();
        game.Until(() => manager.Models.Count > 0, "the board to be registered");

        // A board starts at a change between the gallery and a level: here, a level won.
        game.NoAds();
        game.ClickTile(game.Level);
        game.UntilBoardIsReady();
        string[] ways = ["win.home", "Continue", "Collect"];
        for (var round = 0; round < 30 && !game.Shows<GalleryView>(); round++)
        {
            if (ways.FirstOrDefault(way => game.CanClick(way)) is { } way)
                game.Click(way);
            else if (game.Find<LevelBoard>() is { } level && Journey.TakesClicks(level) && !level.Model.IsComplete())
                game.SolveBoard(until: () => ways.Any(way => game.CanClick(way)));
            game.Wait(1);
            game.UntilNotLoading();
        }

        return game.Sees<WeeklyQuestWindow>(limitSeconds: 40);
    }

    public static DailyQuestProfile DailyProfile(this Journey game) => game.Get<IProfileManager>().Get<DailyQuestProfile>();

    public static int DailyPoints(this Journey game) => game.Balance(game.Get<DailyQuestSettings>().Config.PointItem);

    public static void NoAds(this Journey game) => game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));

    /// <summary>Plays the next level from the gallery, wins it and comes back.</summary>
    public static void WinNextLevel(this Journey game)
    {
        game.UntilGalleryIsReady();
        game.WinTheNextLevel();
        // A finished page pays on a screen of its own.
        for (var second = 0; second < 6; second++)
        {
            game.Wait(1);
            if (game.Find<RewardScreen>() is { } screen && game.CanClick("Collect", screen.Node))
            {
                game.Click("Collect", screen.Node);
                game.SeesNo<RewardScreen>();
            }
        }

        game.UntilGalleryIsReady();
    }

    public static string[] QuestNames(this Journey game) =>
        [.. game.DailyProfile().Quests.Select(quest => quest.Reference.Get().AssetName)];

    public static IEnumerable<CollectedLine> Analytics(this Journey game, string name) =>
        game.Server.Get<TelmarkCollector>().Events(name);

    public static void CloseDailyWindow(this Journey game)
    {
        var window = game.Sees<DailyQuestWindow>();
        game.Finish(window.Model.ShowCompletion);
        game.Wait(0.2);
        game.Until(() => !window.InAnimation, "the window's payout to end");
        game.Back();
        game.SeesNo<DailyQuestWindow>();
    }
}
