namespace Gemlace.Server;

/// <summary>A way for the server to misbehave.</summary>
public abstract record Fault
{
    /// <summary>Drops the connection without a word.</summary>
    public static Fault Down { get; } = new Dropped();

    public static Fault Error { get; } = new Answer(StatusCodes.Status500InternalServerError, "Internal Server Error");

    /// <summary>Reports success with a body that nobody can read.</summary>
    public static Fault Garbage { get; } = new Answer(StatusCodes.Status200OK, "<html>{\"garbage\": [");

    /// <summary>Answers with this in place of the service.</summary>
    public sealed record Answer(int Status, string Body) : Fault;

    /// <summary>Lets the service answer after a delay, which is real time whatever the server's clock does.</summary>
    public sealed record Slow(TimeSpan Delay) : Fault;

    private sealed record Dropped : Fault;
}
