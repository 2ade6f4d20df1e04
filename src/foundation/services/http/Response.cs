using System.Text;

namespace Core;

public enum RequestResult
{
    Success,
    ConnectionError,

    /// <summary>The server answered with a status of 400 or above.</summary>
    ProtocolError,

    /// <summary>The answer's body could not be unpacked.</summary>
    DataProcessingError,
}

/// <summary>How a request ended. The status is 0 when no answer came; the error is null on success.</summary>
public sealed record Response(RequestResult Result, string? Error = null, int StatusCode = 0)
{
    public const string NoInternet = "No Internet Connection";

    public bool IsSuccess => Result == RequestResult.Success;

    public byte[] Data { get; init; } = [];

    /// <summary>The Unix seconds of the answering server's clock, if it tells them ("X-Server-Time").</summary>
    public long? ServerTime { get; init; }

    public string Text => Encoding.UTF8.GetString(Data);
}
