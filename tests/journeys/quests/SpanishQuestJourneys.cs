/*
 * Opens one quest window per case in Spanish at a given screen size, takes a picture and checks
 * that no text spills out of its box. The window's name picks the player, the steps that lead to
 * the window and the node whose texts are measured.
 */
using Game.DailyQuests;
using Game.IncentQuests;
using Game.WeeklyQuests;
using Gemlace.Journeys.UI;
using Gemlace.Platform;

namespace Gemlace.Journeys.Quests;

/// <summary>Spanish runs longer than English: the quests' windows still hold their texts on a phone and on a small screen.</summary>
public sealed class SpanishQuestJourneys
{
    /// <summary>
    /// Each name here must match a case in the switch below or be a main window. An unknown name
    /// would quietly measure the daily or weekly window.
    /// </summary>
    public static TheoryData<string, int, int> Windows => SpanishSizes.Each("daily", "daily-info", "missions", "weekly", "weekly-info");

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_quest_window_in_Spanish_keeps_its_texts_in_their_boxes(string window, int width, int height)
    {
        // Covers both "weekly" and "weekly-info"; the other three names start from the daily
        // player.
        var weekly = window.StartsWith("weekly", StringComparison.Ordinal);
        var player = weekly ? QuestSteps.WeeklyPlayer() : QuestSteps.DailyPlayer(30);
        using var game = Journey.Launch(player with { Language = "es", ScreenSize = new(width, height) });
        Node root = weekly ? game.MeetWeeklyBoard().Node : game.Sees<DailyQuestWindow>().Node;
        var daily = game.Find<DailyQuestWindow>();
        // "daily" and "weekly" have no case, as root already holds their window.
        switch (window)
        {
            case "weekly-info":
                var board = game.Sees<WeeklyQuestWindow>();
                game.Finish(board.Model.ShowCompletion);
                game.Wait(0.3);
                game.Until(() => !board.InAnimation, "the opening to end");
                game.Click("Info");
                root = game.Sees<WeeklyQuestInfoWindow>().Node;
                break;
            case "daily-info":
                // The daily window was found while root was set, so daily is not null in this
                // case.
                game.Finish(daily!.Model.ShowCompletion);
                game.Wait(0.2);
                game.Until(() => !daily.InAnimation, "the opening to end");
                game.Click("Info");
                root = game.Sees<DailyQuestInfoWindow>().Node;
                break;
            case "missions":
                // The daily window opens first for this player and has to go before the missions
                // widget can be clicked.
                game.CloseDailyWindow();
                PlatformServices.Get<AttributionStandIn>().Attribute(new AttributionResult("Network", "Spring_incent4_es"));
                game.Click(game.Sees<IncentQuestWidget>().Node);
                root = game.Sees<IncentQuestWindow>().Node;
                break;
        }

        // The size in the name gives each case a picture of its own, and the settling second lets
        // the layout rest before the texts are measured.
        game.Picture($"spanish/quests-{window}-{width}x{height}", settleSeconds: 1);
        SpanishSizes.NoneSpilt(Journey.SpiltTexts(root));
    }
}
