/*
 * Names the configuration entry that holds the grant service's base address.
 */
namespace Core.Charges;

[Server]
internal static class Server
{
    public const string Charger = nameof(Charger);
}
