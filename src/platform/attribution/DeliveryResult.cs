namespace Gemlace.Platform;

/// <summary>How the sending of a session or an event to the attribution service ended.</summary>
public sealed record DeliveryResult(bool Success, string? InstallId, string Message, DateTime Timestamp, bool WillRetry)
{
    public string? EventToken { get; init; }

    public string? CallbackId { get; init; }
}
