/*
 * Holds one string constant equal to its own identifier, so a rename changes its value.
 */
namespace Game.Leaderboards;

[Server]
internal static class Server
{
    public const string Leaderboard = nameof(Leaderboard);
}
