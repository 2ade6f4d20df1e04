/*
 * Names the priority under which the controller queues coin shower windows.
 */
namespace Game.Offers;

[ActionPriority]
internal static class CoinShowerActionPriorities
{
    public const string CoinShowerDisplay = nameof(CoinShowerDisplay);
}
