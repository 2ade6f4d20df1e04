/*
 * Holds the key under which TolmundClient looks up its server's base address.
 */
namespace Core.Tolmund;

[Server]
internal static class Server
{
    public const string Tolmund = "Tolmund";
}
