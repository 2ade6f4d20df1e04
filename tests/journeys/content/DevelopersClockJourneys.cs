using Core.Cheats;
using Game.DressUp;
using Game.ExportedContent;

namespace Gemlace.Journeys.Content;

/// <summary>The developer build's clock, moved back and forth across the week's turn, with the live list refreshed after each move.</summary>
public sealed class DevelopersClockJourneys
{
    private const long Day = 86_400;

    [Fact]
    public void RunsTakenOffTheListByAClockMovedBackComeBackWhenItMovesOnAgainWithNoRelaunch()
    {
        // A Saturday: the week's runs end on Monday at midnight.
        var player = Player.AtLevel(50).AsDeveloper().WithEvents(LoadableDressUpEventConfig.Supertype, "PaidDressUpOffer", "Plinko")
            with { StartUtc = new DateTime(2027, 1, 2, 12, 0, 0, DateTimeKind.Utc) };
        using var game = Journey.Launch(player);
        game.UntilGalleryIsReady();
        game.AwaitCampaign<IContentModel>(model => model.ID == "royal_ball_202612280000");

        Move(game, 2 * Day);
        var monday = game.AwaitCampaign<IContentModel>(model => model.ID == "royal_ball_202701040000");
        game.AwaitCampaign<IContentModel>(model => model.ID == "lucky_drop_202701040000");

        // Back to Saturday, Monday's runs leave the list and their events let them go.
        Move(game, -2 * Day);
        game.Until(() => monday.IsDispose, "Monday's ball to be let go");
        Assert.Null(game.FindCampaign<IContentModel>(model => model.ID.EndsWith("_202701040000", StringComparison.Ordinal)));

        // On to Monday again: the refresh brings them back, as a relaunch would.
        Move(game, 2 * Day);
        var again = game.AwaitCampaign<IContentModel>(model => model.ID == "royal_ball_202701040000");
        Assert.NotSame(monday, again);
        game.AwaitCampaign<IContentModel>(model => model.ID == "lucky_drop_202701040000");
    }

    // What the time cheats do, followed by the live list's refresh.
    private static void Move(Journey game, long seconds)
    {
        TimeCheatProvider.Advance(game.Get<IProfileManager>(), game.Get<EventDispatcher>(), seconds);
        game.RefreshManifest();
        game.Wait(5);
    }
}
