using Game;
using Game.Coupons;
using Game.Cascades;
using Game.Flasks;
using Game.Gallery;
using Gemlace.Journeys.Content;

namespace Gemlace.Journeys.Meta;

/// <summary>
/// An event's run that comes back while the player is already looking at the gallery, as it does when the campaigns'
/// list is slow at a start, or as a newer version of its campaign, takes its place on the gallery's shelf at once,
/// without another level being played first.
/// </summary>
public sealed class RestoredWidgetJourneys
{
    [Theory]
    [InlineData(LoadableFlasksConfig.Supertype, "flasks", 31)]
    [InlineData(LoadableCascadesConfig.Supertype, "cascades", 27)]
    [InlineData(LoadableCouponConfig.Supertype, "coupon_coins", 39)]
    public void ARunRestoredWhileTheGalleryIsUpShowsItsWidgetWithoutAnotherLevel(string supertype, string campaign, int level)
    {
        var player = Player.AtLevel(level);
        var start = player.StartUtc.AddHours(-1);
        using var game = Journey.Launch(player.WithEvents(supertype)
            .BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit(campaign, each => each with { Start = start })));
        var first = game.AwaitCampaign<IContentModel>(model => model.ID.StartsWith(campaign, StringComparison.Ordinal));
        game.CloseWhatOpensByItself(settleSeconds: 3, tries: 20, restSeconds: 0);
        game.Until(() => WidgetOf(game, first) is not null, $"the widget of {first.ID}", limitSeconds: 10);

        game.Server.Schedule.Loadable.Edit(campaign, each => each with { Version = each.Version + 1 });
        game.RefreshManifest();
        game.Until(() => Newer(game, campaign, first) is not null, "the newer version");
        var restored = Newer(game, campaign, first)!;
        game.Until(() => WidgetOf(game, restored) is not null, $"the restored run's widget on the shelf", limitSeconds: 10);
        // The old run's going takes nothing of the new one's with it.
        game.Wait(3);
        Assert.NotNull(WidgetOf(game, restored));
        game.Picture($"meta/restored-widget-{campaign}", 0.5);
    }

    private static IContentModel? Newer(Journey game, string campaign, IContentModel old) =>
        game.FindCampaign<IContentModel>(model => model != old && model.ID.StartsWith(campaign, StringComparison.Ordinal));

    // The shelf's widget of this run's campaign.
    private static UIModule? WidgetOf(Journey game, IContentModel model) =>
        game.Find<WidgetShelf>()?.Node.GetAllInChildren<UIModule>()
            .FirstOrDefault(module => module.Node.ActiveInHierarchy && module.InstanceID == model.ID);
}
