using System.Globalization;
using Newtonsoft.Json;

namespace Core.Tolmund;

internal sealed partial class TolmundManager
{
    /// <summary>The server's answer to a push. All but the status, save id and signature describe a profile that it offers.</summary>
    internal sealed record Response(
        [property: JsonProperty("status")] string? Status,
        [property: JsonProperty("saveID")] long? SaveID,
        [property: JsonProperty("sign")] string? Sign,
        [property: JsonProperty("data")] string? Data,
        [property: JsonProperty("syncServiceId")] string? SyncServiceId,
        [property: JsonProperty("syncServiceName")] string? SyncServiceName,
        [property: JsonProperty("timestamp")] long? Timestamp,
        [property: JsonProperty("fromPrefab")] bool? FromPrefab)
    {
        // The server takes the same digits of the digest.
        private const int SignatureOffset = 13;
        private const int SignatureLength = 4;

        public bool IsGenuine()
        {
            if (Sign is not [var salt, ..])
                return false;

            var digest = Hash.Compute(salt + Status + SaveID?.ToString(CultureInfo.InvariantCulture) + Data);
            return Sign == salt + digest.Substring(SignatureOffset, SignatureLength);
        }
    }
}
