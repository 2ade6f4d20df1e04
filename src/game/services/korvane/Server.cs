/*
 * Holds the key under which KorvaneClient looks up its server address.
 */
namespace Core.Korvane;

[Server]
internal static class Server
{
    public const string Korvane = "Korvane";
}
