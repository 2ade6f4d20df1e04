/*
 * Maps the JSON replies of a web checkout: one for creating a session, one listing sessions, whose
 * status stays text until Is compares it with an enum name.
 */
using Newtonsoft.Json;

namespace Game.Purchasing;

/// <summary>The statuses of a session, which travel as these names.</summary>
internal enum AghanimSessionStatus
{
    CANCELLED,
    COMPLETED,
    PENDING,
    FAILED,
}

internal sealed record PaymentLinksCreateSessionResponse(
    [property: JsonProperty("purchaseId")] string? PurchaseId,
    [property: JsonProperty("url")] string? Url);

internal sealed class PaymentLinksSessionsResponse
{
    [JsonProperty("sessions")]
    public List<PaymentLinksSessionResponseData>? Sessions { get; init; }
}

internal sealed class PaymentLinksSessionResponseData
{
    [JsonProperty("purchaseId")]
    public string TransactionId { get; init; } = "";

    [JsonProperty("status")]
    public string? Status { get; init; }

    /// <summary>
    /// The match is exact and case-sensitive, so "completed", null or an unknown status equals none
    /// of them.
    /// </summary>
    public bool Is(AghanimSessionStatus status) => Status == status.ToString();
}
