/*
 * Ties the rules window to its model and template address.
 */
namespace Game.CoinsRush;

/// <summary>The race's rules.</summary>
internal sealed partial class CoinsRushInfoWindow : Window<CoinsRushInfoWindowModel>
{
    public const string Address = "coinsrush/CoinsRushInfoWindow";
}
