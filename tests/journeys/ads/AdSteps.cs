namespace Gemlace.Journeys.Ads;

/// <summary>Steps that the ads' journeys share.</summary>
internal static class AdSteps
{
    public static IAdvertPlacement? FindPlacement(this Journey game, string id) =>
        game.Get<IAdvertManager>().TryGetPlacement(id, out var placement) ? placement : null;

    public static AdvertStatus StatusOf(this Journey game, string id)
    {
        game.FindPlacement(id)!.IsReady(out var status);
        return status;
    }

    public static IAdvertPlacement UntilReady(this Journey game, string id)
    {
        game.Until(() => game.FindPlacement(id)?.IsReady() == true, $"\"{id}\" to be ready");
        return game.FindPlacement(id)!;
    }
}
