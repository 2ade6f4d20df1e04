/*
 * Holds the answer to a sync push: a bare status, a status with the accepted save id, or an offer
 * of a stored profile.
 */
using System.Globalization;

namespace Gemlace.Server;

internal sealed record SyncReply(string Status, long? SaveID = null)
{
    public string? Data { get; init; }

    public long? Timestamp { get; init; }

    public string? SyncServiceId { get; init; }

    public string? SyncServiceName { get; init; }

    /// <summary>
    /// Worked out at each read with a fresh random digit, so two reads can differ. Null parts add
    /// nothing: "OK" with id 7 signs "OK7".
    /// </summary>
    public string Sign =>
        Signatures.OfSyncReply((char)('0' + Random.Shared.Next(10)), Status + SaveID?.ToString(CultureInfo.InvariantCulture) + Data);

    /// <summary>Offers the device a profile that the server found through the given service.</summary>
    public static SyncReply Offer(string status, CloudSave save, string serviceName, string serviceId) => new(status, save.SaveId)
    {
        Data = ProfileText.Encode(save.Data),
        Timestamp = save.Date.ToUnixTimeSeconds(),
        SyncServiceId = serviceId,
        SyncServiceName = serviceName,
    };
}
