/*
 * Launches the game in Spanish at a given screen size with the lava race already running, opens
 * one of its windows or its hub row, and checks that no text spills from its box. Each case first
 * waits for the start window to finish opening, since both helpers set out from it. The helpers
 * return the node whose texts are then checked.
 */
using Game.LavaQuest;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.UI;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.LavaQuest;

/// <summary>Spanish runs longer than English: the race's windows and row still hold their texts.</summary>
public sealed class SpanishLavaQuestJourneys
{
    public static readonly TheoryData<string, int, int> Windows = SpanishSizes.Each("start", "main", "info", "row");

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_race_window_in_Spanish_keeps_its_texts_in_their_boxes(string window, int width, int height)
    {
        var player = Player.AtLevel(34).WithEvents("LoadableLavaQuest") with { Language = "es", ScreenSize = new(width, height) };
        // An hour before the player's start, so the race is already open at launch and its
        // invitation appears unasked.
        var start = player.StartUtc.AddHours(-1);
        using var game = Journey.Launch(player
            .BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit("lava_quest", campaign => campaign with { Start = start })));
        game.AwaitCampaign<LoadableLavaQuestModel>();
        var invitation = game.Sees<LavaQuestStartWindow>();
        game.Finish(invitation.Model.ShowCompletion);
        Node root = window switch
        {
            "start" => invitation.Node,
            "row" => OpenRow(game),
            _ => OpenRace(game, info: window == "info"),
        };
        // Taken before the check, so a failing size still leaves its picture.
        game.Picture($"spanish/lavaquest/{window}-{width}x{height}", settleSeconds: 1);
        SpanishSizes.NoneSpilt(Journey.SpiltTexts(root));
    }

    /// <summary>
    /// Needs the invitation open: Back closes it without starting the race, and the hub is opened
    /// only once the gallery is ready.
    /// </summary>
    private static Node OpenRow(Journey game)
    {
        game.Back();
        game.SeesNo<LavaQuestStartWindow>();
        game.UntilGalleryIsReady();
        game.OpenHub();
        return game.Sees<LavaQuestWidget>().Node;
    }

    /// <summary>
    /// Starts the race from the invitation; the rules are reached through the race window, so
    /// "info" passes through "main" first.
    /// </summary>
    private static Node OpenRace(Journey game, bool info)
    {
        game.Click("Start");
        var main = game.Sees<LavaQuestMainWindow>();
        game.Finish(main.Model.ShowCompletion);
        if (!info)
            return main.Node;
        game.Click("Info");
        var rules = game.Sees<LavaQuestInfoWindow>();
        game.Finish(rules.Model.ShowCompletion);
        return rules.Node;
    }
}
