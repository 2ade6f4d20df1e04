namespace Gemlace.Server;

/// <summary>
/// The moment that a call is answered for. The developer build can ask for its own clock, moved by its time cheats, to
/// stand for the server's; only a server that runs for the developer build takes it, and any other refuses the call.
/// </summary>
public static class ClientTime
{
    /// <summary>What the game sends in "useClientTimeAsServer" when it asks.</summary>
    public const string Asked = "true";

    /// <summary>No call makes sense of a time later than this.</summary>
    public static readonly long Latest = new DateTimeOffset(9000, 1, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    /// <summary>In Unix seconds: the call's "timestamp" when it asks for it and may have it, else the server's clock.</summary>
    public static long Now(ServerOptions options, TimeProvider clock, string? useClientTimeAsServer, long? timestamp)
    {
        if (useClientTimeAsServer != Asked || timestamp is not { } time)
            return clock.GetUtcNow().ToUnixTimeSeconds();
        if (!options.ForDeveloperBuild)
            throw new BadHttpRequestException("\"useClientTimeAsServer\" is taken only by a server that runs for the developer build.");
        if (time < 0 || time > Latest)
            throw new BadHttpRequestException("\"timestamp\" is out of range.");
        return time;
    }
}
