namespace Core.Analytics;

[Server]
internal static class Server
{
    public const string TelmarkServerURL = "TelmarkServerURL";
}
