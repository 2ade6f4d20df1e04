namespace Game.Offers;

/// <summary>Puts the coin shower's ad button on a win screen.</summary>
internal sealed class CoinShowerWinInjection(object key, IAdvertPlacement placement, Action click)
    : UIModuleInjection(key, Root, Root, int.MaxValue)
{
    public const string Root = "coin_shower";

    public IAdvertPlacement Placement => placement;

    public Action Click => click;
}
