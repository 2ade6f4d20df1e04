using Game;

namespace Gemlace.Journeys.Content;

/// <summary>Steps for journeys whose feature arrives as a campaign.</summary>
internal static class ContentSteps
{
    public static T? FindCampaign<T>(this Journey game, Func<T, bool>? which = null) where T : class, IContentModel =>
        game.Get<ECManager>().GetModel(which) ?? game.Get<LCManager>().GetModel(which);

    /// <summary>Waits for a campaign to be downloaded and running.</summary>
    public static T AwaitCampaign<T>(this Journey game, Func<T, bool>? which = null) where T : class, IContentModel
    {
        game.Until(() => game.FindCampaign(which) is not null, $"a {typeof(T).Name} to run");
        return game.FindCampaign(which)!;
    }

    /// <summary>Fetches the manifest, and gives the loads that it starts time to end.</summary>
    public static void RefreshManifest(this Journey game)
    {
        game.Step(5);
        game.Finish(game.Get<KorvaneManager>().Load());
        game.Wait(1);
    }

    public static void EnterLevelAgain(this Journey game) =>
        game.Finish(game.Get<IGameStateGateway>().EnterCore(game.Get<CoreStateContext>().Params));
}
