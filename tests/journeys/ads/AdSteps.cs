/*
 * Extends a journey with lookups of an advert placement by its id, and with one fixed walk from
 * the gallery to the gift that follows an ad. The lookups rest on FindPlacement, which answers
 * null for an id that the advert manager does not find.
 */
namespace Gemlace.Journeys.Ads;

/// <summary>Steps that the ads' journeys share.</summary>
internal static class AdSteps
{
    public static IAdvertPlacement? FindPlacement(this Journey game, string id) =>
        game.Get<IAdvertManager>().TryGetPlacement(id, out var placement) ? placement : null;

    /// <summary>
    /// The placement must already exist, as a missing one throws here; only the status is kept, not
    /// whether the placement is ready.
    /// </summary>
    public static AdvertStatus StatusOf(this Journey game, string id)
    {
        game.FindPlacement(id)!.IsReady(out var status);
        return status;
    }

    /// <summary>From the gallery, into the Candy Trail's first board, won after a minute, through its ad to the ad's gift.</summary>
    public static void WinACandyTrailBoardToTheAdsGift(this Journey game)
    {
        game.UntilGalleryIsReady();
        game.Click("eventlocation.start.play", game.Sees<Game.EventLocations.EventLocationStartPopup>().Node);
        var trail = game.Sees<Game.EventLocations.EventLocationWindow>();
        game.Until(() => trail.ActiveItemView is not null, "the trail");
        game.DropAdTokens();
        game.Click("eventlocation.play");
        game.UntilBoardIsReady();
        game.Skip(TimeSpan.FromSeconds(60));
        game.SolveBoard();
        game.Sees<Core.Advert.InterstitialScreen>();
        game.WatchAd();
        game.SeesText(Core.Advert.InterstitialQueueAction.RewardNotice);
    }

    /// <summary>
    /// A placement not found yet compares null with true, so the wait goes on until it both exists
    /// and is ready.
    /// </summary>
    public static IAdvertPlacement UntilReady(this Journey game, string id)
    {
        game.Until(() => game.FindPlacement(id)?.IsReady() == true, $"\"{id}\" to be ready");
        return game.FindPlacement(id)!;
    }
}
