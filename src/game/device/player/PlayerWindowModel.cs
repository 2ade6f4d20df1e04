/*
 * Requests the player window by the address its template is registered under.
 */
namespace Game.Players;

internal sealed class PlayerWindowModel() : WindowModel(Address)
{
    public const string Address = "player/PlayerWindow";
}
