/*
 * Holds the key by which SnapshotClient looks up its server's address.
 */
namespace Core.SnapshotTolmund;

[Server]
internal static class Server
{
    public const string SnapshotsServerURL = "SnapshotsServerURL";
}
